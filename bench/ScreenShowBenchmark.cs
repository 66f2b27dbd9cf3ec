using System.Text;
using BenchmarkDotNet.Attributes;
using Platform.Bundles;
using Platform.Hosting;
using Platform.Scene;
using Platform.Timing;
using Proj_Pelloway;

namespace GameFramework.Bench;

/// <summary>
/// <see cref="UIModule.Show{T}"/> of a screen whose template holds 100 widgets and 50 outlets, up to the first
/// frame it is bound, then its immediate close: cold (the template's bundle opened and read afresh) and cached
/// (its handle kept); and the binding alone (outlets read, hooks run) on a clone made once.
/// </summary>
[MemoryDiagnoser]
public class ScreenShowBenchmark
{
    private const int MaxFrames = 30;

    private HeadlessHost _host = null!;
    private UIModule _ui = null!;
    private ResourcesModule _resources = null!;
    private SceneObject _clone = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        _host.RunFrame();
        AssetBundleManager.AssetBundleManifestObject = new BundleManifest(nameof(BundleManifest), [], [], new Dictionary<string, string[]>());
        Register(UIModule.RootTemplate, RootTemplate);
        Register("UI/" + new WideScreen().UIPath, WideTemplate());
        _resources = GameFrameEntry.GetModule<ResourcesModule>();
        GameFrameEntry.Initialize(_resources, null);
        GameFrameEntry.Start();
        new SceneObject("Driver").AddComponent<Driver>();
        GameUICanvas.Build();
        _ui = GameFrameEntry.GetModule<UIModule>();
        GameFrameEntry.Initialize(_ui, null);
        _host.RunUntil(() => _ui.IsInitialized, MaxFrames);
        _clone = ShowAndKeep();
    }

    /// <summary>
    /// A headless host with the resources and screen modules up over the game's UI canvas, a window's template
    /// registered under its path; <paramref name="scene"/> builds the scene objects the window needs first.
    /// </summary>
    internal static (HeadlessHost Host, UIModule Ui) StartScreens(string windowPath, string windowTemplate, Action? scene = null)
    {
        var host = new HeadlessHost();
        host.RunFrame();
        AssetBundleManager.AssetBundleManifestObject = new BundleManifest(nameof(BundleManifest), [], [], new Dictionary<string, string[]>());
        Register(UIModule.RootTemplate, RootTemplate);
        Register(windowPath, windowTemplate);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<ResourcesModule>(), null);
        GameFrameEntry.Start();
        new SceneObject("Driver").AddComponent<Driver>();
        GameUICanvas.Build();
        scene?.Invoke();
        var ui = GameFrameEntry.GetModule<UIModule>();
        GameFrameEntry.Initialize(ui, null);
        host.RunUntil(() => ui.IsInitialized, MaxFrames);
        return (host, ui);
    }

    /// <summary>A root with the window node and the loading indicator only.</summary>
    internal const string RootTemplate = """{"format":"pelloway.template","version":1,"root":{"id":1,"name":"UIRoot","children":[{"id":2,"name":"UIWindow"},{"id":3,"name":"Loading"}]}}""";

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public bool ShowCold()
    {
        var bound = ShowAndClose();
        _resources.UnloadUnusedBundle(new WideScreen().TemplateAsset);
        return bound;
    }

    [Benchmark]
    public bool ShowCached() => ShowAndClose();

    [Benchmark]
    public int BindOnly()
    {
        var row = new WideRows();
        row.InstantiateNoNewItem(_clone);
        return row.OutletCount;
    }

    /// <summary>A clone of the template, made through a first show.</summary>
    private SceneObject ShowAndKeep()
    {
        ShowAndClose();
        return _resources.GetBundleInfo(BundleNaming.AssetBundle(new WideScreen().TemplateAsset))!.Instantiate(false)!;
    }

    private bool ShowAndClose()
    {
        var screen = _ui.Show<WideScreen>()!;
        var bound = _host.RunUntil(() => screen.IsInstance, MaxFrames);
        _ui.CloseAllNow();
        _host.RunFrame();
        return bound;
    }

    /// <summary>Serves a template at an asset path (without its extension) as a generated bundle.</summary>
    internal static void Register(string path, string json)
    {
        var bundleName = BundleNaming.AssetBundle(path + BundleNaming.TemplateExtension);
        var bytes = new BundleWriter(bundleName).Add(path[(path.LastIndexOf('/') + 1)..], BundleAssetKind.Template, Encoding.UTF8.GetBytes(json)).ToBytes();
        GeneratedBundles.Register(path + BundleNaming.TemplateExtension, () => ContentBundle.OpenFromMemory(bytes, bundleName));
    }

    /// <summary>Fifty rows, each an image with a text on it, every text in the outlet list.</summary>
    private static string WideTemplate()
    {
        var children = new StringBuilder();
        var outlets = new StringBuilder();
        for (var i = 0; i < 50; i++)
        {
            var (row, label) = (2 + 2 * i, 3 + 2 * i);
            children.Append(i == 0 ? "" : ",").Append($$$"""
                {"id":{{{row}}},"name":"Row{{{i}}}","components":[{"type":"UiRect","fields":{"SizeDelta":[680,40],"AnchoredPosition":[0,{{{600 - i * 24}}}]}},{"type":"UiImage","fields":{"Colour":"#3DA5F4FF"}}],
                 "children":[{"id":{{{label}}},"name":"Label{{{i}}}","components":[{"type":"UiRect"},{"type":"UiText","fields":{"Text":"Row {{{i}}} 第{{{i}}}行","FontSize":28}}]}]}
                """);
            outlets.Append(i == 0 ? "" : ",").Append($$$"""{"Name":"Label{{{i}}}","Object":{"ref":{{{label}}}}}""");
        }
        return $$$"""
            {"format":"pelloway.template","version":1,"root":{"id":1,"name":"WideScreen",
             "components":[{"type":"UiRect"},{"type":"UIOutlet","fields":{"OutletInfos":[{{{outlets}}}]}}],"children":[{{{children}}}]}}
            """;
    }

    internal sealed class Driver : Component
    {
        protected override void OnUpdate() => GameFrameEntry.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
    }
}

/// <summary>A window of the benchmark; its template is "UI/Bench/WideScreen".</summary>
public sealed class WideScreen : BaseUI;

/// <summary>Binds to the window's clone without cloning it, to time the binding alone.</summary>
public sealed class WideRows : BaseItem
{
    public int OutletCount => objectList?.Count ?? 0;
}
