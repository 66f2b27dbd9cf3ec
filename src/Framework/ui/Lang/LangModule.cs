namespace GameFramework;

/// <summary>The language module: which languages the game ships and which one the app shows.</summary>
public sealed class LangModule : GameFrameModule
{
    public override int Priority => ModulePriority.LangModule;

    /// <summary>The language the app shows; the framework texts follow it.</summary>
    public static ELangType LangTypeStatic { get; private set; } = ELangType.ZH_CN;

    /// <summary>The language the app shows.</summary>
    public ELangType CurrentLang => LangTypeStatic;

    /// <summary>The text of the key in the app's language. No language table is read yet, so every key is missing
    /// and, as a missing key does, reads as itself.</summary>
    public static string Get(string key) => key;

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

    internal static void ResetForTests() => LangTypeStatic = ELangType.ZH_CN;

    private static bool Ships(LocalELangLibrary library, ELangType lang) =>
        ((int)library & (1 << (int)lang)) != 0;

    private static ELangType? FirstShipped(LocalELangLibrary library) =>
        Enum.GetValues<ELangType>().Where(lang => Ships(library, lang)).Cast<ELangType?>().FirstOrDefault();
}
