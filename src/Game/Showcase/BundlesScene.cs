using System.Collections;
using System.Numerics;
using System.Security.Cryptography;
using Platform.Bundles;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;

namespace GameFramework;

/// <summary>The packaged bundles: reads "ABFiles.txt", loads the build manifest, a table and a texture through the bundle manager.</summary>
public static class BundlesScene
{
    public const string Name = "Bundles";

    public static void Build() => new SceneObject("Bundles").AddComponent<BundlesDriver>();

    public sealed class BundlesDriver : Component
    {
        private ScreenLabel _label = null!;

        protected override void OnCreated()
        {
            _label = SceneObject.AddComponent<ScreenLabel>();
            _label.Size = 20f;
            StartRoutine(Load());
        }

        protected override void OnUpdate() => _label.TopLeft = new Vector2(16f, ScreenInfo.Height - 32f);

        private IEnumerator Load()
        {
            var manifestPath = AppSetting.ABStreamingAssetsPath + "ABFiles.txt";
            var services = new StreamingBundleServices();
            try
            {
                services.ReadStreamingPatchManifest(LocalFileCrypto.DecryptBytesToString(File.ReadAllBytes(manifestPath)));
            }
            catch (Exception e) when (e is IOException or CryptographicException)
            {
                _label.Text = "no packaged bundles at " + manifestPath + ": " + e.Message;
                yield break;
            }
            AssetBundleManager.BundleServices = services;
            AssetBundleManager.Initialize();
            yield return AssetBundleManager.LoadManifest(AppSetting.MineGameName);
            var table = AssetBundleManager.LoadAssetAsync("data/config" + AppSetting.ExtName, "SampleConfig", typeof(TextContent));
            var texture = AssetBundleManager.LoadAssetAsync("textures/sample.png" + AppSetting.ExtName, "sample", typeof(TextureImage));
            yield return table;
            yield return texture;
            var image = texture.GetAsset<TextureImage>();
            _label.Text = "bundles:\n  " + string.Join("\n  ", AssetBundleManager.AssetBundleManifestObject?.GetAllAssetBundles() ?? [])
                + "\nopen:\n  " + string.Join("\n  ", AssetBundleManager.LoadedBundles.Select(b => $"{b.Key} x{b.Value.m_ReferencedCount}"))
                + "\nSampleConfig: " + table.GetAsset<TextContent>()?.Text.ReplaceLineEndings(" ")
                + $"\ntexture: {image?.Width}x{image?.Height}";
        }
    }
}
