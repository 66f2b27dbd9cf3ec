namespace GameFramework.Download;

public sealed class DownloadAgentHelperErrorEventArgs : GameFrameworkEventArgs, IReference
{
    /// <summary>Whether the partial temporary file is deleted at once (a 416 answer) rather than at the next start.</summary>
    public bool DeleteDownloading { get; private set; }

    public string ErrorMessage { get; private set; } = string.Empty;

    public static DownloadAgentHelperErrorEventArgs Create(bool deleteDownloading, string errorMessage)
    {
        var args = ReferencePool.Acquire<DownloadAgentHelperErrorEventArgs>();
        args.DeleteDownloading = deleteDownloading;
        args.ErrorMessage = errorMessage;
        return args;
    }

    public override void Clear()
    {
        DeleteDownloading = false;
        ErrorMessage = string.Empty;
    }
}
