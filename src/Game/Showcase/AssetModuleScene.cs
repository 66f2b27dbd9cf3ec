using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework;

/// <summary>The asset-bundle module over the packaged bundles: its start-up from the manifest bundle, a template
/// copied twice and a sprite through the load helper.</summary>
public static class AssetModuleScene
{
    public const string Name = "AssetModule";

    public static void Build() => new SceneObject("AssetModule").AddComponent<AssetModuleDriver>();

    public sealed class AssetModuleDriver : Component
    {
        private ScreenLabel _label = null!;
        private string _status = "initialising";

        protected override void OnCreated()
        {
            _label = SceneObject.AddComponent<ScreenLabel>();
            _label.Size = 20f;
            AssetBundleSettings.BundleServices = StreamingBundleServices.ReadShippedManifest();
            var module = GameFrameEntry.GetModule<AssetbundleModule>();
            GameFrameEntry.Initialize(module, () => _ = ShowLoads(module));
        }

        protected override void OnUpdate()
        {
            GameFrameEntry.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
            _label.Text = _status;
            _label.TopLeft = new Vector2(16f, ScreenInfo.Height - 32f);
        }

        private async Task ShowLoads(AssetbundleModule module)
        {
            try
            {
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
