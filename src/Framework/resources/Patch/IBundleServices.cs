namespace GameFramework;

/// <summary>Answers, from a patch manifest, where a bundle or a raw file lives.</summary>
public interface IBundleServices
{
    bool CheckContentIntegrity(string bundleName);

    BundleAssetInfo GetAssetBundleInfo(string bundleName);

    RawAssetInfo GetRawAssetInfo(string assetName);

    bool CheckHaveLocalAsset(string bundleName);
}
