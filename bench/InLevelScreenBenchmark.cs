using BenchmarkDotNet.Attributes;
using Platform.Bundles;
using Platform.Hosting;
using Platform.Scene;
using Proj_Pelloway;
using Proj_Pelloway.UI.MainMenu;

namespace GameFramework.Bench;

/// <summary>
/// <see cref="UIModule.Show{T}"/> of the in-level screen (its shipped template, over the "Main" scene) up to the
/// first frame it is bound, then its immediate close; and one play frame with twelve tray count labels refreshed.
/// </summary>
[MemoryDiagnoser]
public class InLevelScreenBenchmark
{
    private const int MaxFrames = 30;
    private const int Labels = 12;
    private const int PieceId = 2;

    private HeadlessHost _host = null!;
    private UIModule _ui = null!;
    private readonly List<NumItem> _labels = new();

    [GlobalSetup]
    public void SetUp()
    {
        (_host, _ui) = ScreenShowBenchmark.StartScreens("UI/" + new MainUI().UIPath,
            File.ReadAllText(LoadingAndMoneyFlyBenchmark.ContentFile("ui/MainMenu/MainUI.object")), MainScene.Build);
        var screen = _ui.Show<MainUI>()!;
        _host.RunUntil(() => screen.IsInstance, MaxFrames);
        FillTrayWithLabels(screen);
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public bool ShowMainUI()
    {
        _ui.Close<MainUI>();
        _host.RunFrame();
        var screen = _ui.Show<MainUI>()!;
        return _host.RunUntil(() => screen.IsInstance, MaxFrames);
    }

    [Benchmark]
    public int FrameWithTwelveLabels()
    {
        foreach (var label in _labels)
        {
            label.Refresh();
        }
        _host.RunFrame();
        return _labels.Count;
    }

    /// <summary>Twelve tray pieces, each its own stack, each with a label from the screen's label template.</summary>
    private void FillTrayWithLabels(MainUI screen)
    {
        var move = MoveControl.Instance!;
        var templates = new ItemTemplates();
        templates.Add(new ItemShapeConfig { id = PieceId, Blocks = [0, 0, 0, 1, 0, 0] });
        for (var i = 0; i < Labels; i++)
        {
            var piece = templates.Create(PieceId)!;
            piece.ModelName = "bench" + i;
            move.AddItem(piece, i);
            move.ModelStacks[piece.ModelName] = [piece];
            var label = new NumItem { item = piece, ScreenRect = screen.rectNode };
            label.Instantiate(screen.Get<UIOutlet>("NumItem")!, screen.Nums!.Transform);
            _labels.Add(label);
        }
    }
}
