namespace GameFramework;

/// <summary>How a game's resources are delivered by the store.</summary>
public enum GPAssetPackType
{
    Disable = 0,
    InstallTime = 1,
    FastFollow = 2,
    Ondemand = 3,
}
