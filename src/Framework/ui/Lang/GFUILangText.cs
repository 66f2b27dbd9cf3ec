namespace GameFramework;

/// <summary>A framework text from "Config/GFLanguageConfig" that follows the app language.</summary>
public sealed class GFUILangText : LangTextWidget
{
    protected override string Lookup(string key) => GameFrameWorkLang.Get(key);
}
