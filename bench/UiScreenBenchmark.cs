using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Bench;

/// <summary>
/// A screen of 200 or 2,000 widgets (half images, half texts) on a scaled canvas: laying it out and building every
/// vertex stream from scratch, against a frame of the same screen unchanged, which rebuilds nothing.
/// </summary>
[MemoryDiagnoser]
public class UiScreenBenchmark
{
    private HeadlessHost _host = null!;
    private readonly List<UiGraphic> _graphics = new();

    [Params(200, 2000)]
    public int Widgets { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost { ScreenWidth = 1080, ScreenHeight = 1920 };
        _host.RunFrame();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiScaler>();
        for (var i = 0; i < Widgets / 2; i++)
        {
            var row = Widget<UiImage>($"Row{i}", canvas, new Vector2(680f, 40f), new Vector2(0f, 600f - i * 12f));
            row.Colour = new Rgba(0.2f, 0.4f, 0.8f);
            var text = Widget<UiText>($"Label{i}", row.SceneObject, new Vector2(660f, 36f), Vector2.Zero);
            text.Text = $"Level {i} 第{i}关 — Score {i * 37}";
            text.FontSize = 28;
            _graphics.Add(row);
            _graphics.Add(text);
        }
        UiDrawList.Build(World.Current);
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public int LayOutAndRebuildAll()
    {
        foreach (var graphic in _graphics)
        {
            graphic.SetVerticesDirty();
        }
        return UiDrawList.Build(World.Current).Commands.Count;
    }

    [Benchmark]
    public int UnchangedFrame() => UiDrawList.Build(World.Current).Commands.Count;

    /// <summary>A whole headless frame of the unchanged screen: update, draw lists and all.</summary>
    [Benchmark]
    public void UnchangedHostFrame() => _host.RunFrame();

    internal static T Widget<T>(string name, SceneObject parent, Vector2 size, Vector2 position) where T : UiGraphic, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        var rect = obj.AddComponent<UiRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return obj.AddComponent<T>();
    }
}
