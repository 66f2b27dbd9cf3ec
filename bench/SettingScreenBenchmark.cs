using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Proj_Pelloway.UI.MainMenu;

namespace GameFramework.Bench;

/// <summary>
/// <see cref="UIModule.Show{T}"/> of the settings panel (its shipped template, read from its bundle afresh each
/// time) up to the first frame it is bound, its switches shown and its SDK buttons bound; then its immediate close.
/// </summary>
[MemoryDiagnoser]
public class SettingScreenBenchmark
{
    private const int MaxFrames = 30;

    private HeadlessHost _host = null!;
    private UIModule _ui = null!;

    [GlobalSetup]
    public void SetUp()
    {
        (_host, _ui) = ScreenShowBenchmark.StartScreens("UI/" + new SettingUI().UIPath,
            File.ReadAllText(LoadingAndMoneyFlyBenchmark.ContentFile("ui/MainMenu/SettingUI.object")));
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public bool ShowSettingUI()
    {
        var screen = _ui.Show<SettingUI>()!;
        var bound = _host.RunUntil(() => screen.IsInstance, MaxFrames);
        _ui.CloseAllNow();
        _host.RunFrame();
        GameFrameEntry.GetModule<ResourcesModule>().UnloadUnusedBundle(screen.TemplateAsset);
        return bound;
    }
}
