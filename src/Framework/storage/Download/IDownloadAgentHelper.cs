namespace GameFramework.Download;

/// <summary>The transport under a download agent: it fetches a URI and reports bytes, lengths, the end or an error.</summary>
public interface IDownloadAgentHelper
{
    event EventHandler<DownloadAgentHelperUpdateBytesEventArgs> DownloadAgentHelperUpdateBytes;

    event EventHandler<DownloadAgentHelperUpdateLengthEventArgs> DownloadAgentHelperUpdateLength;

    event EventHandler<DownloadAgentHelperCompleteEventArgs> DownloadAgentHelperComplete;

    event EventHandler<DownloadAgentHelperErrorEventArgs> DownloadAgentHelperError;

    void Download(string downloadUri, object? userData);

    void Download(string downloadUri, int fromPosition, object? userData);

    void Download(string downloadUri, int fromPosition, int toPosition, object? userData);

    void Reset();

    void Shutdown();
}
