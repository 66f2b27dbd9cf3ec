/*
 * Resolves a logical bundle or raw file name to its stored file by looking it up in the manifest
 * and joining the element's stored name to the subclass's folder. Both lookups go through TryFind
 * and then StoredPath, and a miss at either step yields a record carrying little more than the
 * requested name, not null. A subclass supplies the folder, the in-app flags and the local-asset
 * check, and must set the manifest before lookups can succeed.
 */
namespace GameFramework;

/// <summary>The lookups both kinds of bundle services share: a manifest and a folder its stored names live in.</summary>
public abstract class PatchBundleServices : IBundleServices
{
    /// <summary>
    /// While this is null every lookup misses with a warning; nothing throws.
    /// </summary>
    protected PatchManifest? Manifest { get; set; }

    /// <summary>The folder (ending in "/") that stored file names are relative to.</summary>
    protected abstract string PathBase { get; }

    protected abstract bool BundlesInApp { get; }

    protected abstract bool RawFilesInApp { get; }

    public bool CheckContentIntegrity(string bundleName) => true;

    public abstract bool CheckHaveLocalAsset(string bundleName);

    /// <summary>
    /// On a miss LocalPath stays empty and Version 0, but IsInAPP keeps its default of true
    /// whatever BundlesInApp says, so test LocalPath to detect one.
    /// </summary>
    public BundleAssetInfo GetAssetBundleInfo(string bundleName)
    {
        // The order matters: element is null after a failed TryFind, and the short-circuit keeps
        // StoredPath from reading it.
        if (!TryFind(bundleName, out var element) || StoredPath(element) is not { } path)
        {
            return new BundleAssetInfo { BundleName = bundleName };
        }
        var info = new BundleAssetInfo
        {
            BundleName = bundleName,
            LocalPath = path,
            Version = element.Version,
            IsEncrypAB = Manifest!.IsEncrypAB,
            ObfuscatorName = element.ObfuscatorName,
            RandomSeed = Manifest.RandomSeed,
            IsInAPP = BundlesInApp,
        };
        if (BundleLog.IsDetailedOn)
        {
            // The key itself stays out of the log.
            BundleLog.Detailed(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "CreateBundleAssetInfo:BundleName=[{0}] LocalPath=[{1}] RemoteURL=[{2}] Version=[{3}]  IsEncrypAB=[{4}] obfuscatorName[{5}] randomSeed[{6}] isInApp[{7}]",
                info.BundleName, info.LocalPath, info.RemoteURL, info.Version, info.IsEncrypAB, info.ObfuscatorName,
                string.IsNullOrEmpty(info.RandomSeed) ? string.Empty : "***", info.IsInAPP));
        }
        return info;
    }

    public RawAssetInfo GetRawAssetInfo(string assetName)
    {
        // Unlike the bundle lookup, this carries over neither the encryption flag nor the key.
        var info = TryFind(assetName, out var element) && StoredPath(element) is { } path
            ? new RawAssetInfo { AssetName = assetName, LocalPath = path, Version = element.Version, IsInAPP = RawFilesInApp }
            : new RawAssetInfo { AssetName = assetName };
        CLog.AssetBundleLog(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "CreateRawAssetInfo:AssetName=[{0}] LocalPath=[{1}] RemoteURL=[{2}] Version=[{3}]", info.AssetName, info.LocalPath, info.RemoteURL, info.Version));
        return info;
    }

    /// <summary>The stored file under the folder; null (logged) for a name that would leave it.</summary>
    private string? StoredPath(PatchElement element) => FilePathHelper.CombineUnderRoot(PathBase, element.ObfuscatorName);

    private bool TryFind(string name, out PatchElement element)
    {
        // Names match ordinally in the manifest's default dictionary, so "UI/a" does not find
        // "ui/a".
        if (Manifest is not null && Manifest.TryGetValue(name, out var found) && found is not null)
        {
            element = found;
            return true;
        }
        CLog.Warning("Not found element in patch manifest : " + FilePathHelper.Printable(name));
        element = null!;
        return false;
    }
}
