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

    /// <summary>How many languages the built-in table has columns for: ZH_CN, ZH_TW, EN, JA and KO, in that order.</summary>
    private const int LangListColumns = 5;

    private static Dictionary<string, Dictionary<string, string>>? s_rows;

    /// <summary>The texts built into the code, one row a key.</summary>
    public static readonly IReadOnlyDictionary<GameFrameWorkLangKey, string[]> LangList = new Dictionary<GameFrameWorkLangKey, string[]>
    {
        [GameFrameWorkLangKey.VideoNoReady] = ["广告尚未准备好", "廣告尚未準備好", "The ad is not ready", "広告はまだ用意されていない", "광고가 현재 준비 중입니다"],
        [GameFrameWorkLangKey.AntiAddictionTips] = ["抵制不良游戏,拒绝盗版游戏.注意自我保护,谨防受骗上当.适度游戏益脑,沉迷游戏伤身.合理安排时间,享受健康生活。", "", "", "", ""],
        [GameFrameWorkLangKey.True] = ["确认", "確認", "Yes", "Yes", "Yes"],
        [GameFrameWorkLangKey.Fasle] = ["取消", "取消", "No", "No", "No"],
        [GameFrameWorkLangKey.Evaluate_Title] = ["你喜欢我们的游戏吗？", "你喜歡我們的遊戲嗎？", "Yo~Baby~Do you like our game?", "このゲームがお好きですか？", "게임을 좋아하나요?"],
        [GameFrameWorkLangKey.Evaluate_unLike] = ["不喜欢，去吐槽！", "不喜歡，給些建議", "No,I want to complain", "いいえ、ツッコミへ！", "아니요, 피드백!"],
        [GameFrameWorkLangKey.Evaluate_wait] = ["再玩一会", "再玩一會", "Review later", "もっと遊びに行く", "계속하기"],
        [GameFrameWorkLangKey.Evaluate_GoEvaluate] = ["喜欢，去鼓励一下 :)", "喜歡，給點鼓勵 :)", "Yes,let's give you a big hand!", "いいね！良い評価を付ける", "좋아요, 평가하기 :)"],
        [GameFrameWorkLangKey.Login_Reconnect] = ["重新连接", "重新連接)", "Reconnect", "再接続", "다시 연결"],
        [GameFrameWorkLangKey.Login_GoLogin] = ["去登陆", "去登陸)", "To log in", "ログインします", "로그인하기"],
        [GameFrameWorkLangKey.Login_LoginTimeOut] = ["          网络不佳，请检查网络", "          網絡不佳，請檢查網絡)", "The network is poor, please check the network", "ネットワークが貧弱です。ネットワークを確認してください", "네트워크 상태가 좋지 않습니다. 네트워크를 확인하십시오."],
    };

    /// <summary>The text of the key in the app's language, with each written "\n" made a line break.</summary>
    public static string Get(string key) => Get(key, LangModule.LangTypeStatic).Replace("\\n", "\n");

    /// <summary>The built-in text in the app's language, English for a language the table has no column for;
    /// the empty text for a key outside the table.</summary>
    public static string Get(GameFrameWorkLangKey key)
    {
        if (!LangList.TryGetValue(key, out var row))
        {
            return string.Empty;
        }
        var column = (int)LangModule.LangTypeStatic;
        return row[column is >= 0 and < LangListColumns ? column : (int)ELangType.EN];
    }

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
