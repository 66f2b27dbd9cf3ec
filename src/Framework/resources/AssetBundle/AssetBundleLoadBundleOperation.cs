namespace GameFramework;

/// <summary>An operation that ends with a whole open bundle.</summary>
public abstract class AssetBundleLoadBundleOperation : AssetBundleLoadOperation
{
    public abstract LoadedAssetBundle? GetAssetBundle();
}
