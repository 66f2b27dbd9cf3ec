/*
 * Setup writes a synthesised click and an empty manifest as bundles into a temporary folder,
 * points the bundle services there and drives the framework's modules from a scene component. It
 * then starts a looping sound on the click's own asset and waits for it. Each measured play
 * requests the click and runs host frames until the AudioPlayStart listener has raised the shared
 * counter.
 */
using BenchmarkDotNet.Attributes;
using Pelloway.SoundGen;
using Platform.Bundles;
using Platform.Hosting;
using Platform.Scene;
using Platform.Threading;
using Platform.Timing;

namespace GameFramework.Bench;

/// <summary>
/// <see cref="UIAudioManager.Play"/> of a click whose bundle is already loaded (a looping sound holds it), up to
/// the frame in which its source plays: the time and the allocation of one play on the silent backend.
/// </summary>
[MemoryDiagnoser]
public class UIAudioBenchmark
{
    private const int Click = 1001;
    private const string ClickPath = "Audio/Once/Click.wav";

    /// <summary>
    /// The process id keeps benchmark processes that run side by side out of each other's folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"pelloway-bench-audio-{Environment.ProcessId}");
    private HeadlessHost _host = null!;
    private int _started;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        // Plays happen outside the host's frames here: their loads must still resume on this thread.
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        Directory.CreateDirectory(Path.Combine(_folder, "audio", "once"));
        var clip = Wav.Encode(GameSounds.Click(), Synth.SampleRate);
        File.WriteAllBytes(Path.Combine(_folder, AudioUtils.BundleName(ClickPath)),
            new BundleWriter(AudioUtils.BundleName(ClickPath)).Add("Click", BundleAssetKind.AudioClip, clip).ToBytes());
        File.WriteAllBytes(Path.Combine(_folder, AppSetting.MineGameName), new BundleWriter(AppSetting.MineGameName)
            .Add(nameof(BundleManifest), BundleAssetKind.BuildManifest, new BundleManifest(nameof(BundleManifest), [], [], new Dictionary<string, string[]>()).ToJson()).ToBytes());
        // Set before the bundle module is initialised, so that its lookups are answered from the
        // folder filled above.
        AssetBundleManager.BundleServices = new FolderServices(_folder);
        var ready = false;
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<AssetbundleModule>(), () => ready = true);
        GameFrameEntry.Start();
        // Passes each host frame on to the framework's modules; the waits below run host frames
        // only, so the modules would get no updates from them without it.
        new SceneObject("Modules").AddComponent<ModuleDriver>();
        _host.RunUntil(() => ready);
        // Both ids share one ResPath, which is how the loop, id 1, holds the bundle that the click
        // needs.
        AudioManager.Instance.InitAudioManager(
        [
            new AudioData { id = Click, Ptype = (int)AudioActionType.Once, Atype = 1, ResPath = ClickPath },
            new AudioData { id = 1, Ptype = (int)AudioActionType.Loop, Atype = 1, ResPath = ClickPath },
        ]);
        MsgDispatcher.AddEventListener(GlobalEventType.AudioPlayStart, _ => _started++);
        UIAudioManager.Instance.Play(AudioCompositeType.Parallel, [1]);
        // The loop's own start brings the counter to 1, so measuring begins after that load and
        // not during it.
        _host.RunUntil(() => _started == 1);
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int PlayLoadedClick()
    {
        // Read before Play, so a start raised inside the call itself still ends the wait;
        // comparing with this value also lets the counter grow across iterations.
        var started = _started;
        UIAudioManager.Instance.Play(AudioCompositeType.Parallel, [Click]);
        _host.RunUntil(() => _started > started);
        return _started;
    }

    private sealed class ModuleDriver : Component
    {
        protected override void OnUpdate() => GameFrameEntry.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
    }

    private sealed class FolderServices(string folder) : IBundleServices
    {
        /// <summary>
        /// Accepts every name without reading a file; only CheckHaveLocalAsset looks at the disk.
        /// </summary>
        public bool CheckContentIntegrity(string bundleName) => true;

        public BundleAssetInfo GetAssetBundleInfo(string bundleName) =>
            new() { BundleName = bundleName, LocalPath = Path.Combine(folder, bundleName) };

        public RawAssetInfo GetRawAssetInfo(string assetName) => new();

        public bool CheckHaveLocalAsset(string bundleName) => File.Exists(Path.Combine(folder, bundleName));
    }
}
