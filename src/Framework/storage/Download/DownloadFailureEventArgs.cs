namespace GameFramework.Download;

public sealed class DownloadFailureEventArgs : DownloadBaseEventArgs
{
    public string ErrorMessage { get; private set; } = string.Empty;

    public static DownloadFailureEventArgs Create(int serialId, string downloadPath, string downloadUri, string errorMessage, object? userData)
    {
        var args = Fill<DownloadFailureEventArgs>(serialId, downloadPath, downloadUri, 0, userData);
        args.ErrorMessage = errorMessage;
        return args;
    }

    public override void Clear()
    {
        base.Clear();
        ErrorMessage = string.Empty;
    }
}
