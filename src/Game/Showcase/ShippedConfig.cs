using System.Collections;
using GameFramework;
using Platform.Scene;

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

    /// <summary>Reads the game's tables from the loaded bundle and brings up the controllers a level needs.</summary>
    public static void InitGame(ResourcesInfo? config)
    {
        // A level asks the test channel, which the game decides from the shipped mapping.
        ABTestRunTime.Create(World.Current).ReadMappingData(config);
        Proj_Pelloway.ConfigMgr.SetConfigABRes(config);
        Proj_Pelloway.ConfigMgr.Instance.Initialize();
        Proj_Pelloway.ConfigMgr.Instance.InitChanelData();
        Proj_Pelloway.ProcessControl.I.OnInit();
        Proj_Pelloway.PlayerControl.I.OnInit();
        Proj_Pelloway.LevelControl.I.OnInit();
    }
}
