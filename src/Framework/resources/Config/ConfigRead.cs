using System.Globalization;
using System.Text.Json;
using Platform.Bundles;
using Platform.Routines;
using Platform.Serialization;

namespace GameFramework;

/// <summary>
/// Turns the text assets of the configuration bundle into table rows. Each table is named after its row class;
/// anything before the JSON is cut off. A missing handle, a missing table or text the parser rejects is logged
/// and yields no rows; counted reads always count as finished, so <see cref="waitLoadComplate"/> cannot hang.
/// </summary>
public static class ConfigRead
{
    private const string MissingHandle = "ResourcesInfo为NULL";
    private const string MissingTable = "配置文件不存在";
    private const string DuplicateKey = "表[{0}]中有相同键({1})";
    private const string NullKey = "表[{0}]中有键为空的行，已跳过";

    private static readonly JsonSerializerOptions s_mapperOptions = new() { IncludeFields = true };

#pragma warning disable CA2211 // the game's start-up and table holders set these directly
    /// <summary>True: engine JSON utility with the {"Datas"} envelope; false: the mapper on a bare array.</summary>
    public static bool IsUserJsonUtility;

    /// <summary>The configuration bundle's handle; every read takes its text from here.</summary>
    public static ResourcesInfo? configRes;

    public static int startedReads;

    public static int finishedReads;

    public static string configAssetbundle = AppSetting.ConfigBundleDir.TrimEnd('/');
#pragma warning restore CA2211

    /// <summary>Adds the rows of the mapper form (text from its first "[") under their keys; the first of a repeated key wins.</summary>
    public static void readConfig<T>(Dictionary<object, T> dic) where T : BaseConfig => CountedRead(() =>
    {
        var name = typeof(T).Name;
        if (FindTable(name, logMissing: true) is { } text)
        {
            AddRows(dic, ParseList<T>(name, Cut(text, '[')), name);
        }
    });

    /// <summary>Adds the rows of the engine form ({"Datas": [...]} from its first "{").</summary>
    public static void readConfigByEngineJson<T>(Dictionary<object, T> dic) where T : BaseConfig => CountedRead(() =>
    {
        var name = typeof(T).Name;
        if (FindTable(name, logMissing: true) is { } text)
        {
            AddRows(dic, ParseRecord<UnSerialization<T>>(name, Cut(text, '{'))?.Datas, name);
        }
    });

    /// <summary>The rows of the mapper form as a list, or null.</summary>
    public static List<T>? readConfig<T>() where T : BaseConfig
    {
        var name = typeof(T).Name;
        return FindTable(name, logMissing: true) is { } text ? ParseList<T>(name, Cut(text, '[')) : null;
    }

    /// <summary>The first row of the mapper form, or null when there is none.</summary>
    public static T? readConfigV<T>() where T : BaseConfig
    {
        var rows = readConfig<T>();
        return rows is { Count: > 0 } ? rows[0] : null;
    }

    /// <summary>A single-record table: the whole object from its first "{" as one row.</summary>
    public static T? readConfigVByEngineJson<T>() where T : BaseConfig
    {
        var name = typeof(T).Name;
        return FindTable(name, logMissing: true) is { } text ? ParseRecord<T>(name, Cut(text, '{')) : null;
    }

    /// <summary>Clears the table and fills it again from the whole text (nothing cut off).</summary>
    public static void ReloadConfig<T>(Dictionary<object, T> dic) where T : BaseConfig
    {
        dic.Clear();
        var name = typeof(T).Name;
        if (FindTable(name, logMissing: true) is { } text)
        {
            AddRows(dic, ParseList<T>(name, text), name);
        }
    }

    /// <summary>
    /// The key-line form: records separated by "^", each keyed by the text between its first ":" and its first ","
    /// (quotes trimmed). The text after the last "^" is never read.
    /// </summary>
    public static Dictionary<string, string>? readConfigB<T>() where T : BaseConfig
    {
        Dictionary<string, string>? result = null;
        CountedRead(() =>
        {
            var name = typeof(T).Name;
            if (FindTable(name, logMissing: true) is { } text)
            {
                result = ReadKeyLines(name, text);
            }
        });
        return result;
    }

    /// <summary>A table read by an explicit asset name, in the current parse mode; null (not logged) when missing.</summary>
    public static List<T>? ReadConfigList<T>(string name)
    {
        if (FindTable(name, logMissing: false) is not { } text)
        {
            return null;
        }
        return IsUserJsonUtility
            ? ParseRecord<UnSerialization<T>>(name, Cut(text, '{'))?.Datas
            : ParseList<T>(name, Cut(text, '['));
    }

    /// <summary>Completes at the first per-frame check at which every counted read has finished.</summary>
    public static async Task waitLoadComplate()
    {
        while (finishedReads != startedReads)
        {
            await EngineAwait.NextFrame();
        }
    }

    internal static void RestoreDefaults()
    {
        IsUserJsonUtility = false;
        configRes = null;
        configAssetbundle = AppSetting.ConfigBundleDir.TrimEnd('/');
        startedReads = 0;
        finishedReads = 0;
    }

    private static void CountedRead(Action read)
    {
        startedReads++;
        try
        {
            read();
        }
        finally
        {
            finishedReads++;
        }
    }

    /// <summary>The table's text; null, with the line the reader owes, when the handle or the asset is missing.</summary>
    private static string? FindTable(string name, bool logMissing)
    {
        if (configRes is null)
        {
            CLog.Error(MissingHandle);
            return null;
        }
        var text = configRes.LoadAsset<TextContent>(null, name)?.Text;
        if (text is null && logMissing)
        {
            CLog.Error(MissingTable + name);
        }
        return text;
    }

    /// <summary>The text from the first <paramref name="start"/> on; empty when it has none, which the parser rejects.</summary>
    private static string Cut(string text, char start)
    {
        var index = text.IndexOf(start);
        return index >= 0 ? text[index..] : string.Empty;
    }

    private static List<T>? ParseList<T>(string name, string json) =>
        Parse(name, () => JsonSerializer.Deserialize<List<T>>(json, s_mapperOptions));

    private static T? ParseRecord<T>(string name, string json) where T : class =>
        Parse(name, () => string.IsNullOrWhiteSpace(json) ? throw new JsonException("no JSON object") : RecordJson.FromJson<T>(json));

    private static T? Parse<T>(string name, Func<T?> parse) where T : class
    {
        try
        {
            return parse();
        }
        catch (JsonException e)
        {
            CLog.Error("配置文件" + name + "解析失败：" + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Adds the rows under their keys in table order, the rule of every reader that builds a table from rows: a
    /// null row is passed over, a row whose key is null is skipped with a line naming the table, and a repeated key
    /// keeps the first row with a line.
    /// </summary>
    public static void AddRows<TKey, T>(Dictionary<TKey, T> dic, IEnumerable<T?>? rows, string name) where TKey : notnull where T : BaseConfig
    {
        if (rows is null)
        {
            return;
        }
        foreach (var row in rows)
        {
            if (row is null)
            {
                continue;
            }
            if (row.UniqueID is not TKey key)
            {
                CLog.Error(string.Format(CultureInfo.CurrentCulture, NullKey, name));
            }
            else if (!dic.TryAdd(key, row))
            {
                CLog.Error(string.Format(CultureInfo.CurrentCulture, DuplicateKey, name, key));
            }
        }
    }

    private static Dictionary<string, string> ReadKeyLines(string name, string text)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        var pieces = text.Split('^');
        for (var i = 0; i < pieces.Length - 1; i++)
        {
            var piece = pieces[i];
            if (piece.Length == 0)
            {
                continue;
            }
            var key = KeyOf(piece);
            if (key.Length == 0)
            {
                CLog.Error("配置文件" + name + " 中数据[" + piece + "]不合法");
            }
            else if (!result.TryAdd(key, piece))
            {
                CLog.Error(string.Format(CultureInfo.CurrentCulture, DuplicateKey, name, key));
            }
        }
        return result;
    }

    /// <summary>The text between the first ":" and the first "," after it (or the end), quotes trimmed.</summary>
    private static string KeyOf(string piece)
    {
        var colon = piece.IndexOf(':');
        if (colon < 0)
        {
            return string.Empty;
        }
        var comma = piece.IndexOf(',', colon + 1);
        var key = comma >= 0 ? piece[(colon + 1)..comma] : piece[(colon + 1)..];
        return key.Trim('"');
    }
}
