namespace GameFramework.Download;

public sealed class DownloadSuccessEventArgs : DownloadBaseEventArgs
{
    public static DownloadSuccessEventArgs Create(int serialId, string downloadPath, string downloadUri, int currentLength, object? userData) =>
        Fill<DownloadSuccessEventArgs>(serialId, downloadPath, downloadUri, currentLength, userData);
}
