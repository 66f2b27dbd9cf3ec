/*
 * Shows the asset-bundle module at work: Begin supplies the shipped manifest and initialises the
 * module, whose callback starts ShowLoads. That method leaves its result or error text in _status,
 * which Refresh copies to the label.
 */
using GameFramework;

namespace Proj_Pelloway.Showcase;

/// <summary>The asset-bundle module over the packaged bundles: its start-up from the manifest bundle, a template
/// copied twice and a sprite through the load helper.</summary>
public static class AssetModuleScene
{
    public const string Name = "assetmodule";

    public static void Build() => ShowcaseDriver.Open<AssetModuleDriver>("AssetModule");

    public sealed class AssetModuleDriver() : ShowcaseDriver(labelSize: 20f, labelTop: 32f, stepsFramework: true)
    {
        private string _status = "initialising";

        protected override void Begin()
        {
            AssetBundleManager.BundleServices = StreamingBundleServices.ReadShippedManifest();
            var module = GameFrameEntry.GetModule<AssetbundleModule>();
            // BundleServices is set before this call so that the module starts with the manifest
            // in place. The callback discards the task, so ShowLoads has to report its own
            // failures.
            GameFrameEntry.Initialize(module, () => _ = ShowLoads(module));
        }

        protected override void Refresh() => Label.Text = _status;

        private async Task ShowLoads(AssetbundleModule module)
        {
            try
            {
                // The same prefab is loaded twice so that the instance ids in the status tell the
                // copies apart.
                var first = await module.LoadPrefab("UI/LoadingUI");
                var second = await module.LoadPrefab("UI/LoadingUI");
                var sprite = await LoadHelper.LoadSprite("sample");
                _status = $"copies: {first.Name} #{first.InstanceId}, {second.Name} #{second.InstanceId}"
                    + $"\nsprite: {sprite?.Name} {sprite?.Size.X}x{sprite?.Size.Y}";
            }
            catch (GameFrameworkException e)
            {
                _status = e.Message;
            }
            CLog.AssetBundleLog(_status);
        }
    }
}
