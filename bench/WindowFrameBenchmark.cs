using BenchmarkDotNet.Attributes;
using GameFramework.Floor;
using Platform.Desktop;
using Platform.Hosting;
using Raylib_cs;

namespace GameFramework.Bench;

/// <summary>
/// A steady in-level frame in a real window (run under a display, e.g. xvfb-run -a), beside its floor: the same
/// passes, meshes, UI triangles and textures drawn with raw library calls. Each case runs in a process of its own,
/// so the ratio of the two is measured in one run.
/// </summary>
[MemoryDiagnoser]
public class WindowFrameBenchmark
{
    private readonly string _dataHome = Path.Combine(Path.GetTempPath(), $"pelloway-bench-{Guid.NewGuid():N}");
    private WindowHost? _window;
    private FloorScene? _floor;

    [GlobalSetup(Target = nameof(GameFrame))]
    public void SetUpGame()
    {
        _window = new WindowHost(new WindowOptions { Title = "bench", Size = (FloorProgram.Width, FloorProgram.Height), FixedStep = true });
        InLevelFrame.Start(_window, _dataHome);
    }

    [GlobalSetup(Target = nameof(FloorFrame))]
    public void SetUpFloor()
    {
        _floor = InLevelFrame.CaptureFloor(_dataHome);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(FloorProgram.Width, FloorProgram.Height, "floor");
        _floor.Upload();
        Console.WriteLine($"// floor: {_floor.MeshDraws} mesh draws, {_floor.UiTriangles} UI triangles");
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _window?.Dispose();
        if (_floor is not null)
        {
            _floor.Dispose();
            Raylib.CloseWindow();
        }
        if (Directory.Exists(_dataHome))
        {
            Directory.Delete(_dataHome, recursive: true);
        }
    }

    [Benchmark]
    public void GameFrame() => _window!.RunFrame();

    [Benchmark(Baseline = true)]
    public void FloorFrame() => _floor!.DrawFrame();
}
