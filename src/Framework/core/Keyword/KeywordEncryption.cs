using Platform.Files;

namespace GameFramework;

/// <summary>
/// Maps plain names to the names the packaged files carry, from the enciphered "keyword|value" lines of the
/// keyword file. A name without an entry maps to itself.
/// </summary>
public static partial class KeywordEncryption
{
    private static readonly Dictionary<string, string> s_table = [];

    public static string KeywordFilePath => AppFolders.StreamingAssetsPath + "/" + AppSetting.PlatformName + "/" + GameConst.KeywordEncryption;

    public static string GetValue(string keyword) => s_table.GetValueOrDefault(keyword, keyword);

    /// <summary>Stores each line of exactly two "|" parts whose keyword is new; the value is trimmed, the keyword not.</summary>
    internal static void AddLines(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            var parts = line.Split('|');
            if (parts.Length == 2)
            {
                s_table.TryAdd(parts[0], parts[1].Trim());
            }
        }
    }

    internal static void RestoreDefaults() => s_table.Clear();
}
