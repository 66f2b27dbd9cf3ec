/*
 * Holds one text key with its translations and picks one of them by language. Text maps each
 * listed ELangType member to its own field through a switch, so ELangType.JA reads ja, and nothing
 * here falls back to another language.
 */
namespace GameFramework;

/// <summary>One row of "LanguageConfig": a text key and its text in every app language, in the languages' order.</summary>
[Serializable]
public sealed class LangData : BaseConfig
{
    public string id = string.Empty;
    /// <summary>
    /// Starts non-null like the other texts, so an unfilled column comes back from Text as an empty
    /// string, not null.
    /// </summary>
    public string zh_cn = string.Empty;
    public string zh_tw = string.Empty;
    public string en = string.Empty;
    public string ja = string.Empty;
    public string ko = string.Empty;
    public string ru = string.Empty;
    public string sp = string.Empty;
    public string fr = string.Empty;
    public string po = string.Empty;
    public string ge = string.Empty;
    public string ar = string.Empty;
    public string It = string.Empty;
    public string Ma = string.Empty;
    public string Vi = string.Empty;
    /// <summary>
    /// Lower-case "in" is a C# keyword, so this name cannot simply follow the style of fr or ge.
    /// </summary>
    public string In = string.Empty;
    public string Th = string.Empty;
    public string PL = string.Empty;
    public string Tr = string.Empty;
    public string Sv = string.Empty;
    public string Ro = string.Empty;
    public string Nl = string.Empty;
    public string Nb = string.Empty;
    /// <summary>
    /// A further language needs both a field here and an arm in Text, which otherwise returns null
    /// for it.
    /// </summary>
    public string Fi = string.Empty;

    /// <summary>
    /// Read from id on every call, so changing id also changes the row's key.
    /// </summary>
    public override object UniqueID => id;

    /// <summary>The text in the language; null for a value that is no language.</summary>
    public string? Text(ELangType lang) => lang switch
    {
        ELangType.ZH_CN => zh_cn,
        ELangType.ZH_TW => zh_tw,
        ELangType.EN => en,
        ELangType.JA => ja,
        ELangType.KO => ko,
        ELangType.RU => ru,
        ELangType.SP => sp,
        ELangType.Fr => fr,
        ELangType.Po => po,
        ELangType.Ge => ge,
        ELangType.AR => ar,
        ELangType.It => It,
        ELangType.Ma => Ma,
        ELangType.Vi => Vi,
        ELangType.In => In,
        ELangType.Th => Th,
        ELangType.PL => PL,
        ELangType.Tr => Tr,
        ELangType.Sv => Sv,
        ELangType.Ro => Ro,
        ELangType.Nl => Nl,
        ELangType.Nb => Nb,
        ELangType.Fi => Fi,
        _ => null,
    };
}
