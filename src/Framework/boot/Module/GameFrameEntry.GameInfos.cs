using System.Collections;
using System.Text.Json;
using Platform.Files;
using Platform.Net;
using Platform.Scene;

namespace GameFramework;

public static partial class GameFrameEntry
{
    public const string GameInfoFileName = "GADConfig";

    private const int AssetUnavailable = 0;
    private const int AssetAvailable = 1;
    private const int AssetDownloading = 2;

    private static readonly JsonSerializerOptions s_gameInfoJson = new() { IncludeFields = true };

    /// <summary>The multi-game table by game name; null until read, and after a failed read.</summary>
    public static Dictionary<string, GameInfo>? GameInfos
    {
        get => InfoRun.GameInfos;
        private set => InfoRun.GameInfos = value;
    }

    /// <summary>Set once the table's read has ended, whether or not it succeeded, so waiters go on.</summary>
    public static bool IsGameInfoLoaded
    {
        get => InfoRun.IsGameInfoLoaded;
        private set => InfoRun.IsGameInfoLoaded = value;
    }

    /// <summary>Games whose asset pack download was asked for and has not yet reported a folder.</summary>
    public static Dictionary<string, int> GameAssetStates => InfoRun.GameAssetStates;

    public static int HomeUIEnterCount
    {
        get => InfoRun.HomeUIEnterCount;
        private set => InfoRun.HomeUIEnterCount = value;
    }

    private static GameInfoRun InfoRun => WorldServices.Current.Get<GameInfoRun>();

    /// <summary>
    /// Reads "GADConfig" from the packaged folder; the first row of a game name wins. The table counts as read
    /// whatever its text holds, since the version module waits for it.
    /// </summary>
    public static IEnumerator LoadGameInfoTable()
    {
        var request = LocalWebRequest.Get(AppFolders.StreamingAssetsPath + "/" + GameInfoFileName);
        yield return request;
        try
        {
            if (request.Error is null)
            {
                ReadGameInfos(FileManager.Utf8.GetString(request.Data!));
            }
        }
        finally
        {
            IsGameInfoLoaded = true;
            CLog.GFLog("加载玩法信息文件完成");
        }
    }

    /// <summary>A routine that ends once the multi-game table has been read.</summary>
    public static IEnumerator WaitUntilReady()
    {
        while (!IsGameInfoLoaded)
        {
            yield return null;
        }
    }

    public static GPAssetPackType GetGameAssetPackType(string gameName) =>
        GameInfos is not null && GameInfos.TryGetValue(gameName, out var info) ? info.GPAssetPackType : GPAssetPackType.Disable;

    /// <summary>0 not available, 1 available, 2 a download is running.</summary>
    public static int GetGameAssetState(string gameName)
    {
        if (GameInfos is null)
        {
            CLog.Warning("GameInfo集合未null");
            return AssetUnavailable;
        }
        if (GetGameAssetPackType(gameName) == GPAssetPackType.Disable)
        {
            CLog.GFLog("[" + gameName + "]不进行资源分包");
            return AssetAvailable;
        }
        if (string.IsNullOrEmpty(SDKToolManager.GetGoogleAssetPath(gameName)))
        {
            return GameAssetStates.ContainsKey(gameName) ? AssetDownloading : AssetUnavailable;
        }
        GameAssetStates.Remove(gameName);
        return AssetAvailable;
    }

    public static void DownGameAsset(string gameName)
    {
        if (GetGameAssetPackType(gameName) == GPAssetPackType.Disable)
        {
            CLog.GFLog("[" + gameName + "]不进行资源分包,不触发下载");
            return;
        }
        if (!string.IsNullOrEmpty(SDKToolManager.GetGoogleAssetPath(gameName)))
        {
            CLog.GFLog("本地拥有[" + gameName + "]资源包,不进行重复下载");
            return;
        }
        CLog.GFLog("本地未拥有[" + gameName + "]资源包");
        CLog.GFLog(GameAssetStates.ContainsKey(gameName) ? "[" + gameName + "] 重新下载" : "开始下载[" + gameName + "]资源");
        GameAssetStates[gameName] = AssetDownloading;
        SDKToolManager.DownloadGoogleAsset(gameName);
    }

    private static void ReadGameInfos(string text)
    {
        List<GameInfo>? rows;
        try
        {
            rows = JsonSerializer.Deserialize<List<GameInfo>>(text, s_gameInfoJson);
        }
        catch (JsonException e)
        {
            CLog.Error("多玩法信息表格式错误：" + e.Message);
            return;
        }
        var infos = new Dictionary<string, GameInfo>(StringComparer.Ordinal);
        foreach (var row in rows ?? [])
        {
            if (row is null)
            {
                continue;
            }
            if (string.IsNullOrEmpty(row.GameName))
            {
                CLog.Warning("多玩法信息表中有GameName为空的行，已跳过：GameIndex=" + row.GameIndex);
                continue;
            }
            if (!infos.TryAdd(row.GameName, row))
            {
                CLog.Warning("多玩法信息表中有重复的GameName=[" + row.GameName + "]");
            }
        }
        GameInfos = infos;
        if (!GlobalData.IsReleaseVersion)
        {
            SDKToolManager.ShowToast("警告：，请确认是否开启谷歌资源分包");
        }
        CLog.GFLog("加载多玩法信息配置表成功" + text);
    }

    /// <summary>The multi-game table and the asset packs as one run knows them.</summary>
    private sealed class GameInfoRun
    {
        public Dictionary<string, GameInfo>? GameInfos { get; set; }

        public bool IsGameInfoLoaded { get; set; }

        public Dictionary<string, int> GameAssetStates { get; } = new(StringComparer.Ordinal);

        public int HomeUIEnterCount { get; set; }
    }
}
