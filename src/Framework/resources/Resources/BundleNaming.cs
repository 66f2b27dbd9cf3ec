namespace GameFramework;

/// <summary>The three file-name suffixes bundle names are built from, chosen once for the whole game.</summary>
public static class BundleNaming
{
    public const string BundleExtension = AppSetting.ExtName;
    public const string TemplateExtension = ".object";
    public const string SceneExtension = ".scene";

    /// <summary>The bundle of the configuration tables, kept through every unload-all.</summary>
    public const string ConfigBundlePath = "data/config";

    public static string Lower(string path) => path.ToLowerInvariant();

    public static string AssetBundle(string path) => Lower(path) + BundleExtension;

    public static string SceneBundle(string sceneName) => "scene/" + Lower(sceneName) + SceneExtension + BundleExtension;
}
