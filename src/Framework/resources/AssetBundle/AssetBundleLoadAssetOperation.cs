using Platform.Bundles;

namespace GameFramework;

/// <summary>An operation that ends with one asset.</summary>
public abstract class AssetBundleLoadAssetOperation : AssetBundleLoadOperation
{
    public abstract T? GetAsset<T>() where T : BundleAsset;
}
