using Platform.Bundles;

namespace GameFramework.Tests.Play;

/// <summary>The configuration bundle the game's build packed, read straight from its folder without the resources module.</summary>
public static class PackagedConfigBundle
{
    private const string BundleName = "data/config.gbundle";

    /// <summary>The bundle's handle, or null, with an error, when the packaged folder lacks it.</summary>
    public static ResourcesInfo? Open(string folder)
    {
        try
        {
            var manifest = new PatchManifest(LocalFileCrypto.DecryptBytesToString(File.ReadAllBytes(Path.Combine(folder, "ABFiles.txt"))));
            if (!manifest.TryGetValue(BundleName, out var entry) || entry is null)
            {
                CLog.Error("包内没有配置资源 " + BundleName);
                return null;
            }
            var bytes = File.ReadAllBytes(Path.Combine(folder, entry.ObfuscatorName));
            if (manifest.IsEncrypAB)
            {
                bytes = LocalFileCrypto.DecryptAssetBytes(bytes, manifest.RandomSeed!);
            }
            return new ResourcesInfo(BundleName, ContentBundle.OpenFromMemory(bytes), null) { isReady = true };
        }
        catch (IOException e)
        {
            CLog.Error("读取包内配置失败: " + e.Message);
            return null;
        }
    }
}
