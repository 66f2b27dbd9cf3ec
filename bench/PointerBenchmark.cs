using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Scene;
using Platform.UI;
using Platform.UI.Events;

namespace GameFramework.Bench;

/// <summary>
/// Hit-testing a screen of 200 graphics (100 rows, each with a button image and a label that casts no rays):
/// one ray cast at a point over a row, and a whole headless frame with the pointer moving over the list.
/// </summary>
[MemoryDiagnoser]
public class PointerBenchmark
{
    private readonly List<UiHit> _hits = new();
    private HeadlessHost _host = null!;
    private PointerEventSystem _events = null!;
    private int _frame;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        _events = new SceneObject("Events").AddComponent<PointerEventSystem>();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiScaler>();
        canvas.AddComponent<UiRaycaster>();
        for (var i = 0; i < 100; i++)
        {
            var row = UiScreenBenchmark.Widget<UiImage>($"Row{i}", canvas, new Vector2(680f, 12f), new Vector2(0f, 600f - i * 12f));
            row.AddComponent<UiButton>();
            UiScreenBenchmark.Widget<UiImage>($"Label{i}", row.SceneObject, new Vector2(600f, 10f), Vector2.Zero).RaycastTarget = false;
        }
        _host.RunFrame();
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public int RaycastAll()
    {
        _events.RaycastAll(new Vector2(360f, 640f), _hits);
        return _hits.Count;
    }

    [Benchmark]
    public void FrameWithPointerMoving()
    {
        _host.Input.MoveTo(new Vector2(360f, 100f + _frame++ % 1000));
        _host.RunFrame();
    }
}
