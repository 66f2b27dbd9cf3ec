namespace AssetBundles;

/// <summary>Bundle constants and the platform folder name of bundle paths.</summary>
public static class Utility
{
    /// <summary>Seconds between a bundle's last release and its unload.</summary>
    public const float AssetUnloadinterval = 60f;

    /// <summary>The platform folder of bundle paths: "Windows", "OSX", "Linux", "Android", "iOS"; null elsewhere.</summary>
    public static string? GetPlatformName() =>
        OperatingSystem.IsAndroid() ? "Android"
        : OperatingSystem.IsIOS() ? "iOS"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "OSX"
        : OperatingSystem.IsLinux() ? "Linux"
        : null;
}
