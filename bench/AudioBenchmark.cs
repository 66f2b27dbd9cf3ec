using BenchmarkDotNet.Attributes;
using Pelloway.SoundGen;
using Platform.Audio;
using Platform.Bundles;
using Platform.Hosting;
using Platform.Scene;

namespace GameFramework.Bench;

/// <summary>The first load of a clip from its bundle file, and a frame of the silent backend with 20 live sources.</summary>
[MemoryDiagnoser]
public class AudioBenchmark
{
    private const int LiveSources = 20;

    private string _bundlePath = null!;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        var clip = Wav.Encode(GameSounds.TruckLeave(), Synth.SampleRate);
        _bundlePath = Path.Combine(Path.GetTempPath(), $"pelloway-bench-{Environment.ProcessId}.wav.gbundle");
        File.WriteAllBytes(_bundlePath, new BundleWriter("audio/once/truckleave.wav.gbundle").Add("TruckLeave", BundleAssetKind.AudioClip, clip).ToBytes());
        _host = new HeadlessHost();
        var sound = new SoundClip("TruckLeave", clip);
        for (var i = 0; i < LiveSources; i++)
        {
            var source = new SceneObject("once_" + i).AddComponent<AudioSource>();
            source.Clip = sound;
            source.Loop = true;
        }
        _host.RunFrames(2);
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _host.Dispose();
        File.Delete(_bundlePath);
    }

    /// <summary>Read the bundle file, open it, decode the clip asset and open a voice on it (its header read).</summary>
    [Benchmark]
    public float FirstClipLoad()
    {
        var bundle = ContentBundle.OpenFromMemory(File.ReadAllBytes(_bundlePath))!;
        var clip = bundle.LoadAsset<SoundClip>("TruckLeave")!;
        using var voice = _host.World.Audio.Open(clip);
        bundle.Unload(true);
        return voice.Length;
    }

    [Benchmark]
    public void FrameWithTwentySources() => _host.RunFrame();
}
