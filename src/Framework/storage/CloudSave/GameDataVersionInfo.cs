namespace GameFramework.CloudSave;

/// <summary>A data key's version; -1 until its first save.</summary>
public sealed class GameDataVersionInfo
{
    public string? dataKey;
    public int versionNumber = -1;
}
