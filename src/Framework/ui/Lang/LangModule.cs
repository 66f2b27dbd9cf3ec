namespace GameFramework;

/// <summary>The language module: which languages the game ships and which one the app shows.</summary>
public sealed class LangModule : GameFrameModule
{
    public const string LangTable = "LanguageConfig";

    private readonly Dictionary<string, LangData> _langDataDic = new();
    private bool _isLangDataLoaded;

    public override int Priority => ModulePriority.LangModule;

    /// <summary>The language the app shows; the framework texts follow it.</summary>
    public static ELangType LangTypeStatic { get; private set; } = ELangType.ZH_CN;

    /// <summary>The language the app shows.</summary>
    public ELangType CurrentLang => LangTypeStatic;

    public override void Init() => CompleteInit();

    public override void Start() { }

    public override void Update(float elapse, float realElapse) { }

    public override void Shutdown() => IsInitialized = false;

    /// <summary>Keeps the shipped languages and the default, and shows the default when shipped, else the first shipped.</summary>
    public void SetLocalLangLibrary(LocalELangLibrary library, ELangType defaultLang)
    {
        GlobalData.localELangLibrary = library;
        GlobalData.appDefaultLangType = defaultLang;
        LangTypeStatic = Ships(library, defaultLang) ? defaultLang : FirstShipped(library) ?? defaultLang;
    }

    /// <summary>The text of the key in the app's language; the key itself when the table has no such row.</summary>
    public string Get(string? key) => Get(key, LangTypeStatic);

    public string Get(string? key, ELangType lang)
    {
        if (key is null)
        {
            return string.Empty;
        }
        LoadLangData();
        return _langDataDic.TryGetValue(key, out var row) ? row.Text(lang) ?? key : key;
    }

    internal static void RestoreDefaults() => LangTypeStatic = ELangType.ZH_CN;

    /// <summary>Reads "LanguageConfig" on the first lookup once the configuration is there; until then lookups give keys.</summary>
    private void LoadLangData()
    {
        if (_isLangDataLoaded)
        {
            return;
        }
        if (ConfigRead.configRes is null)
        {
            CLog.Error("Lang:配置文件AB资源为null");
            return;
        }
        CLog.LangLog("Lang:设置多语言数据");
        foreach (var row in ConfigRead.ReadConfigList<LangData>(LangTable) ?? [])
        {
            if (!_langDataDic.TryAdd(row.id, row))
            {
                CLog.Error("表[语言表]中有相同键(" + row.id + ")");
            }
        }
        _isLangDataLoaded = true;
    }

    private static bool Ships(LocalELangLibrary library, ELangType lang) =>
        ((int)library & (1 << (int)lang)) != 0;

    private static ELangType? FirstShipped(LocalELangLibrary library) =>
        Enum.GetValues<ELangType>().Where(lang => Ships(library, lang)).Cast<ELangType?>().FirstOrDefault();
}
