namespace Platform.NativeSdk;

/// <summary>
/// The device's language as the phone's native side numbers it, read on the desktop from the LANG environment
/// variable ("zh_TW.UTF-8", "de_DE", "ja"...). The C locale ("C", "C.UTF-8", "POSIX"), which containers and many
/// desktops run with, is English, as its messages are by the Unix convention. A language the native side has no
/// code for answers -1.
/// </summary>
public static class DeviceLocale
{
    public const int UnknownCode = -1;

    /// <summary>The system-language value of a simplified-Chinese region.</summary>
    public const int SimplifiedChineseRegion = 1;

    private static readonly Dictionary<string, int> s_codes = new(StringComparer.Ordinal)
    {
        ["en"] = 0,
        ["c"] = 0,
        ["posix"] = 0,
        ["zh"] = 1,
        ["fr"] = 3,
        ["it"] = 4,
        ["de"] = 5,
        ["es"] = 6,
        ["nl"] = 8,
        ["ru"] = 9,
        ["ko"] = 10,
        ["ja"] = 11,
        ["pt"] = 13,
        ["ar"] = 14,
        ["nb"] = 15,
        ["no"] = 15,
        ["nn"] = 15,
        ["pl"] = 16,
        ["tr"] = 17,
        ["ro"] = 19,
        ["id"] = 22,
        ["vi"] = 23,
        ["ms"] = 25,
        ["th"] = 26,
        ["sv"] = 27,
        ["fi"] = 28,
    };

    /// <summary>Chinese regions written in traditional characters.</summary>
    private static readonly HashSet<string> s_traditionalRegions = new(StringComparer.Ordinal) { "TW", "HK", "MO" };

    private const int TraditionalChineseCode = 2;

    /// <summary>The locale language code of a LANG value.</summary>
    public static int LanguageCode(string? lang)
    {
        var (language, region) = Split(lang);
        if (!s_codes.TryGetValue(language, out var code))
        {
            return UnknownCode;
        }
        return language == "zh" && s_traditionalRegions.Contains(region) ? TraditionalChineseCode : code;
    }

    /// <summary>1 for a simplified-Chinese region (Chinese without a traditional region), 0 otherwise.</summary>
    public static int SystemLanguage(string? lang) =>
        LanguageCode(lang) == s_codes["zh"] ? SimplifiedChineseRegion : 0;

    /// <summary>The region of a LANG value, as "CN" for "zh_CN.UTF-8"; empty when it names none.</summary>
    public static string Region(string? lang) => Split(lang).Region;

    public static string? FromEnvironment() => Environment.GetEnvironmentVariable("LANG");

    /// <summary>"zh_TW.UTF-8@euro" gives ("zh", "TW"), "C.UTF-8" gives ("c", ""); the empty text gives no language.</summary>
    private static (string Language, string Region) Split(string? lang)
    {
        var name = (lang ?? string.Empty).Split('.', '@')[0];
        var parts = name.Split('_', '-');
        return (parts[0].ToLowerInvariant(), parts.Length > 1 ? parts[1].ToUpperInvariant() : string.Empty);
    }
}
