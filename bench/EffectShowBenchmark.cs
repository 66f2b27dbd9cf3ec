/*
 * Times a burst of 50 effect shows and closes inside one host frame. SetUp writes a manifest and
 * one template bundle to a temporary folder, points the bundle manager at it through
 * FolderServices, and starts the resource, bundle and effect modules in that order. Driver, a
 * scene component, passes each host frame on to the modules, so running the host is what moves
 * their loading forward. One effect is shown and closed before measuring, so the benchmark doesn't
 * include the first load from disk.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Platform.Bundles;
using Platform.Hosting;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Bench;

/// <summary>
/// <see cref="EffectModule.Show(int, SceneTransform?)"/> of 50 effects and their <see cref="EffectModule.Close"/>
/// in one frame (each closed while its template loads), then the frame in which the loads arrive and are dropped.
/// </summary>
[MemoryDiagnoser]
public class EffectShowBenchmark
{
    private const int Count = 50;
    private const int MaxFrames = 60;

    private readonly int[] _uids = new int[Count];
    private HeadlessHost _host = null!;
    private EffectModule _effects = null!;
    private string _folder = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _folder = Directory.CreateTempSubdirectory("effect-bench").FullName;
        _host = new HeadlessHost();
        _host.RunFrame();
        // The lists and the dictionary are empty. The same manifest object is written to disk and
        // also handed to the manager directly below.
        var manifest = new BundleManifest(nameof(BundleManifest), [], [], new Dictionary<string, string[]>());
        Write(AppSetting.MineGameName, nameof(BundleManifest), BundleAssetKind.BuildManifest, manifest.ToJson());
        Write("effect/ui/star.object.gbundle", "Star", BundleAssetKind.Template, Encoding.UTF8.GetBytes(
            """{"format":"pelloway.template","version":1,"root":{"id":1,"name":"Star","components":[{"type":"UiRect"},{"type":"UiImage"}]}}"""));
        AssetBundleManager.BundleServices = new FolderServices(_folder);
        AssetBundleManager.AssetBundleManifestObject = manifest;
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<ResourcesModule>(), null);
        GameFrameEntry.Start();
        // It must exist before the first wait below, because the modules get their updates from
        // the host through it.
        new SceneObject("Driver").AddComponent<Driver>();
        var assets = GameFrameEntry.GetModule<AssetbundleModule>();
        var ready = false;
        // The callback must be in place before Init, since the wait below ends only when it has
        // set the flag.
        assets.InitCallback = () => ready = true;
        assets.Init();
        _host.RunUntil(() => ready, MaxFrames);
        _effects = GameFrameEntry.GetModule<EffectModule>();
        GameFrameEntry.Initialize(_effects, null);
        // The single effect has id 1, the id that every Show call here passes, and its res is the
        // asset name written into the bundle above.
        _effects.SetEffectData(new Dictionary<int, EffectData> { [1] = new() { id = 1, type = 0, res = "Star" } });
        var warm = _effects.Show(1, null);
        // Get may return null or an effect without its object while the template loads, so the
        // wait tests both, for at most 60 frames.
        _host.RunUntil(() => _effects.Get(warm)?.EffectObject is not null, MaxFrames);
        _effects.CloseAll();
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int ShowAndCloseFifty()
    {
        for (var i = 0; i < Count; i++)
        {
            _uids[i] = _effects.Show(1, null);
        }
        // No frame has run since the shows, so each effect is closed before the host has advanced
        // its load.
        foreach (var uid in _uids)
        {
            _effects.Close(uid);
        }
        _host.RunFrame();
        return _uids[^1];
    }

    private void Write(string bundleName, string assetName, BundleAssetKind kind, byte[] payload)
    {
        // Bundle names can hold slashes: effect/ui/star.object.gbundle needs the folders
        // effect/ui, which are created before the file is written.
        var path = Path.Combine(_folder, bundleName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, new BundleWriter(bundleName).Add(assetName, kind, payload).ToBytes());
    }

    private sealed class Driver : Component
    {
        protected override void OnUpdate() => GameFrameEntry.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
    }

    /// <summary>Bundles lie in the folder under their own names.</summary>
    private sealed class FolderServices(string folder) : IBundleServices
    {
        public bool CheckContentIntegrity(string bundleName) => true;

        public BundleAssetInfo GetAssetBundleInfo(string bundleName)
        {
            var path = Path.Combine(folder, bundleName);
            // An empty LocalPath reports that no file of that name lies in the folder.
            return new BundleAssetInfo { BundleName = bundleName, LocalPath = File.Exists(path) ? path : string.Empty };
        }

        public RawAssetInfo GetRawAssetInfo(string assetName) => new();

        public bool CheckHaveLocalAsset(string bundleName) => File.Exists(Path.Combine(folder, bundleName));
    }
}
