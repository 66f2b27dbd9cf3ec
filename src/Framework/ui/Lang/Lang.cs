namespace GameFramework;

/// <summary>A text key whose value follows the app language, for table fields that hold localised texts.</summary>
public sealed class Lang(string key)
{
    public string key { get; } = key;

    /// <summary>The text in the current language.</summary>
    public string Value => GameFrameEntry.GetModule<LangModule>().Get(key);

    public string GetValue(ELangType lang) => GameFrameEntry.GetModule<LangModule>().Get(key, lang);
}
