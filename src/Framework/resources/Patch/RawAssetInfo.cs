namespace GameFramework;

/// <summary>Where a raw file lives, for callers that read files directly.</summary>
public sealed class RawAssetInfo
{
    public string AssetName { get; set; } = string.Empty;
    public string LocalPath { get; set; } = string.Empty;
    public string RemoteURL { get; set; } = string.Empty;
    public int Version { get; set; }
    public bool IsInAPP { get; set; } = true;
}
