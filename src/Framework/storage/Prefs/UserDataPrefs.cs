using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The device-wide store of small settings in "UserData.txt": each key holds a text, an integer and a float.
/// It lives in memory and is written, atomically and keeping the replaced file as "UserData.txt.bak", only when
/// its text changed since the last successful write; a file that does not read is moved aside and the backup read.
/// </summary>
public static class UserDataPrefs
{
    private const int FileErrorCode = 1001;


    /// <summary>The data-manager pool's save switch; while it is on nothing is written.</summary>
    public static bool IsSaveDisabled => SaveSwitch.Current.IsDisabled;

    public static bool IsInitialized => Run.Table is not null;

    public static string FilePath => GamePath.Instance.UserDataPath + GameConst.UserDataFileName;

    public static void OnInit()
    {
        if (Run.Table is not null)
        {
            CLog.Log(LogTAG.GFDefault, "UserDataPrefs已经初始化");
            return;
        }
        Run.Table = [];
        var data = SaveFileBackup.Read(FilePath, ReadUserData, out var found);
        if (!found)
        {
            Provided.Get<IReport>().ClientError(FileErrorCode, "文件不存在");
            return;
        }
        if (data is null)
        {
            Provided.Get<IReport>().ClientError(FileErrorCode, "数据解析失败");
            // Nothing is written until something is really set: an unchanged empty store counts as saved.
            Run.LastSavedMd5 = MD5Utils.MD5(ToText());
            return;
        }
        foreach (var entry in data.UserDataList ?? [])
        {
            if (entry is not null && !string.IsNullOrEmpty(entry.Key))
            {
                Run.Table[entry.Key] = entry;
            }
        }
    }

    public static void OnSave()
    {
        if (IsSaveDisabled)
        {
            CLog.Warning("UserDataPrefs数据存储功能被禁用了");
            return;
        }
        if (Run.Table is null)
        {
            return;
        }
        var text = ToText();
        var md5 = MD5Utils.MD5(text);
        if (md5 == Run.LastSavedMd5)
        {
            CLog.Log(LogTAG.GameTAG1, "UserData数据没有发生变化，不存储");
            return;
        }
        if (!FileManager.Instance.SaveFileKeepingBackup(FilePath, text))
        {
            return;
        }
        Run.LastSavedMd5 = md5;
        Provided.Get<IReport>().SavedUserData(SavedUserInfo());
    }

    public static void SetInt(string key, int value) => Set(key, entry => entry.IntVar = value);

    public static void SetFloat(string key, float value) => Set(key, entry => entry.FloatVar = value);

    public static void SetString(string key, string? value)
    {
        if (value is not null)
        {
            Set(key, entry => entry.StrVar = value);
        }
    }

    public static int GetInt(string key, int defaultValue = 0) => Find(key)?.IntVar ?? defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) => Find(key)?.FloatVar ?? defaultValue;

    public static string GetString(string key, string defaultValue = "") => Find(key)?.StrVar ?? defaultValue;

    public static bool HasKey(string key) => Find(key) is not null;

    public static void DeleteKey(string key) => Run.Table?.Remove(key);

    public static void DeleteAll() => Run.Table?.Clear();

    private static UserVariable? Find(string key) =>
        Run.Table is not null && !string.IsNullOrEmpty(key) ? Run.Table.GetValueOrDefault(key) : null;

    private static void Set(string key, Action<UserVariable> change)
    {
        if (Run.Table is null || string.IsNullOrEmpty(key))
        {
            return;
        }
        if (!Run.Table.TryGetValue(key, out var entry))
        {
            entry = new UserVariable { Key = key };
            Run.Table[key] = entry;
        }
        change(entry);
    }

    private static string ToText() => Json.Instance.ToJson(new UserData { UserDataList = [.. Run.Table!.Values] });

    /// <summary>The file's record; null (logged) for an empty text, a cut-short one or one that does not read as a record.</summary>
    private static UserData? ReadUserData(byte[] bytes)
    {
        var text = FileManager.Utf8.GetString(bytes);
        if (text.Length == 0)
        {
            return null;
        }
        if (JsonHelper.IsCutShort(text))
        {
            CLog.Error("UserData.txt 不是完整的文档（被截断），按损坏数据处理：" + TextSummary.Of(text));
            return null;
        }
        if (Json.Instance.TryToObject<UserData>(text, out var data, out var error))
        {
            return data;
        }
        CLog.Warning("UserData.txt 无法读取：" + TextSummary.Of(text, error));
        return null;
    }

    /// <summary>The logged-in user's id for the save report: the id, "userId空" when empty, "空" without the key.</summary>
    private static string SavedUserInfo() => Run.Table!.GetValueOrDefault(UserDataKey.LoginUserID) switch
    {
        null => "空",
        { StrVar: { Length: > 0 } id } => id,
        _ => "userId空",
    };

    /// <summary>Forgets the table, as a new run would; the next <see cref="OnInit"/> reads the file again.</summary>
    internal static void RestoreDefaults() => WorldServices.Current.Remove<PrefsRun>();

    private static PrefsRun Run => WorldServices.Current.Get<PrefsRun>();

    /// <summary>The store as one run holds it: the table once read, and the MD5 of the text last written.</summary>
    private sealed class PrefsRun
    {
        public OrderedDictionary<string, UserVariable>? Table { get; set; }

        public string LastSavedMd5 { get; set; } = string.Empty;
    }
}
