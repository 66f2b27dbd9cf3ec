using Platform.Scene;

namespace GameFramework.Download;

/// <summary>A download transport living on its own scene object, kept across scene loads.</summary>
public abstract class DownloadAgentHelperBase : Component, IDownloadAgentHelper
{
    public const int RangeNotSatisfiableErrorCode = 416;

    public abstract event EventHandler<DownloadAgentHelperUpdateBytesEventArgs> DownloadAgentHelperUpdateBytes;

    public abstract event EventHandler<DownloadAgentHelperUpdateLengthEventArgs> DownloadAgentHelperUpdateLength;

    public abstract event EventHandler<DownloadAgentHelperCompleteEventArgs> DownloadAgentHelperComplete;

    public abstract event EventHandler<DownloadAgentHelperErrorEventArgs> DownloadAgentHelperError;

    public abstract void Download(string downloadUri, object? userData);

    public abstract void Download(string downloadUri, int fromPosition, object? userData);

    public abstract void Download(string downloadUri, int fromPosition, int toPosition, object? userData);

    public abstract void Reset();

    public abstract void Shutdown();

    protected override void OnCreated() => SceneObject.KeepAcrossScenes();
}
