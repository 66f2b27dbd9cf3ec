/*
 * Loads a table and a texture from the packaged bundles by calling the bundle manager directly,
 * then writes what it found to the label. Begin starts Load as a routine, which reads the patch
 * manifest, initialises the manager, waits for the build manifest and then for the two assets. The
 * label is written once, at the end or on a failed read.
 */
using System.Collections;
using System.Security.Cryptography;
using GameFramework;
using Platform.Bundles;

namespace Proj_Pelloway.Showcase;

/// <summary>The packaged bundles: reads "ABFiles.txt", loads the build manifest, a table and a texture through the bundle manager.</summary>
public static class BundlesScene
{
    public const string Name = "bundles";

    public static void Build() => ShowcaseDriver.Open<BundlesDriver>("Bundles");

    public sealed class BundlesDriver() : ShowcaseDriver(labelSize: 20f, labelTop: 32f, stepsFramework: false)
    {
        protected override void Begin() => StartRoutine(Load());

        private IEnumerator Load()
        {
            var manifestPath = AppSetting.ABStreamingAssetsPath + "ABFiles.txt";
            var services = new StreamingBundleServices();
            // C# forbids yield return inside a try with a catch, so just the file read and
            // decryption are guarded. A missing or undecryptable file ends the routine with a
            // message; other exceptions pass through.
            try
            {
                services.ReadStreamingPatchManifest(LocalFileCrypto.DecryptBytesToString(File.ReadAllBytes(manifestPath)));
            }
            catch (Exception e) when (e is IOException or CryptographicException)
            {
                Label.Text = "no packaged bundles at " + manifestPath + ": " + e.Message;
                yield break;
            }
            AssetBundleManager.BundleServices = services;
            AssetBundleManager.Initialize();
            yield return AssetBundleManager.LoadManifest(AppSetting.MineGameName);
            // Both requests are started before either is waited for, so the loads can overlap.
            var table = AssetBundleManager.LoadAssetAsync("data/config" + AppSetting.ExtName, "SampleConfig", typeof(TextContent));
            var texture = AssetBundleManager.LoadAssetAsync("textures/sample.png" + AppSetting.ExtName, "sample", typeof(TextureImage));
            yield return table;
            yield return texture;
            var image = texture.GetAsset<TextureImage>();
            // A missing manifest or asset leaves its part of the text blank.
            Label.Text = "bundles:\n  " + string.Join("\n  ", AssetBundleManager.AssetBundleManifestObject?.GetAllAssetBundles() ?? [])
                + "\nopen:\n  " + string.Join("\n  ", AssetBundleManager.LoadedBundles.Select(b => $"{b.Key} x{b.Value.m_ReferencedCount}"))
                + "\nSampleConfig: " + table.GetAsset<TextContent>()?.Text.ReplaceLineEndings(" ")
                + $"\ntexture: {image?.Width}x{image?.Height}";
        }
    }
}
