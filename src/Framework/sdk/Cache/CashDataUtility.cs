using System.Globalization;
using Platform.Files;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// Holds, loads and saves the SDK caches: plain UTF-8 JSON files under the user-data folder, the game's name +
/// "CashData.txt" and "GlobalCashData.txt". A broken file is logged and the held record stays.
/// </summary>
public static class CashDataUtility
{
    public const string CashDataSuffix = "CashData.txt";
    public const string GlobalCashDataFile = "GlobalCashData.txt";

    public static CashData SDKCashData { get; private set; } = new();

    public static GlobalCashData SDKGlobalCashData { get; private set; } = new();

    /// <summary>True once <see cref="Load"/> has run.</summary>
    public static bool IsLoaded { get; private set; }

    public static string CashDataPath => GamePath.Instance.UserDataPath + AppSetting.MineGameName + CashDataSuffix;

    public static string GlobalCashDataPath => GamePath.Instance.UserDataPath + GlobalCashDataFile;

    /// <summary>Reads both files; a first start gets a device id, saved by the next global save.</summary>
    public static void Load()
    {
        SDKCashData = Read(CashDataPath, SDKCashData, "CashData数据异常：", "读取SDK数据:");
        SDKCashData.FillNullLists();
        SDKGlobalCashData = Read(GlobalCashDataPath, SDKGlobalCashData, "GlobalCashData数据异常：", "读取SDK全局数据:");
        SDKGlobalCashData.FillNullLists();
        if (string.IsNullOrEmpty(SDKGlobalCashData.dev_id))
        {
            SDKGlobalCashData.dev_id = Guid.NewGuid().ToString("N") + TimeHelper.ToTimestampLong(EngineTime.Now()).ToString(CultureInfo.InvariantCulture);
        }
        IsLoaded = true;
    }

    public static void SaveCashData() => Save(CashDataPath, SDKCashData, "缓存SDK数据:");

    public static void SaveGlobalCashData() => Save(GlobalCashDataPath, SDKGlobalCashData, "缓存SDK全局数据:");

    internal static void RestoreDefaults()
    {
        SDKCashData = new();
        SDKGlobalCashData = new();
        IsLoaded = false;
    }

    private static T Read<T>(string path, T held, string brokenLine, string readLine) where T : class
    {
        if (!FileManager.Instance.IsFileExists(path))
        {
            return held;
        }
        var text = FileManager.Instance.ReadFileText(path, true);
        if (!JsonMapper.TryToObject<T>(text, out var read, out _))
        {
            CLog.SDKLog(brokenLine + text);
            DamagedFiles.MoveAside(path);
        }
        CLog.SDKLog(readLine + text);
        return read ?? held;
    }

    private static void Save(string path, object record, string line)
    {
        var json = JsonMapper.ToJson(record);
        CLog.SDKLog(line + json);
        FileManager.Instance.SaveFile(path, json, true);
    }
}
