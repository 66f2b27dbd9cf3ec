using System.Text.Json;

namespace GameFramework;

/// <summary>The project settings of "ProjectSetting.json": the shipped languages and the default one.</summary>
public sealed class ProjectSetting
{
    internal static readonly JsonSerializerOptions s_jsonOptions = new() { IncludeFields = true };

    /// <summary>A mask of <see cref="LocalELangLibrary"/> bits.</summary>
    public int langLibrary;

    /// <summary>An <see cref="ELangType"/> value.</summary>
    public int defaultLang;

    public LocalELangLibrary LangLibrary { get; private set; }

    public ELangType DefaultLang { get; private set; }

    /// <summary>
    /// Checks the default language (0 to 14) and then the library (-1 to 32766, not 0) and copies both into the
    /// typed properties when they pass.
    /// </summary>
    public bool VerifyLangValue()
    {
        if (defaultLang is < 0 or > 14)
        {
            CLog.Log(LogTAG.GameTAG1, "DefaultLang格式错误");
            return false;
        }
        if (langLibrary == 0 || langLibrary is < -1 or > 32766)
        {
            CLog.Log(LogTAG.GameTAG1, "LangLibrary格式错误" + langLibrary);
            return false;
        }
        DefaultLang = (ELangType)defaultLang;
        LangLibrary = (LocalELangLibrary)langLibrary;
        return true;
    }
}
