using GameFramework.Tests.Bundles;
using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;
using Platform.Bundles;
using Platform.Files;
using Platform.Logging;
using Platform.NativeSdk;

namespace GameFramework.Tests.Lang;

public sealed class LangModuleTests : HeadlessTest
{
    private const LocalELangLibrary CnEn = LocalELangLibrary.ZH_CN | LocalELangLibrary.EN;
    private const LocalELangLibrary TwEn = LocalELangLibrary.ZH_TW | LocalELangLibrary.EN;

    private readonly TempFolder _home = new();
    private readonly EngineLogRecorder _log = new();

    /// <summary>
    /// Stored choices live under the persistent folder, so a fresh one keeps a language saved
    /// elsewhere from winning over the device language.
    /// </summary>
    public LangModuleTests() => AppFolders.PersistentDataOverride = _home.Path;

    /// <summary>
    /// The home folder is deleted last, after the base class has finished, because the persistent
    /// path points into it until then.
    /// </summary>
    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
        _home.Dispose();
    }

    /// <summary>
    /// The stored 5 wins although RU is not in the library, while 40 and -3 name no language and
    /// are passed over for the device code. Code 1 gives ZH_CN if shipped, ZH_TW if just that is
    /// shipped, and otherwise the default. A library of -1 has all bits set, so the device's Th is
    /// accepted.
    /// </summary>
    public static TheoryData<int?, int, LocalELangLibrary, ELangType, ELangType> Choices => new()
    {
        // stored choice, device locale code, library, default => shown
        { 5, 1, CnEn, ELangType.EN, ELangType.RU },
        { null, 1, CnEn, ELangType.EN, ELangType.ZH_CN },
        { null, 1, TwEn, ELangType.EN, ELangType.ZH_TW },
        { null, 1, LocalELangLibrary.EN, ELangType.EN, ELangType.EN },
        { null, 11, CnEn, ELangType.ZH_CN, ELangType.ZH_CN },
        { null, 12, LocalELangLibrary.ZH_CN, ELangType.ZH_CN, ELangType.ZH_CN },
        { null, -1, LocalELangLibrary.JA, ELangType.JA, ELangType.JA },
        { 40, 9, LocalELangLibrary.RU | LocalELangLibrary.EN, ELangType.EN, ELangType.RU },
        { -3, 26, (LocalELangLibrary)(-1), ELangType.ZH_CN, ELangType.Th },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_app_language_is_the_stored_choice_else_the_shipped_device_language_else_the_default(
        int? stored, int deviceCode, LocalELangLibrary library, ELangType defaultLang, ELangType shown)
    {
        if (stored is { } value)
        {
            EnginePrefs.Current.SetInt(LangModule.LangPrefKey, value);
        }
        // The answer has to be in place before SetLocalLangLibrary, which makes the choice. The
        // invariant culture keeps the minus sign of -1 the same on machines with other regional
        // settings.
        NativeSdkStandIn.SetAnswer(NativeSdkStandIn.LocaleLanguageCodeMethod, deviceCode.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var module = new LangModule();

        module.SetLocalLangLibrary(library, defaultLang);

        Assert.Equal(shown, module.LangType);
        Assert.Equal(shown, LangModule.LangTypeStatic);
        Assert.Equal(library, GlobalData.localELangLibrary);
        Assert.Equal(defaultLang, LangModule.DefaultLangType);
    }

    [Fact]
    public void A_valid_project_setting_replaces_the_start_components_languages()
    {
        // Both arguments passed below are overruled. Device code 1 means Chinese, which the
        // KO-only library lacks, so the result falls to the setting's own default, KO.
        AppSetting.PSetting = new ProjectSetting { langLibrary = (int)LocalELangLibrary.KO, defaultLang = (int)ELangType.KO };
        NativeSdkStandIn.SetAnswer(NativeSdkStandIn.LocaleLanguageCodeMethod, "1");

        Assert.Equal(ELangType.KO, LangModule.GetAPPLangType(CnEn, ELangType.ZH_CN));
        Assert.Equal(LocalELangLibrary.KO, LangModule.LocalLibrary);
        Assert.Equal(1, _log.Count("使用工程配置文件里面填写的语言设置：DefaultLang=[KO] LangLibrary=[KO]"));
    }

    /// <summary>
    /// The default is ZH_CN with all languages in the library. An unsupported hu_HU thus shows as
    /// ZH_CN by falling back, whereas EN for C and POSIX can come just from their own mapping.
    /// </summary>
    [Theory]
    [InlineData("zh_TW.UTF-8", ELangType.ZH_TW)]
    [InlineData("zh_HK.UTF-8", ELangType.ZH_TW)]
    [InlineData("zh_CN.UTF-8", ELangType.ZH_CN)]
    [InlineData("ja_JP.UTF-8", ELangType.JA)]
    [InlineData("nb_NO.UTF-8", ELangType.Nb)]
    [InlineData("ar_EG.UTF-8", ELangType.AR)]
    [InlineData("hu_HU.UTF-8", ELangType.ZH_CN)]
    [InlineData("", ELangType.ZH_CN)]
    [InlineData("C.UTF-8", ELangType.EN)]
    [InlineData("C", ELangType.EN)]
    [InlineData("POSIX", ELangType.EN)]
    public void The_desktop_reads_the_device_language_from_LANG_the_C_locale_as_English_and_others_keep_the_default(string lang, ELangType shown)
    {
        // LANG belongs to the whole process, so the old value is put back in the finally block
        // even when the assertion throws. A null old value removes the variable again.
        var before = Environment.GetEnvironmentVariable("LANG");
        Environment.SetEnvironmentVariable("LANG", lang);
        try
        {
            Assert.Equal(shown, LangModule.GetAPPLangType((LocalELangLibrary)(-1), ELangType.ZH_CN));
        }
        finally
        {
            Environment.SetEnvironmentVariable("LANG", before);
        }
    }

    [Fact]
    public void The_china_phone_flag_needs_a_simplified_region_and_language_and_never_comes_back()
    {
        NativeSdkStandIn.SetAnswer(NativeSdkStandIn.SystemLanguageMethod, "1");
        var module = new LangModule();
        module.SetLocalLangLibrary(LocalELangLibrary.ZH_CN, ELangType.ZH_CN);
        Assert.True(LangModule.IsChinaPhone);

        // One call with a library and default that are not Simplified Chinese clears the flag for
        // good: the next call repeats the first one's arguments and the flag stays false.
        module.SetLocalLangLibrary(LocalELangLibrary.EN, ELangType.EN);
        module.SetLocalLangLibrary(LocalELangLibrary.ZH_CN, ELangType.ZH_CN);

        Assert.False(LangModule.CheckIsChinaPhone());
    }

    [Fact]
    public void Lookups_break_written_newlines_only_without_an_explicit_language_and_format_their_arguments()
    {
        // Text "Two" holds a backslash and an n, not a line break. "Bad" is not a valid format
        // string, so GetFormat logs one error and returns it unformatted. Language 40 has no
        // column, and the lookup answers with the key.
        var module = ModuleWith(Row("Two", en: "one\\ntwo {0}"), Row("Empty", en: ""), Row("Bad", en: "{0 broken} {"));

        Assert.Equal("one\ntwo {0}", module.Get("Two"));
        Assert.Equal("one\\ntwo {0}", module.Get("Two", ELangType.EN));
        Assert.Equal("one\ntwo 7", module.GetFormat("Two", 7));
        Assert.Equal(string.Empty, module.GetFormat("Empty", 7));
        Assert.Equal("{0 broken} {", module.GetFormat("Bad", ELangType.EN, 7));
        Assert.Equal(1, _log.Count("多语言格式错误[Bad]", LogSeverity.Error));
        Assert.Equal("Missing", module.Get("Missing"));
        Assert.Equal(string.Empty, module.Get(null));
        Assert.Equal("Two", module.Get("Two", (ELangType)40));
    }

    [Fact]
    public void The_tables_load_on_the_first_lookup_after_the_configuration_arrives_and_keep_the_first_of_a_repeated_id()
    {
        var module = new LangModule();
        module.Init();
        module.SetLocalLangLibrary(LocalELangLibrary.EN, ELangType.EN);

        // With no configuration yet, a text lookup returns its key and an image lookup two blank
        // strings, and each logs the error, hence the count of 2. The failure is not remembered:
        // the same module finds its rows once UseConfig has run.
        Assert.Equal("Tip", module.Get("Tip"));
        Assert.Equal(["", ""], module.GetImageData("Logo"));
        Assert.Equal(2, _log.Count("Lang:配置文件AB资源为null", LogSeverity.Error));

        UseConfig(("LanguageConfig", """{"Datas":[{"id":"Tip","en":"first"},{"id":"Tip","en":"second"}]}"""),
            ("MLanguageImageConfig", """{"Datas":[{"id":"Logo","en":["logo_en","Brand"]}]}"""));

        Assert.Equal("first", module.Get("Tip"));
        Assert.Equal(["logo_en", "Brand"], module.GetImageData("Logo"));
        Assert.Equal(1, _log.Count("表[语言表]中有相同键(Tip)", LogSeverity.Error));
    }

    /// <summary>
    /// Two different failures give the key back: a module whose Init never ran has an empty table,
    /// and an initialised one can hold a key whose row is null. Each sends its own error id, and
    /// the language named in the message is the one asked for, here Fr.
    /// </summary>
    [Fact]
    public void Lookups_before_initialisation_and_empty_rows_are_reported_and_give_the_key()
    {
        var uninitialised = new LangModule();
        Assert.Equal("Tip", uninitialised.Get("Tip"));

        var module = new LangModule();
        module.Init();
        module.SetLangData(new Dictionary<string, LangData> { ["Hole"] = null! });
        Assert.Equal("Hole", module.Get("Hole", ELangType.Fr));

        // The query runs when the assertion enumerates it, and it keeps the sending order, so the
        // empty-table event must come before the empty-row one. Events with other names are
        // filtered out.
        var errors = ReportManager.Instance.SentEvents.Where(e => e.Name == "zelta_error")
            .Select(e => System.Text.Json.JsonDocument.Parse(e.Json).RootElement)
            .Select(json => (json.GetProperty("zelta_errorid").GetInt32(), json.GetProperty("zelta_errormsg").GetString()));
        Assert.Equal([(LangModule.EmptyTableErrorId, "多语言集合为空"), (LangModule.EmptyRowErrorId, "多语言配置为空，当前语种Fr")], errors);
    }

    /// <summary>
    /// Gives a ready module that shows English. LangType is set after the library because the
    /// device language could otherwise pick ZH_CN, and because a choice is checked against the
    /// library. Two rows with the same id throw in ToDictionary.
    /// </summary>
    internal static LangModule ModuleWith(params LangData[] rows)
    {
        var module = new LangModule();
        module.Init();
        module.SetLangData(rows.ToDictionary(r => r.id));
        module.SetLocalLangLibrary(LocalELangLibrary.EN | LocalELangLibrary.ZH_CN, ELangType.EN);
        module.LangType = ELangType.EN;
        return module;
    }

    /// <summary>
    /// Just the English and Simplified Chinese columns are filled; the others keep whatever
    /// LangData starts with.
    /// </summary>
    internal static LangData Row(string id, string en = "", string zh = "") => new() { id = id, en = en, zh_cn = zh };

    /// <summary>
    /// Builds the configuration bundle in memory and puts it where the module's first lookup reads
    /// it. Each table is a text asset under its own name, and isReady is set by hand because no
    /// loader runs here.
    /// </summary>
    private static void UseConfig(params (string Name, string Text)[] tables)
    {
        var writer = new BundleWriter("data/config.gbundle");
        foreach (var (name, text) in tables)
        {
            writer.Add(name, BundleAssetKind.Text, BundleFixtures.Utf8(text));
        }
        ConfigRead.IsUserJsonUtility = true;
        ConfigRead.configRes = new ResourcesInfo("data/config.gbundle", ContentBundle.OpenFromMemory(writer.ToBytes()), null) { isReady = true };
    }
}
