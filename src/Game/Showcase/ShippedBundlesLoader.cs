using GameFramework;
using Platform.Scene;
using Platform.Timing;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// Brings up the asset-bundle module over the bundles shipped beside the program, then hands it to the scene's own
/// load; it keeps the framework's modules updating while the scene runs.
/// </summary>
public abstract class ShippedBundlesLoader : Component
{
    protected override void OnCreated()
    {
        AssetBundleManager.BundleServices = StreamingBundleServices.ReadShippedManifest();
        var module = GameFrameEntry.GetModule<AssetbundleModule>();
        GameFrameEntry.Initialize(module, () => _ = Load(module));
    }

    protected override void OnUpdate() => GameFrameEntry.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);

    protected abstract Task Load(AssetbundleModule module);
}
