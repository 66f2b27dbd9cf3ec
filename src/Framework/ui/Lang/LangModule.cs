using System.Globalization;
using Platform.Files;
using Platform.Logging;

namespace GameFramework;

/// <summary>
/// The language module: picks the app language once at start-up and answers every lookup of a localised text
/// or image by key, from "LanguageConfig" and "MLanguageImageConfig", read on the first lookup once the
/// configuration bundle is there.
/// </summary>
public sealed class LangModule : GameFrameModule
{
    public const string LangTable = "LanguageConfig";
    public const string ImageTable = "MLanguageImageConfig";

    /// <summary>The engine preference that keeps the language the player chose.</summary>
    public const string LangPrefKey = "ELangType";

    public const int EmptyTableErrorId = 1003;
    public const int EmptyRowErrorId = 1004;

    private Dictionary<string, LangData>? _langDataDic;
    private Dictionary<string, ImageData>? _imageDataDic;
    private readonly string[] _defaultImageData = [string.Empty, string.Empty];
    private ELangType _langType = ELangType.ZH_CN;

    public override int Priority => ModulePriority.LangModule;

    /// <summary>The language the framework texts use.</summary>
    public static ELangType LangTypeStatic { get; private set; } = ELangType.ZH_CN;

    /// <summary>The language shown when the chosen one is not shipped.</summary>
    public static ELangType DefaultLangType { get; private set; } = ELangType.EN;

    /// <summary>The languages the package carries.</summary>
    public static LocalELangLibrary LocalLibrary { get; private set; }

    /// <summary>The device counts as a simplified-Chinese phone; once cleared it stays cleared.</summary>
    public static bool IsChinaPhone { get; private set; } = true;

    /// <summary>The row the latest text lookup found.</summary>
    public LangData? lastLangData { get; private set; }

    public bool isLangDataLoaded { get; private set; }

    public bool isImageDataLoaded { get; private set; }

    /// <summary>The language of lookups without one. Setting a shipped language refreshes the screens and is
    /// kept for the next start; a language the package lacks shows the default and is not kept.</summary>
    public ELangType LangType
    {
        get => _langType;
        set => ChangeLanguage(value);
    }

    /// <summary>The language the app shows.</summary>
    public ELangType CurrentLang => _langType;

    /// <summary>Starts with empty tables, read again on the next lookups.</summary>
    public override void Init()
    {
        _langDataDic = new(StringComparer.Ordinal);
        _imageDataDic = new(StringComparer.Ordinal);
        isLangDataLoaded = isImageDataLoaded = false;
        CompleteInit();
    }

    public override void Start() { }

    public override void Update(float elapse, float realElapse) { }

    public override void Shutdown()
    {
        _langDataDic?.Clear();
        IsInitialized = false;
    }

    /// <summary>Keeps the shipped languages and the default, picks the app language and checks the phone's region.</summary>
    public void SetLocalLangLibrary(LocalELangLibrary library, ELangType defaultLang)
    {
        GlobalData.localELangLibrary = library;
        GlobalData.appDefaultLangType = defaultLang;
        _langType = GetAPPLangType(library, defaultLang);
        CheckIsChinaPhone();
    }

    /// <summary>The app language: the project setting's values when valid, then the player's stored choice, then
    /// the device's language when shipped, else the default (a simplified-Chinese device reads traditional
    /// Chinese when only that ships).</summary>
    public static ELangType GetAPPLangType(LocalELangLibrary library, ELangType defaultLang)
    {
        if (AppSetting.PSetting is { } setting && setting.VerifyLangValue())
        {
            (library, defaultLang) = (setting.LangLibrary, setting.DefaultLang);
            CLog.LangLog(Invariant("使用工程配置文件里面填写的语言设置：DefaultLang=[{0}] LangLibrary=[{1}]", defaultLang, library));
        }
        DefaultLangType = defaultLang;
        LocalLibrary = library;
        var result = StoredLanguage() ?? DeviceLanguage(library, defaultLang);
        LangTypeStatic = result;
        CLog.LangLog("APP语言环境为:" + result);
        return result;
    }

    /// <summary>Clears <see cref="IsChinaPhone"/> unless the device is in a simplified-Chinese region and shows
    /// simplified Chinese.</summary>
    public static bool CheckIsChinaPhone()
    {
        var chineseRegion = Provided.Get<IDevice>().SystemLanguage == 1;
        var chineseLanguage = LangTypeStatic == ELangType.ZH_CN;
        EngineLog.Info("是否为简体地区：" + chineseRegion);
        EngineLog.Info("是否为简体语言：" + chineseLanguage);
        if (!(chineseRegion && chineseLanguage))
        {
            IsChinaPhone = false;
        }
        return IsChinaPhone;
    }

    /// <summary>The text of the key in the current language, each written "\n" made a line break.</summary>
    public string Get(string? key) => Get(key, _langType).Replace("\\n", "\n");

    /// <summary>The raw text of the key in the language; the key itself when there is none.</summary>
    public string Get(string? key, ELangType lang)
    {
        LoadLangData();
        if (_langDataDic is null)
        {
            Provided.Get<IReport>().ClientError(EmptyTableErrorId, "多语言集合为空");
            return key ?? string.Empty;
        }
        if (key is null || !_langDataDic.TryGetValue(key, out var row))
        {
            return key ?? string.Empty;
        }
        if (row is null)
        {
            Provided.Get<IReport>().ClientError(EmptyRowErrorId, Invariant("多语言配置为空，当前语种{0}", lang));
            return key;
        }
        lastLangData = row;
        return row.Text(lang) ?? key;
    }

    /// <summary>The text of the key in the current language, formatted with the arguments.</summary>
    public string GetFormat(string? key, params object?[] args) => GetFormat(key, _langType, args);

    /// <summary>The text of the key in the language, "\n" made a line break, formatted with the arguments when
    /// not empty. A text whose braces do not format is logged and shown unformatted.</summary>
    public string GetFormat(string? key, ELangType lang, params object?[] args)
    {
        var text = Get(key, lang).Replace("\\n", "\n");
        if (text.Length == 0)
        {
            return text;
        }
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException e)
        {
            CLog.Error("多语言格式错误[" + key + "]: " + e.Message);
            return text;
        }
    }

    /// <summary>The image entry of the key in the current language: sprite name, then atlas name.</summary>
    public string[] GetImageData(string? key) => GetImageData(key, _langType);

    /// <summary>The image entry of the key in the language; two empty names when there is none.</summary>
    public string[] GetImageData(string? key, ELangType lang)
    {
        LoadImageData();
        if (key is null || _imageDataDic is null || !_imageDataDic.TryGetValue(key, out var row))
        {
            return _defaultImageData;
        }
        return row.Images(lang) ?? _defaultImageData;
    }

    /// <summary>Replaces the text table when one is given and marks it loaded either way.</summary>
    public void SetLangData(Dictionary<string, LangData>? data)
    {
        if (data is not null)
        {
            _langDataDic = data;
        }
        isLangDataLoaded = true;
    }

    /// <summary>Replaces the image table when one is given and marks it loaded either way.</summary>
    public void SetImageData(Dictionary<string, ImageData>? data)
    {
        if (data is not null)
        {
            _imageDataDic = data;
        }
        isImageDataLoaded = true;
    }

    internal static void RestoreDefaults()
    {
        LangTypeStatic = ELangType.ZH_CN;
        DefaultLangType = ELangType.EN;
        LocalLibrary = default;
        IsChinaPhone = true;
    }

    private void ChangeLanguage(ELangType lang)
    {
        if (lang == _langType)
        {
            return;
        }
        if (!Ships(LocalLibrary, lang))
        {
            CLog.LangLog("当前选择的语言，本地没有相应的语言库，即将使用默认语言");
            _langType = DefaultLangType;
            return;
        }
        _langType = lang;
        LangTypeStatic = lang;
        GameFrameEntry.HaveModule<UIModule>()?.RefreshLang();
        EnginePrefs.Current.SetInt(LangPrefKey, (int)lang);
        EnginePrefs.Current.Save();
        CLog.LangLog("主动设置语言=" + lang);
    }

    /// <summary>The player's stored choice; a stored number that is no language counts as none.</summary>
    private static ELangType? StoredLanguage()
    {
        var stored = EnginePrefs.Current.GetInt(LangPrefKey, -1);
        CLog.LangLog(Invariant("检查APP 是否主动设置过语言=[{0}]", EnginePrefs.Current.HasKey(LangPrefKey)));
        if (!Enum.IsDefined((ELangType)stored))
        {
            return null;
        }
        CLog.LangLog("APP主动设置的语言:" + stored);
        return (ELangType)stored;
    }

    private static ELangType DeviceLanguage(LocalELangLibrary library, ELangType defaultLang)
    {
        var code = Provided.Get<IDevice>().LocaleLanguageCode;
        CLog.LangLog("系统语言：" + code);
        var (candidate, flag) = LocaleLanguage(code) is { } mapped
            ? (mapped, (LocalELangLibrary)(1 << (int)mapped))
            : (defaultLang, LocalELangLibrary.EN);
        if (candidate == defaultLang)
        {
            CLog.LangLog("不属于5大语言，使用默认语言：" + defaultLang);
        }
        if (library.HasFlag(flag))
        {
            return candidate;
        }
        EngineLog.Info(Invariant("本地未配置{0}语言库，准备回退到默认语言库--{1}", flag, defaultLang));
        var fallback = defaultLang;
        if (flag == LocalELangLibrary.ZH_CN && library.HasFlag(LocalELangLibrary.ZH_TW))
        {
            fallback = ELangType.ZH_TW;
            EngineLog.Info("本地配置繁体语言库，简体手机使用繁体语言库");
        }
        CLog.LangLog(Invariant("本地版本库没有当前语言[{0}]：回退到默认语言[{1}]", flag, fallback));
        return fallback;
    }

    /// <summary>The language of a device locale code; null for a code the app has no language for.</summary>
    private static ELangType? LocaleLanguage(int code) => code switch
    {
        0 => ELangType.EN,
        1 => ELangType.ZH_CN,
        2 => ELangType.ZH_TW,
        3 => ELangType.Fr,
        4 => ELangType.It,
        5 => ELangType.Ge,
        6 or 7 => ELangType.SP,
        8 => ELangType.Nl,
        9 => ELangType.RU,
        10 => ELangType.KO,
        11 => ELangType.JA,
        13 => ELangType.Po,
        14 => ELangType.AR,
        15 => ELangType.Nb,
        16 => ELangType.PL,
        17 => ELangType.Tr,
        19 => ELangType.Ro,
        22 => ELangType.In,
        23 => ELangType.Vi,
        25 => ELangType.Ma,
        26 => ELangType.Th,
        27 => ELangType.Sv,
        28 => ELangType.Fi,
        _ => null,
    };

    private static bool Ships(LocalELangLibrary library, ELangType lang) =>
        ((int)library & (1 << (int)lang)) != 0;

    private static string Invariant(string format, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>Reads "LanguageConfig" once the configuration bundle is there; until then every lookup tries again.</summary>
    private void LoadLangData()
    {
        if (isLangDataLoaded || _langDataDic is null || !ConfigBundleLoaded())
        {
            return;
        }
        CLog.LangLog("Lang:设置多语言数据");
        ConfigRead.AddRows(_langDataDic, ConfigRead.ReadConfigList<LangData>(LangTable), "语言表");
        isLangDataLoaded = true;
    }

    private void LoadImageData()
    {
        if (isImageDataLoaded || _imageDataDic is null || !ConfigBundleLoaded())
        {
            return;
        }
        CLog.LangLog("Lang:设置多语言数据图片");
        ConfigRead.AddRows(_imageDataDic, ConfigRead.ReadConfigList<ImageData>(ImageTable), "多语言图片表");
        isImageDataLoaded = true;
    }

    private static bool ConfigBundleLoaded()
    {
        if (ConfigRead.configRes is not null)
        {
            return true;
        }
        CLog.Error("Lang:配置文件AB资源为null");
        return false;
    }
}
