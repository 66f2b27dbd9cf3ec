namespace GameFramework.Download;

public sealed class DownloadStartEventArgs : DownloadBaseEventArgs
{
    public static DownloadStartEventArgs Create(int serialId, string downloadPath, string downloadUri, int currentLength, object? userData) =>
        Fill<DownloadStartEventArgs>(serialId, downloadPath, downloadUri, currentLength, userData);
}
