using Platform.Scene;
using GameFramework.Net.Http;
using Platform.Logging;

namespace GameFramework.CloudSave;

/// <summary>
/// Keeps one version per cloud-saved data key in "GameDataVer" and, at each login, downloads the keys the server
/// holds newer and uploads the keys held newer here; a new player's offline data is bound to the account once.
/// </summary>
public sealed class GameDataVersionMgr
{
    public const string VersionFileKey = "GameDataVer";
    private const string ClosedText = "数据同步模块被关闭";

    private readonly Dictionary<string, GameDataVersionInfo> m_LocalVersions = new();
    private readonly Dictionary<string, GameDataVersionInfo> m_ServerVersions = new();
    private readonly List<string> m_DownloadKeys = new();
    private readonly List<string> m_UploadKeys = new();
    private bool m_Syncing;
    private bool m_IsFocusUpdate;
    private bool m_ForceUpload;
    private bool m_Closed;

    public static GameDataVersionMgr Instance => WorldServices.Current.Get(static () => new GameDataVersionMgr());

    /// <summary>Uploads by re-saving the managers through the cloud queue, instead of sending their files.</summary>
    public static bool IsUseOldDataUpload { get; set; } = true;

    public bool IsSyncing => m_Syncing;

    public int GetLocalVersion(string key) => m_LocalVersions.TryGetValue(key, out var info) ? info.versionNumber : -1;

    public void UserLogin(long userId, bool isFocusUpdate, bool isNewPlayer)
    {
        m_Closed = false;
        GameDataSyncReport.ReportLoginStartSynData(userId, isFocusUpdate, isNewPlayer);
        EngineLog.Info(string.Format("GameData:开始数据同步：Uid={0} IsNewPlayer={1} IsFocusUpdate={2}", userId, isNewPlayer, isFocusUpdate));
        m_IsFocusUpdate = isFocusUpdate;
        var idText = userId.ToString();
        var previousId = GlobalData.LoginUserID;
        bool refresh;
        if (idText == previousId)
        {
            EngineLog.Info("GameData:和上次登陆ID一样 不用刷新内存数据");
            refresh = false;
        }
        else
        {
            GameDataSyncReport.ReportLoginSynDataChangeUser(previousId);
            EngineLog.Info("GameData:上次登陆的UserID:" + previousId);
            refresh = true;
        }
        GlobalData.LoginUserID = idText;
        if (isFocusUpdate)
        {
            GameDataSyncReport.ReportLoginFocusUpdate();
            EngineLog.Warning("GameData:强制下载数据");
            refresh = true;
        }
        GamePath.Instance.ReshMineGameDataPath();
        m_ForceUpload = false;
        CLog.Log("GameData:IsSynLocalData：" + GlobalData.IsSynLocalData);
        if (GlobalData.IsSynLocalData == 0 && isNewPlayer)
        {
            GameDataSyncReport.ReportLoginFocusUpload();
            m_ForceUpload = true;
            EngineLog.Warning("GameData:强制上传数据");
        }
        else if (refresh)
        {
            CLog.Log("GameData:刷新一下内存数据");
            foreach (var model in SyncedModels())
            {
                model.UpdataData(false);
            }
        }
        LoadLocalVersions(idText);
        m_ServerVersions.Clear();
        HttpManager.Instance.RequestAllDataVersions();
    }

    public void AddGameVer(string? dataKey)
    {
        if (string.IsNullOrEmpty(dataKey))
        {
            CLog.Error("GameData:AddGameVer时，DataKey为空");
            return;
        }
        LocalEntry(dataKey).versionNumber++;
        SaveVersionFile();
    }

    public void RequestPrivateData(string[] dataKeys) => HttpManager.Instance.RequestPrivateData(dataKeys);

    public void ReceiveServerVersions(IReadOnlyDictionary<string, int> versions)
    {
        if (m_Closed)
        {
            CLog.GameModelLog(ClosedText);
            return;
        }
        foreach (var (key, version) in versions)
        {
            // A key repeated by a second answer takes the later version.
            m_ServerVersions[key] = new GameDataVersionInfo { dataKey = key, versionNumber = version };
        }
        CompareVersions();
    }

    public void OnDataUploaded(IReadOnlyDictionary<string, int> versions)
    {
        if (m_Closed)
        {
            CLog.GameModelLog(ClosedText);
            return;
        }
        if (!m_Syncing)
        {
            return;
        }
        foreach (var (key, version) in versions)
        {
            CLog.GameModelLog("GameData:数据上传成功" + key);
            m_UploadKeys.RemoveAll(listed => listed == key);
            CLog.GameModelLog("GameData:剩余同步数据个数" + m_UploadKeys.Count);
            if (!m_LocalVersions.TryGetValue(key, out var local))
            {
                // Only keys of our own managers name a file; any other key the server sends is ignored here.
                continue;
            }
            local.versionNumber = version;
            if (m_ForceUpload)
            {
                CopyOfflineFile(key);
            }
        }
        CheckSyncDone();
    }

    public void OnDataDownloaded(IReadOnlyList<GameDataUploadInfo> items)
    {
        if (m_Closed)
        {
            CLog.GameModelLog(ClosedText);
            return;
        }
        foreach (var item in items)
        {
            var key = item.dataKey ?? string.Empty;
            DataManagerPool.Instance.OnServerDataReceived(key, item.JsonData ?? string.Empty);
            if (!m_Syncing)
            {
                continue;
            }
            while (m_DownloadKeys.Remove(key))
            {
                CLog.Log(LogTAG.GameTAG1, "收到游戏数据：,还剩" + m_DownloadKeys.Count);
            }
            if (item.versionNumber == -1)
            {
                CLog.Warning(string.Format("GameData:数据[{0}]版本号异常[{1}]", key, item.versionNumber));
            }
            else if (m_LocalVersions.TryGetValue(key, out var local))
            {
                local.versionNumber = item.versionNumber;
            }
        }
        if (m_Syncing)
        {
            CheckSyncDone();
        }
    }

    public void CloseSynData()
    {
        m_Closed = true;
        m_Syncing = false;
        m_DownloadKeys.Clear();
        m_UploadKeys.Clear();
        m_IsFocusUpdate = false;
        m_ForceUpload = false;
    }

    internal static void RestoreDefaults()
    {
        IsUseOldDataUpload = true;
    }

    private void LoadLocalVersions(string idText)
    {
        GamePath.Instance.CreateUserFolder(idText);
        var text = LocalFileCrypto.ReadLocalDataFile(VersionFileKey, true);
        m_LocalVersions.Clear();
        if (string.IsNullOrEmpty(text))
        {
            CLog.Warning("Login:用户[" + idText + "] 本地为拥有版本文件");
        }
        else if (JsonMapper.TryToObject<List<GameDataVersionInfo>>(text, out var entries, out var error))
        {
            foreach (var entry in entries.Where(entry => !string.IsNullOrEmpty(entry.dataKey)))
            {
                m_LocalVersions[entry.dataKey!] = entry;
            }
        }
        else
        {
            CLog.Error("GameData:版本文件无法解析，按没有版本处理:" + error);
        }
        AlignLocalVersions();
    }

    private void AlignLocalVersions()
    {
        var syncedKeys = SyncedModels().Select(model => model.DataKey).ToList();
        foreach (var key in syncedKeys)
        {
            LocalEntry(key);
        }
        foreach (var key in m_LocalVersions.Keys.Except(syncedKeys).ToList())
        {
            m_LocalVersions.Remove(key);
        }
        SaveVersionFile();
    }

    private void SaveVersionFile() =>
        LocalFileCrypto.WriteLocalDataFile(VersionFileKey, JsonMapper.ToJson(m_LocalVersions.Values.ToList()), true);

    private void CompareVersions()
    {
        m_DownloadKeys.Clear();
        m_UploadKeys.Clear();
        if (m_IsFocusUpdate)
        {
            m_DownloadKeys.AddRange(m_ServerVersions.Keys.Where(IsDownloadAllowed));
        }
        if (m_ForceUpload)
        {
            foreach (var key in m_LocalVersions.Keys)
            {
                EngineLog.Warning("GameData:触发老用户数据绑定,强制上传本地数据");
                m_UploadKeys.Add(key);
            }
        }
        foreach (var (key, server) in m_ServerVersions)
        {
            if (IsDownloadAllowed(key) && (!m_LocalVersions.TryGetValue(key, out var local) || local.versionNumber < server.versionNumber))
            {
                m_DownloadKeys.Add(key);
            }
        }
        foreach (var (key, local) in m_LocalVersions)
        {
            if (!m_ServerVersions.TryGetValue(key, out var server) || server.versionNumber < local.versionNumber)
            {
                m_UploadKeys.Add(key);
            }
        }
        StartSync();
    }

    /// <summary>A key being force-uploaded is not downloaded: its file is about to be replaced by the offline copy.</summary>
    private bool IsDownloadAllowed(string key) => !(m_ForceUpload && m_LocalVersions.ContainsKey(key));

    private void StartSync()
    {
        m_Syncing = true;
        CheckSyncDone();
        if (m_DownloadKeys.Count > 0)
        {
            foreach (var key in m_DownloadKeys)
            {
                CLog.Log(LogTAG.GameTAG1, "需要下载的数据：" + key);
            }
            GameDataSyncReport.ReportLoginSynDataNeedUpdateData(m_DownloadKeys);
            RequestPrivateData(m_DownloadKeys.ToArray());
        }
        if (m_UploadKeys.Count == 0)
        {
            return;
        }
        GameDataSyncReport.ReportLoginSynDataNeedUploadData(m_UploadKeys);
        if (IsUseOldDataUpload)
        {
            DataManagerPool.Instance.UploadAccountData(m_UploadKeys.ToList());
            return;
        }
        foreach (var key in m_UploadKeys.ToList())
        {
            var model = SyncedModels().FirstOrDefault(candidate => candidate.DataKey == key);
            if (model == null)
            {
                continue;
            }
            CLog.GameModelLog("Login:需要上传数据[" + key + "]");
            HttpManager.Instance.QueueDataUpload(key, LocalFileCrypto.ReadLocalDataFile(key, model.AutoSyn));
        }
    }

    private void CheckSyncDone()
    {
        if (m_DownloadKeys.Count > 0 || m_UploadKeys.Count > 0)
        {
            return;
        }
        if (m_ForceUpload)
        {
            EngineLog.Info("Login:账号数据同步 强制上传数据完成，把本地数据标识成无法再次绑定");
            GlobalData.IsSynLocalData = 1;
        }
        FinishSync();
    }

    private void FinishSync()
    {
        GameDataSyncReport.ReportLoginSynDataActionSucess();
        m_Syncing = false;
        SaveVersionFile();
        EngineLog.Info("Login:同步数据完成");
        MsgDispatcher.SendMessage(GlobalEventType.LoginSynDataOver);
    }

    private void CopyOfflineFile(string key)
    {
        try
        {
            var paths = GamePath.Instance;
            FileManager.Instance.CopyFile(paths.MineGameDataBasePath + key + ".txt", paths.MineGameDataPath + key + ".txt");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.Error("离线数据覆盖账号数据发生错误：" + e.Message);
        }
    }

    private GameDataVersionInfo LocalEntry(string key)
    {
        if (!m_LocalVersions.TryGetValue(key, out var info))
        {
            info = new GameDataVersionInfo { dataKey = key };
            m_LocalVersions[key] = info;
        }
        return info;
    }

    private static IEnumerable<DataManagerBase> SyncedModels() =>
        (DataManagerPool.Instance.GetAllModels()?.Values ?? Enumerable.Empty<DataManagerBase>()).Where(model => model.AutoSyn);
}
