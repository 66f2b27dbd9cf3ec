namespace GameFramework.Download;

/// <summary>Bytes received within one update interval, and the sample's age.</summary>
public sealed class DownloadCounterNode
{
    public int DownloadedLength { get; set; }

    public float ElapseSeconds { get; set; }
}
