using Platform.Bundles;

namespace GameFramework;

/// <summary>
/// Bundles the game makes in memory instead of shipping as files. A loader asks here before the bundle files, so
/// generated content goes through the same loaders, handles and groups as packed content.
/// </summary>
public static class GeneratedBundles
{
    private static readonly Dictionary<string, Func<ContentBundle?>> s_sources = new(StringComparer.Ordinal);

    /// <summary>How many generated bundles loaders have opened; each is opened once while its loader keeps it.</summary>
    public static int OpenCount { get; private set; }

    /// <summary>Makes the asset path loadable; a second registration replaces the first.</summary>
    public static void Register(string path, Func<ContentBundle?> open) => s_sources[BundleNaming.AssetBundle(path)] = open;

    /// <summary>A bundle holding one text asset, for content described by a short text.</summary>
    public static void RegisterText(string path, string assetName, string text)
    {
        var bundleName = BundleNaming.AssetBundle(path);
        Register(path, () => ContentBundle.OpenFromMemory(
            new BundleWriter(bundleName).Add(assetName, BundleAssetKind.Text, System.Text.Encoding.UTF8.GetBytes(text)).ToBytes(),
            bundleName));
    }

    public static bool IsRegistered(string bundleName) => s_sources.ContainsKey(bundleName);

    /// <summary>Opens the generated bundle of the name; false when the name is not generated. A generator that
    /// fails is logged and its load ends without a bundle, as a missing file does.</summary>
    public static bool TryOpen(string bundleName, out ContentBundle? bundle)
    {
        bundle = null;
        if (!s_sources.TryGetValue(bundleName, out var open))
        {
            return false;
        }
        OpenCount++;
        try
        {
            bundle = open();
        }
        catch (Exception e)
        {
            CLog.Error("生成资源失败[" + bundleName + "]: " + e.Message);
        }
        return true;
    }

    internal static void RestoreDefaults()
    {
        s_sources.Clear();
        OpenCount = 0;
    }
}
