using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using GameFramework.Login;
using Platform.Logging;

namespace GameFramework;

/// <summary>
/// Reads the native side's answers (JSON objects whose keys are read as text, and its "{key=value, ...}" form of a
/// user) and keeps the login record of the app's user in an enciphered file shared by all its games. Parsing
/// never throws: bad text gives null.
/// </summary>
public static class Util
{
    public const string SaveFileName = "LoginUserInfo.txt";

    private static readonly CultureInfo s_numberCulture = CultureInfo.GetCultureInfo("en-US");

    private static readonly JsonSerializerOptions s_compactJson = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The answer's top-level object as a map, or null when it is not a JSON object. With
    /// <paramref name="secret"/> the log line tells only the answer's length: login answers carry tokens.</summary>
    public static Dictionary<string, object?>? DataParse(string? data, bool secret = false)
    {
        EngineLog.Info("get callback data: " + (secret ? LengthOnly(data) : data));
        return Parse(data) as Dictionary<string, object?>;
    }

    /// <summary>The answer's top-level array, one map (or null for an element that is no object) per element; null otherwise.</summary>
    public static List<Dictionary<string, object?>?>? DataParses(string? data)
    {
        EngineLog.Info("DataParses:get callback data: " + data);
        return Parse(data) is List<object?> list ? list.Select(static item => item as Dictionary<string, object?>).ToList() : null;
    }

    /// <summary>The value under the key as text (see <see cref="ValueText"/>); a missing map or key reads as the empty text.</summary>
    public static string GetText(this Dictionary<string, object?>? map, string key) =>
        map != null && map.TryGetValue(key, out var value) ? ValueText(value) : string.Empty;

    /// <summary>A value's text: numbers in en-US form, bools "True"/"False", null empty, nested maps and lists as compact JSON.</summary>
    public static string ValueText(object? value) => value switch
    {
        null => string.Empty,
        string text => text,
        bool flag => flag ? "True" : "False",
        IFormattable number => number.ToString(null, s_numberCulture),
        _ => JsonSerializer.Serialize(value, s_compactJson),
    };

    /// <summary>Reads "{key1=value1, key2=value2}": keys trimmed, values as they are, the first of a key kept.</summary>
    public static Dictionary<string, string>? DataParseUserInfo(string? data)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(data);
            var map = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var part in data.Trim('{').Trim('}').Split(','))
            {
                var equals = part.IndexOf('=', StringComparison.Ordinal);
                if (equals >= 0)
                {
                    map.TryAdd(part[..equals].Trim(), part[(equals + 1)..]);
                }
            }
            return map;
        }
        catch (Exception e)
        {
            EngineLog.Error("解析登陆用户数据时发生错误Data=" + data + "异常信息:" + e.Message);
            return null;
        }
    }

    /// <summary>A login record from the native side's user text; null (logged) when there is none.</summary>
    public static LoginUserData? ResolveUserInfo(string? userStr)
    {
        if (string.IsNullOrEmpty(userStr))
        {
            CLog.Log("Login:用户数据解析失败，用户数据为空");
            return null;
        }
        if (DataParseUserInfo(userStr) is not { } map)
        {
            CLog.Log("Login:用户数据解析失败，DataParseUserInfo返回的集合为空！");
            return null;
        }
        return LoginUserData.FromFields(name => map.GetValueOrDefault(name, string.Empty));
    }

    /// <summary>The stored login record, or null when there is none or it does not read.</summary>
    public static LoginUserData? ReadLoginUserInfo()
    {
        var path = LoginRecordPath;
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            var text = Encoding.UTF8.GetString(XXTEAHelper.Decrypt(File.ReadAllBytes(path), GameConst.DataFileKey));
            return JsonMapper.TryToObject<LoginUserData>(text, out var record, out _) ? record : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException)
        {
            CLog.Warning("登陆用户数据读取失败：" + e.Message);
            return null;
        }
    }

    /// <summary>Stores the record enciphered; its password never: the key stays, written as null.</summary>
    public static void SaveLoginUserInfo(LoginUserData data)
    {
        var stored = data.WithoutPassword();
        var bytes = Encoding.UTF8.GetBytes(JsonMapper.ToJson(stored));
        FileManager.Instance.SaveBytes(LoginRecordPath, XXTEAHelper.Encrypt(bytes, GameConst.DataFileKey));
    }

    public static void DeleteLoginInfo()
    {
        if (File.Exists(LoginRecordPath))
        {
            FileManager.Instance.DelFile(LoginRecordPath);
        }
    }

    /// <summary>Deletes the SDK layer's stored records: today the login record.</summary>
    public static void DeleteSDKCashInfo() => DeleteLoginInfo();

    private static string LoginRecordPath => GamePath.Instance.UserDataPath + SaveFileName;

    /// <summary>What a log line tells of a secret text: its length, "[12 chars]".</summary>
    public static string LengthOnly(string? data) => "[" + LengthText(data) + "]";

    /// <summary>"12 chars".</summary>
    public static string LengthText(string? data) => (data?.Length ?? 0).ToString(CultureInfo.InvariantCulture) + " chars";

    private static object? Parse(string? data)
    {
        if (string.IsNullOrEmpty(data))
        {
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(data);
            return ToValue(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            EngineLog.Warning("原生回调数据无法解析：" + e.Message);
            return null;
        }
    }

    /// <summary>The string; one that holds no valid text (a lone surrogate) reads as it was written, escapes and all.</summary>
    private static string TextOf(JsonElement element)
    {
        try
        {
            return element.GetString()!;
        }
        catch (InvalidOperationException)
        {
            return element.GetRawText()[1..^1];
        }
    }

    /// <summary>A whole number, else a finite double; a number no double holds (1e400) is kept as its text.</summary>
    private static object NumberOf(JsonElement element) =>
        element.TryGetInt64(out var whole) ? whole
        : element.TryGetDouble(out var real) && double.IsFinite(real) ? real
        : element.GetRawText();

    private static object? ToValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().Aggregate(new Dictionary<string, object?>(StringComparer.Ordinal), static (map, property) =>
        {
            map[property.Name] = ToValue(property.Value);
            return map;
        }),
        JsonValueKind.Array => element.EnumerateArray().Select(ToValue).ToList(),
        JsonValueKind.String => TextOf(element),
        JsonValueKind.Number => NumberOf(element),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };
}
