using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Scene;

namespace GameFramework.Bench;

/// <summary>One headless frame over a scene of idle components: the cost of the frame loop itself.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < 1000; i++)
        {
            new SceneObject($"Object {i}").AddComponent<Idle>();
        }
        _host.RunFrame();
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.RunFrame();

    public sealed class Idle : Component
    {
        protected override void OnUpdate() { }
    }
}
