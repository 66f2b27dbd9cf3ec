/*
 * Checks that language widgets on real UI objects follow the module's language. StartLanguages
 * brings up the UI and the language module, then Widget or a template screen supplies something to
 * show. A frame lets the widgets read their keys, and assigning Lang.LangType afterwards is
 * expected to refresh them without another frame. The tests also watch the preferences file and
 * the log, since a language choice has effects beyond the screen.
 */
using GameFramework.Tests.Support;
using GameFramework.Tests.Bundles;
using GameFramework.Tests.Screens;
using Platform.Bundles;
using Platform.Files;
using Platform.Scene;
using Platform.UI;
using Proj_Pelloway;
using Proj_Pelloway.Showcase.Sample;

namespace GameFramework.Tests.Lang;

public sealed class LangWidgetTests : ScreenFixture
{
    /// <summary>
    /// The template is registered under the path SampleScreen itself reports, so UI.Show finds the
    /// shipped layout. The persistent folder moves into the fixture's folder to keep saved choices
    /// apart.
    /// </summary>
    public LangWidgetTests()
    {
        AppFolders.PersistentDataOverride = Folder.Path + "/home";
        RegisterTemplate("UI/" + new SampleScreen().UIPath, File.ReadAllText(RepoFile("content/ui/Sample/SampleScreen.object")));
    }

    private LangModule Lang => GameFrameEntry.GetModule<LangModule>();

    [Fact]
    public void Choosing_a_shipped_language_refreshes_hidden_widgets_and_is_kept_on_disk()
    {
        StartLanguages(MineGameMain.ShippedLanguages, LangModuleTests.Row("Hello", en: "Hello", zh: "你好"));
        // The widget needs one frame while active to read its first text; only then is it hidden,
        // which shows that the later refresh also reaches inactive objects.
        var hidden = Widget<UILangText>(UI._GetUINode(nameof(EUINode.UIPopup))!.Owner, "Hello");
        Host.RunFrame();
        hidden.SceneObject.SetActive(false);
        Assert.Equal("Hello", hidden.Value);

        Lang.LangType = ELangType.ZH_CN;

        Assert.Equal("你好", hidden.Value);
        Assert.Equal(ELangType.ZH_CN, LangModule.LangTypeStatic);
        // The choice is saved as the enum's number in quotes, 0 for ZH_CN, and it is on disk as
        // soon as the assignment returns.
        Assert.Contains("\"ELangType\":\"0\"", File.ReadAllText(EnginePrefs.FilePath));
        Assert.Equal(1, Log.Count("主动设置语言=ZH_CN"));
    }

    [Fact]
    public void Choosing_a_language_the_package_lacks_shows_the_default_and_keeps_and_refreshes_nothing()
    {
        StartLanguages(LocalELangLibrary.ZH_CN | LocalELangLibrary.EN, LangModuleTests.Row("Hello", en: "Hello", zh: "你好"));
        Lang.LangType = ELangType.ZH_CN;
        var shown = Widget<UILangText>(UI.canvas!, "Hello");
        Host.RunFrame();
        // Setting ZH_CN above has already written this file. Deleting it lets its absence at the
        // end prove that the refused choice was not saved.
        File.Delete(EnginePrefs.FilePath);

        Lang.LangType = ELangType.Fi;

        // Fi is not in the library, so the module's own property falls to the default EN, while
        // the static language and the shown text stay at ZH_CN.
        Assert.Equal(ELangType.EN, Lang.LangType);
        Assert.Equal(ELangType.ZH_CN, LangModule.LangTypeStatic);
        Assert.Equal("你好", shown.Value);
        Assert.False(File.Exists(EnginePrefs.FilePath));
    }

    [Fact]
    public void Text_widgets_look_their_key_up_once_per_change_and_show_a_missing_key_as_itself()
    {
        StartLanguages(MineGameMain.ShippedLanguages, LangModuleTests.Row("Known", en: "known"));
        var text = Widget<UILangText>(UI.canvas!, "Known");
        // "Sdk_Policy" is not among the rows given above; this widget type reads the framework's
        // own table instead.
        var framework = Widget<GFUILangText>(UI.canvas!, "Sdk_Policy");
        Host.RunFrame();
        Assert.Equal("known", text.Value);
        Assert.Equal("Privacy Policy", framework.Value);

        // The hand-written text works as a marker: assigning the same key again must not trigger a
        // lookup, which would overwrite it with "known".
        text.Value = "edited";
        text.Key = "Known";
        Assert.Equal("edited", text.Value);

        text.Key = "Unknown";
        Assert.Equal("Unknown", text.Value);
        Assert.Equal(string.Empty, new SceneObject("Bare").AddComponent<UILangText>().Value);
    }

    [Theory]
    [InlineData("logo_en", "", 0)]
    [InlineData("logo_en", "Brand", 1)]
    public void A_language_image_sets_its_sprite_only_from_an_entry_with_an_atlas(string sprite, string atlas, int sets)
    {
        var calls = new List<(string Sprite, string Atlas, bool Fit)>();
        WorldServices.Current.Set<ILangSpriteSetter>(new RecordingSprites(calls));
        StartLanguages();
        Lang.SetImageData(new Dictionary<string, ImageData> { ["Logo"] = new() { id = "Logo", en = [sprite, atlas] } });
        var owner = new SceneObject("Logo");
        owner.Transform.SetParent(UI.canvas!.Transform);
        owner.AddComponent<UiImage>();
        var image = owner.AddComponent<MLangImage>();
        image.Key = "Logo";

        Host.RunFrame();
        UI.RefreshLang();

        Assert.Same(owner.GetComponent<UiImage>(), image.Target);
        // The first frame sets the sprite once and RefreshLang once more, so an entry with an
        // atlas gives 2 × 1 = 2 calls and one without gives 0.
        Assert.Equal(2 * sets, calls.Count);
        Assert.All(calls, call => Assert.Equal((sprite, atlas, true), call));
    }

    [Fact]
    public void Switching_the_language_of_an_open_screen_redraws_its_texts()
    {
        StartLanguages();
        // The table can arrive after the module has started, because it is loaded on the first
        // lookup, which comes when the screen opens.
        UseShippedTable();
        var screen = UI.Show<SampleScreen>()!;
        RunUntil(() => screen.IsInstance);
        Host.RunFrame();
        var title = screen.GetComponen<UiText>("Panel/Title")!;
        Assert.Equal("Rewards", title.Text);

        // Arabic and Thai are included so that scripts beyond the Latin and East Asian ones go
        // through the same refresh. Each choice must log exactly one line.
        foreach (var (lang, text) in new[] { (ELangType.JA, "報酬"), (ELangType.AR, "المكافآت"), (ELangType.Th, "รางวัล") })
        {
            Lang.LangType = lang;
            Assert.Equal(1, Log.Count("主动设置语言=" + lang));
            Assert.Equal(text, title.Text);
        }
    }

    /// <summary>The screen module up, and the language module shipping the library and showing English.</summary>
    private void StartLanguages(LocalELangLibrary library = MineGameMain.ShippedLanguages, params LangData[] rows)
    {
        // The UI has to be up before the language module is initialised, and the rows go in before
        // the library is set. Without rows nothing is put in, which leaves the table to the
        // configuration.
        StartUI();
        GameFrameEntry.Initialize(Lang, null);
        if (rows.Length > 0)
        {
            Lang.SetLangData(rows.ToDictionary(r => r.id));
        }
        Lang.SetLocalLangLibrary(library, ELangType.EN);
    }

    private static void UseShippedTable()
    {
        var writer = new BundleWriter("data/config.gbundle")
            .Add(LangModule.LangTable, BundleAssetKind.Text, BundleFixtures.Utf8(File.ReadAllText(RepoFile("content/data/config/LanguageConfig.json"))));
        ConfigRead.IsUserJsonUtility = true;
        ConfigRead.configRes = new ResourcesInfo("data/config.gbundle", ContentBundle.OpenFromMemory(writer.ToBytes()), null) { isReady = true };
    }

    /// <summary>
    /// UiText is added before the widget that writes into it. Callers run a frame before they read
    /// the shown text.
    /// </summary>
    private static T Widget<T>(SceneObject parent, string key) where T : LangTextWidget, new()
    {
        var owner = new SceneObject(key);
        owner.Transform.SetParent(parent.Transform);
        owner.AddComponent<UiText>();
        var widget = owner.AddComponent<T>();
        widget.Key = key;
        return widget;
    }

    /// <summary>
    /// Records each request instead of loading a sprite, so the tests can count the calls and
    /// compare their arguments.
    /// </summary>
    private sealed class RecordingSprites(List<(string Sprite, string Atlas, bool Fit)> calls) : ILangSpriteSetter
    {
        public void SetSprite(UiImage image, string spriteName, string atlasName, bool autoSize) => calls.Add((spriteName, atlasName, autoSize));
    }
}
