namespace GameFramework.Download;

public sealed class DownloadUpdateEventArgs : DownloadBaseEventArgs
{
    public static DownloadUpdateEventArgs Create(int serialId, string downloadPath, string downloadUri, int currentLength, object? userData) =>
        Fill<DownloadUpdateEventArgs>(serialId, downloadPath, downloadUri, currentLength, userData);
}
