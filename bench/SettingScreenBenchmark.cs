using BenchmarkDotNet.Attributes;
using Platform.Bundles;
using Platform.Hosting;
using Platform.Scene;
using Proj_Pelloway;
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
    private ResourcesModule _resources = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        _host.RunFrame();
        AssetBundleManager.AssetBundleManifestObject = new BundleManifest(nameof(BundleManifest), [], [], new Dictionary<string, string[]>());
        ScreenShowBenchmark.Register(UIModule.RootTemplate, ScreenShowBenchmark.RootTemplate);
        ScreenShowBenchmark.Register("UI/" + new SettingUI().UIPath, File.ReadAllText(LoadingAndMoneyFlyBenchmark.ContentFile("ui/MainMenu/SettingUI.object")));
        _resources = GameFrameEntry.GetModule<ResourcesModule>();
        GameFrameEntry.Initialize(_resources, null);
        GameFrameEntry.Start();
        new SceneObject("Driver").AddComponent<ScreenShowBenchmark.Driver>();
        GameUICanvas.Build();
        _ui = GameFrameEntry.GetModule<UIModule>();
        GameFrameEntry.Initialize(_ui, null);
        _host.RunUntil(() => _ui.IsInitialized, MaxFrames);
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
        _resources.UnloadUnusedBundle(screen.TemplateAsset);
        return bound;
    }
}
