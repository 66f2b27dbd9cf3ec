using Platform.Files;

namespace GameFramework;

/// <summary>
/// The settings and the services the bundle layer reads. They stand in for the app settings and the resources
/// module's bundle services until those exist; each member then forwards to its owner.
/// </summary>
public static class AssetBundleSettings
{
    public const string DefaultGameName = "Proj_Pelloway";
    public const string DefaultPlatformFolder = "Android";

    /// <summary>The bundle file extension.</summary>
    public const string ExtName = ".gbundle";

    /// <summary>The game's name: the keyword name in bundle paths and the name of the build-manifest bundle.</summary>
    public static string MineGameName { get; set; } = DefaultGameName;

    /// <summary>The web mini-game mode, where bundles come from a remote base; never on the desktop.</summary>
    public static bool IsXYXNativeMode_Web { get; set; }

    /// <summary>The packaged bundle folder: packaged data + "/" + platform folder + "/" + game name + "/".</summary>
    public static string ABStreamingAssetsPath => AppFolders.StreamingAssetsPath + "/" + DefaultPlatformFolder + "/" + MineGameName + "/";

    /// <summary>The address of the packaged bundle folder; a plain path on the desktop.</summary>
    public static string StreamingAssetsURL => ABStreamingAssetsPath;

    /// <summary>Where bundles are found; set by the version module before bundles load.</summary>
    public static IBundleServices? BundleServices { get; set; }

    internal static void ResetForTests()
    {
        MineGameName = DefaultGameName;
        IsXYXNativeMode_Web = false;
        BundleServices = null;
    }
}
