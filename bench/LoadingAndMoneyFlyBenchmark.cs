using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Bundles;
using Platform.Hosting;
using Platform.Scene;
using Platform.UI;
using Proj_Pelloway;
using Proj_Pelloway.UI.MainMenu;

namespace GameFramework.Bench;

/// <summary>
/// <see cref="UIModule.Show{T}"/> of the game's loading screen (its shipped template) up to the first frame it is
/// bound, then its immediate close; and one frame of a ten-icon money fly, a new fly started whenever one ends.
/// </summary>
[MemoryDiagnoser]
public class LoadingAndMoneyFlyBenchmark
{
    private const int MaxFrames = 30;

    private HeadlessHost _host = null!;
    private UIModule _ui = null!;
    private UIControl _control = null!;
    private SceneTransform _target = null!;
    private UiText _goldText = null!;

    [GlobalSetup]
    public void SetUp()
    {
        (_host, _ui) = ScreenShowBenchmark.StartScreens("UI/" + new LoadingUI().UIPath, File.ReadAllText(ContentFile("ui/MainMenu/LoadingUI.object")));
        _control = UIControl.I;
        _control.UseMoneyItemTemplate(new SceneObject("MoneyItem"));
        _target = new SceneObject("GoldIcon").Transform;
        _goldText = new SceneObject("GoldText").AddComponent<UiText>();
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public bool ShowLoadingUI()
    {
        var screen = _ui.Show<LoadingUI>()!;
        var bound = _host.RunUntil(() => screen.IsInstance, MaxFrames);
        _ui.CloseAllNow();
        _host.RunFrame();
        return bound;
    }

    [Benchmark]
    public bool MoneyFlyFrame()
    {
        if (!_control.IsFlying)
        {
            _control.FlyMoney(UIControl.MaxIcons, Vector2.Zero, _target, _goldText, 0, addMoney: false, callback: null);
        }
        _host.RunFrame();
        return _control.IsFlying;
    }

    /// <summary>A file of the repository's content folder, found upward from the benchmark's binaries.</summary>
    internal static string ContentFile(string path)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content", path);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new FileNotFoundException("content/" + path);
    }
}
