namespace GameFramework;

/// <summary>A text from "LanguageConfig" that follows the app language; the key itself while no language module runs.</summary>
public sealed class UILangText : LangTextWidget
{
    protected override string Lookup(string key) => GameFrameEntry.HaveModule<LangModule>()?.Get(key) ?? key;
}
