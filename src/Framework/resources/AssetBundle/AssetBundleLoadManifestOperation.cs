using Platform.Bundles;

namespace GameFramework;

/// <summary>Loads the build manifest out of the manifest bundle and stores it on the manager.</summary>
public sealed class AssetBundleLoadManifestOperation(string bundleName, string assetName, Type type)
    : AssetBundleLoadAssetOperationFull(bundleName, assetName, type)
{
    public override bool Update()
    {
        var waiting = base.Update();
        if (m_Request is { IsDone: true })
        {
            AssetBundleManager.AssetBundleManifestObject = GetAsset<BundleManifest>();
            return false;
        }
        return waiting || m_Request is not null;
    }
}
