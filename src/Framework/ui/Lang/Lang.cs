namespace GameFramework;

/// <summary>A table cell naming one text of the language table by its key; the lookup itself is the language module's.</summary>
[Serializable]
public sealed class Lang
{
    public string key = string.Empty;

    public Lang()
    {
    }

    public Lang(string key) => this.key = key;

    /// <summary>The text in the app's current language.</summary>
    public string GetValue() => GameFrameEntry.GetModule<LangModule>().Get(key);

    public string GetValue(ELangType lang) => GameFrameEntry.GetModule<LangModule>().Get(key, lang);
}
