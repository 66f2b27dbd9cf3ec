using System.Collections;
using GameFramework;

namespace Proj_Pelloway.Showcase;

/// <summary>The packaged "data/config" bundle through the resources module, for scenes played without the game's start component.</summary>
public static class ShippedConfig
{
    /// <summary>Brings the resources module up (once) on the manifest shipped beside the program.</summary>
    public static void StartResources()
    {
        ResourcesDriver.EnsureStarted();
        GameFrameEntry.GetModule<ResourcesModule>().bundleServices = StreamingBundleServices.ReadShippedManifest();
    }

    /// <summary>Loads the build manifest, then "data/config", and hands over its handle (null when it failed).</summary>
    public static IEnumerator Load(ResourcesModule.LoadAssetCompleteHandler onLoaded)
    {
        yield return AssetBundleManager.LoadManifest(AppSetting.MineGameName);
        ResLoadHelper.LoadAsset(BundleNaming.ConfigBundlePath, onLoaded);
    }
}
