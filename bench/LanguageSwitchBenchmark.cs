/*
 * Times language changes over 200 localised labels, and text lookups over each key of the shipped
 * language table. SetUp builds a small UI root from an inline template, waits for the UI module,
 * loads the table into the language module and only then adds the labels, which need both the
 * canvas and the keys. SwitchAndDraw sets the next language and runs one frame. The two lookup
 * benchmarks walk the same keys and differ only in the overload of Get they call.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Platform.Bundles;
using Platform.Files;
using Platform.Hosting;
using Platform.Scene;
using Platform.UI;
using Proj_Pelloway;

namespace GameFramework.Bench;

/// <summary>
/// A language switch over 200 localised texts on the UI canvas, with the frame that lays them out: each call moves
/// to the next of seven languages of different scripts, so the glyph atlas grows while the first round runs and
/// is then reused. And the text lookup alone, with and without the line-break pass.
/// </summary>
[MemoryDiagnoser]
public class LanguageSwitchBenchmark
{
    private const int Widgets = 200;

    private static readonly ELangType[] s_cycle =
        [ELangType.EN, ELangType.JA, ELangType.AR, ELangType.Th, ELangType.RU, ELangType.KO, ELangType.ZH_CN];

    private HeadlessHost _host = null!;
    private LangModule _lang = null!;
    private string _home = null!;
    private string[] _keys = null!;
    /// <summary>
    /// Starts at 0, the entry for English, and is advanced before use, so the first switch goes to
    /// Japanese and the seventh comes back to English.
    /// </summary>
    private int _next;

    [GlobalSetup]
    public void SetUp()
    {
        _home = Directory.CreateTempSubdirectory("pelloway-bench-").FullName;
        _host = new HeadlessHost();
        AppFolders.PersistentDataOverride = _home;
        _host.RunFrame();
        AssetBundleManager.AssetBundleManifestObject = new BundleManifest(nameof(BundleManifest), [], [], new Dictionary<string, string[]>());
        // The root template must be registered before the UI module starts below. It holds the
        // root with its UIWindow and Loading children and nothing more.
        ScreenShowBenchmark.Register(UIModule.RootTemplate, """{"format":"pelloway.template","version":1,"root":{"id":1,"name":"UIRoot","children":[{"id":2,"name":"UIWindow"},{"id":3,"name":"Loading"}]}}""");
        GameUICanvas.Build();
        var ui = GameFrameEntry.GetModule<UIModule>();
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<ResourcesModule>(), null);
        GameFrameEntry.Initialize(ui, null);
        // The module needs frames to finish starting; the canvas is read from it further down.
        _host.RunUntil(() => ui.IsInitialized, 30);
        _lang = GameFrameEntry.GetModule<LangModule>();
        GameFrameEntry.Initialize(_lang, null);
        var rows = ShippedRows();
        // The ids must be unique, as ToDictionary throws on a repeated key.
        _lang.SetLangData(rows.ToDictionary(r => r.id));
        _lang.SetLocalLangLibrary(MineGameMain.ShippedLanguages, ELangType.EN);
        // Has to come before AddWidgets, which picks each label's key from this array.
        _keys = rows.Select(r => r.id).ToArray();
        AddWidgets(ui.canvas!);
        // Draws the labels once, so their first layout falls outside the measurement.
        _host.RunFrame();
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _host.Dispose();
        Directory.Delete(_home, recursive: true);
    }

    [Benchmark]
    public ELangType SwitchAndDraw()
    {
        _next = (_next + 1) % s_cycle.Length;
        _lang.LangType = s_cycle[_next];
        // The switch alone would leave out the layout, which happens in this frame.
        _host.RunFrame();
        return _lang.LangType;
    }

    [Benchmark]
    public int Get()
    {
        var length = 0;
        foreach (var key in _keys)
        {
            // The lengths are summed and returned so that the lookups have a used result and can't
            // be optimised away.
            length += _lang.Get(key).Length;
        }
        return length;
    }

    [Benchmark]
    public int GetRaw()
    {
        var length = 0;
        foreach (var key in _keys)
        {
            // Passing the language picks the overload without the line-break pass, here for Thai.
            length += _lang.Get(key, ELangType.Th).Length;
        }
        return length;
    }

    private void AddWidgets(SceneObject canvas)
    {
        for (var i = 0; i < Widgets; i++)
        {
            var label = new SceneObject("Label" + i);
            label.Transform.SetParent(canvas.Transform);
            label.AddComponent<UiRect>().SizeDelta = new System.Numerics.Vector2(680, 40);
            var text = label.AddComponent<UiText>();
            text.FontSize = 28;
            // Keys are reused in turn when there are fewer than 200: with 150 keys, label 150
            // shows key 0 again.
            label.AddComponent<UILangText>().Key = _keys[i % _keys.Length];
        }
    }

    /// <summary>The game's own language table, from the repository.</summary>
    private static List<LangData> ShippedRows()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the folder of the running binaries until the table is found beneath a
        // parent, so the benchmark has to run from somewhere inside the repository.
        while (!File.Exists(Path.Combine(folder!.FullName, "content/data/config/LanguageConfig.json")))
        {
            folder = folder.Parent;
        }
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.FullName, "content/data/config/LanguageConfig.json")));
        // IncludeFields is needed for public fields, which the serializer skips by default. The
        // rows are read into a list before the document is disposed.
        return table.RootElement.GetProperty("Datas").Deserialize<List<LangData>>(new JsonSerializerOptions { IncludeFields = true })!;
    }
}
