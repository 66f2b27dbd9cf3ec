namespace GameFramework.Download;

public static class DownloadDefine
{
    public const int DefaultPriority = 0;
}
