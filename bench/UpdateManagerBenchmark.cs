/*
 * Registers the same Tick 1,000 times and times UpdateManager.RunFrame by calling it directly,
 * which keeps the rest of a host frame out of the measurement.
 */
using BenchmarkDotNet.Attributes;
using Platform.Hosting;

namespace GameFramework.Bench;

/// <summary>One frame of the update manager over 1,000 handles; the frame loop must not allocate.</summary>
[MemoryDiagnoser]
public class UpdateManagerBenchmark
{
    private HeadlessHost _host = null!;
    private UpdateManager _manager = null!;
    private int _calls;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        _manager = UpdateManager.Instance;
        for (var i = 0; i < 1000; i++)
        {
            // Indices 0, 10, 20 up to 990 go in as force handles, giving 100 of them spread evenly
            // among 900 plain ones.
            if (i % 10 == 0)
            {
                UpdateManager.AddForceHandle(Tick);
            }
            else
            {
                UpdateManager.AddHandle(Tick);
            }
        }
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public void FrameOfThousandHandles() => _manager.RunFrame();

    private void Tick() => _calls++;
}
