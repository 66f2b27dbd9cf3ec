using GameFramework.Download;
using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;
using GameFramework.Tests.Bundles;
using Platform.Bundles;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Tests.Resources;

/// <summary>
/// A started resources module over bundles written to a temp folder, driven once a frame by a component,
/// with the build manifest in place and every static table of the stack reset.
/// </summary>
public abstract class ResourcesFixture : HeadlessTest
{
    protected readonly TempFolder Folder = new();
    protected readonly FolderServices Services;
    protected readonly EngineLogRecorder Log = new();

    protected ResourcesFixture()
    {
        Services = new FolderServices(Folder);
        AssetBundleManager.BundleServices = Services;
        AssetBundleManager.AssetBundleManifestObject = new BundleManifest(nameof(BundleManifest), [], [], new Dictionary<string, string[]>());
        Module = GameFrameEntry.GetModule<ResourcesModule>();
        GameFrameEntry.Initialize(Module, null);
        GameFrameEntry.Start();
        new SceneObject("ModuleDriver").AddComponent<ModuleDriver>().SceneObject.KeepAcrossScenes();
    }

    protected ResourcesModule Module { get; }

    public override void Dispose()
    {
        Log.Dispose();
        base.Dispose();
        Folder.Dispose();
    }

    /// <summary>Writes a bundle file for <paramref name="bundleName"/> holding the assets.</summary>
    protected void WriteBundle(string bundleName, params (string Name, BundleAssetKind Kind, byte[] Payload)[] assets)
    {
        var writer = new BundleWriter(bundleName);
        foreach (var (name, kind, payload) in assets)
        {
            writer.Add(name, kind, payload);
        }
        var path = Folder.File(bundleName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, writer.ToBytes());
    }

    protected void WriteTextBundle(string bundleName, string assetName = "Note", string text = "hello") =>
        WriteBundle(bundleName, (assetName, BundleAssetKind.Text, BundleFixtures.Utf8(text)));

    /// <summary>Runs frames until the handler list has the count, failing when it never gets there.</summary>
    protected void RunUntil(Func<bool> condition) => Assert.True(Host.RunUntil(condition, 300), "the condition never held");

    /// <summary>Drives the framework's modules once a frame, as the game's start component does.</summary>
    private sealed class ModuleDriver : Component
    {
        protected override void OnUpdate() => GameFrameEntry.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
    }

    /// <summary>Bundles lie in the folder under their own names; names with no file are not on the device.
    /// A name given a remote address is one the manifest lists but the device lacks.</summary>
    protected sealed class FolderServices(TempFolder folder) : IBundleServices
    {
        public Dictionary<string, (string LocalPath, string RemoteUrl)> Remote { get; } = new();

        public bool CheckContentIntegrity(string bundleName) => true;

        public BundleAssetInfo GetAssetBundleInfo(string bundleName)
        {
            if (Remote.TryGetValue(bundleName, out var remote))
            {
                return new BundleAssetInfo { BundleName = bundleName, LocalPath = remote.LocalPath, RemoteURL = remote.RemoteUrl };
            }
            var path = folder.File(bundleName);
            return new BundleAssetInfo { BundleName = bundleName, LocalPath = File.Exists(path) ? path : string.Empty };
        }

        public RawAssetInfo GetRawAssetInfo(string assetName) => new();

        public bool CheckHaveLocalAsset(string bundleName) => File.Exists(folder.File(bundleName));
    }
}
