namespace GameFramework;

/// <summary>Where a bundle lives, as the bundle services answer it; a new record on every question.</summary>
public sealed class BundleAssetInfo
{
    public string BundleName { get; set; } = string.Empty;
    public string? ObfuscatorName { get; set; }
    public string LocalPath { get; set; } = string.Empty;
    public string RemoteURL { get; set; } = string.Empty;
    public int Version { get; set; }
    public bool IsEncrypAB;
    public string? RandomSeed;
    public bool IsInAPP = true;
}
