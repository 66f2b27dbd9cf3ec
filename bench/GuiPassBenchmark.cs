using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Gui;
using Platform.Hosting;

namespace GameFramework.Bench;

/// <summary>
/// A headless frame with the debug GUI showing a 300-row scroll view of two labels a row (the toolkit's frame and our
/// facade), beside the same frame with the console closed, which must cost the toolkit nothing.
/// </summary>
[MemoryDiagnoser]
public class GuiPassBenchmark
{
    private static readonly string[] s_titles = Enumerable.Range(0, 300).Select(i => string.Create(CultureInfo.InvariantCulture, $"Row {i}")).ToArray();
    private static readonly string[] s_values = Enumerable.Range(0, 300).Select(i => i % 7 == 0 ? $"<color=yellow>{i}</color> 下一关" : $"value {i}").ToArray();

    private HeadlessHost _open = null!;
    private Vector2 _scroll;
    private GuiRect _window = new(10f, 10f, 700f, 1200f);

    [GlobalSetup]
    public void SetUp()
    {
        _open = new HeadlessHost();
        _open.World.Gui.Register(Draw);
        _open.RunFrames(3);
    }

    [GlobalCleanup]
    public void TearDown() => _open.Dispose();

    [Benchmark]
    public void FrameWithThreeHundredRows() => _open.RunFrame();

    [Benchmark(Baseline = true)]
    public void FrameWithConsoleClosed()
    {
        _open.World.Gui.Unregister(Draw);
        _open.RunFrame();
        _open.World.Gui.Register(Draw);
    }

    private void Draw() => _window = Gui.Window(0, _window, DrawRows, "Rows");

    private void DrawRows(int id)
    {
        _scroll = Gui.BeginScrollView(_scroll);
        for (var i = 0; i < s_titles.Length; i++)
        {
            Gui.BeginHorizontal();
            Gui.Label(s_titles[i], GuiSize.OfWidth(240));
            Gui.Label(s_values[i], GuiSize.Expand);
            Gui.EndHorizontal();
        }
        Gui.EndScrollView();
    }
}
