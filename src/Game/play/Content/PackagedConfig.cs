using GameFramework;
using Platform.Bundles;

namespace Proj_Pelloway;

/// <summary>The configuration bundle packaged beside the program, opened without the resource modules.</summary>
public static class PackagedConfig
{
    /// <summary>The deciphered "data/config" bundle, or none (logged) when the packaged files are missing or damaged.</summary>
    public static ResourcesInfo? Open(string streamingFolder)
    {
        try
        {
            var manifest = new PatchManifest(LocalFileCrypto.DecryptBytesToString(File.ReadAllBytes(Path.Combine(streamingFolder, "ABFiles.txt"))));
            if (!manifest.TryGetValue(BundleNaming.ConfigBundlePath + AppSetting.ExtName, out var entry) || entry == null)
            {
                CLog.Error("打包配置缺少 data/config");
                return null;
            }
            var bytes = LocalFileCrypto.DecryptAssetBytes(File.ReadAllBytes(Path.Combine(streamingFolder, entry.ObfuscatorName)), manifest.RandomSeed!);
            return new ResourcesInfo(BundleNaming.ConfigBundlePath + AppSetting.ExtName, ContentBundle.OpenFromMemory(bytes), null) { isReady = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or BundleFormatException or System.Security.Cryptography.CryptographicException)
        {
            CLog.Error("打包配置读取失败: " + e.Message);
            return null;
        }
    }
}
