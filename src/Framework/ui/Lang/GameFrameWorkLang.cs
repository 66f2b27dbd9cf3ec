using System.Text.Json;
using Platform.Resources;

namespace GameFramework;

/// <summary>
/// The framework's own texts, from the built-in table "Config/GFLanguageConfig": one JSON array of rows,
/// each an "id" and one text per language column. Read once, on the first lookup.
/// </summary>
public static class GameFrameWorkLang
{
    public const string ConfigPath = "Config/GFLanguageConfig";

    private const string EnglishColumn = "EN";

    private static Dictionary<string, Dictionary<string, string>>? s_rows;

    /// <summary>The text of the key in the app's language, with each written "\n" made a line break.</summary>
    public static string Get(string key) => Get(key, LangModule.LangTypeStatic).Replace("\\n", "\n");

    /// <summary>The raw text of the key in that language; the key itself (with a warning) when the table lacks it.</summary>
    public static string Get(string? key, ELangType lang)
    {
        if (key is null)
        {
            return string.Empty;
        }
        if (!Rows.TryGetValue(key, out var row))
        {
            CLog.Warning("框架文本缺少键: " + key);
            return key;
        }
        // A row that lacks the language's column shows English rather than nothing.
        return row.TryGetValue(ColumnOf(lang), out var text) || row.TryGetValue(EnglishColumn, out text) ? text : key;
    }

    internal static void RestoreDefaults() => s_rows = null;

    private static Dictionary<string, Dictionary<string, string>> Rows => s_rows ??= Load();

    /// <summary>Languages without a column of their own read English.</summary>
    private static string ColumnOf(ELangType lang) => lang switch
    {
        ELangType.ZH_CN or ELangType.ZH_TW or ELangType.JA or ELangType.KO or ELangType.RU or ELangType.SP
            or ELangType.Fr or ELangType.Po or ELangType.Ge or ELangType.It or ELangType.Ma or ELangType.Vi
            or ELangType.In or ELangType.PL or ELangType.Tr => lang.ToString(),
        _ => EnglishColumn,
    };

    private static Dictionary<string, Dictionary<string, string>> Load()
    {
        var rows = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var text = BuiltinResources.Default.LoadText(ConfigPath);
        if (text is null)
        {
            CLog.Error("GFLanguageConfig配置文件不存在");
            return rows;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            foreach (var element in document.RootElement.EnumerateArray())
            {
                AddRow(rows, element);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            CLog.Error("GFLanguageConfig格式错误: " + e.Message);
        }
        return rows;
    }

    private static void AddRow(Dictionary<string, Dictionary<string, string>> rows, JsonElement element)
    {
        var row = element.EnumerateObject()
            .Where(p => p.Value.ValueKind == JsonValueKind.String)
            .ToDictionary(p => p.Name, p => p.Value.GetString()!, StringComparer.Ordinal);
        var id = row.GetValueOrDefault("id") ?? string.Empty;
        if (!rows.TryAdd(id, row))
        {
            CLog.Error($"表[GFLanguageConfig]中有相同键({id})");
        }
    }
}
