/*
 * Decides, key by key, whether the account's copy or this device's copy of the data is newer, and
 * moves the newer one across. UserLogin loads the local versions and asks for the server's;
 * ReceiveServerVersions compares the two and starts the transfers; OnDataUploaded and
 * OnDataDownloaded strike off finished keys. When both key lists are empty, the versions are saved
 * and LoginSynDataOver is sent. CloseSynData makes later answers be ignored until the next
 * UserLogin.
 */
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

    /// <summary>
    /// Written to the version file; AlignLocalVersions limits it to the keys of managers with
    /// AutoSyn set.
    /// </summary>
    private readonly Dictionary<string, GameDataVersionInfo> _localVersions = new();
    /// <summary>
    /// Gathers the server's answers since the last login; it is never written to disk.
    /// </summary>
    private readonly Dictionary<string, GameDataVersionInfo> _serverVersions = new();
    /// <summary>
    /// Keys still awaited from the server. One key may be listed twice, so removal has to take out
    /// each copy.
    /// </summary>
    private readonly List<string> _downloadKeys = new();
    private readonly List<string> _uploadKeys = new();
    private bool _syncing;
    private bool _isFocusUpdate;
    /// <summary>
    /// True while a new player's offline data is being bound to the account: each local key is
    /// uploaded and none of them is downloaded.
    /// </summary>
    private bool _forceUpload;
    /// <summary>
    /// Set by CloseSynData and cleared by UserLogin; while set, answers from the server are
    /// dropped.
    /// </summary>
    private bool _closed;

    public static GameDataVersionMgr Instance => WorldServices.Current.Get(static () => new GameDataVersionMgr());

    /// <summary>Uploads by re-saving the managers through the cloud queue, instead of sending their files.</summary>
    public static bool IsUseOldDataUpload { get; set; } = true;

    public bool IsSyncing => _syncing;

    public int GetLocalVersion(string key) => _localVersions.TryGetValue(key, out var info) ? info.versionNumber : -1;

    /// <summary>
    /// Prepares the user's paths, memory and version table, then requests the server's versions;
    /// the comparison itself waits for ReceiveServerVersions.
    /// </summary>
    public void UserLogin(long userId, bool isFocusUpdate, bool isNewPlayer)
    {
        _closed = false;
        GameDataSyncReport.ReportLoginStartSynData(userId, isFocusUpdate, isNewPlayer);
        EngineLog.Info(string.Format("GameData:开始数据同步：Uid={0} IsNewPlayer={1} IsFocusUpdate={2}", userId, isNewPlayer, isFocusUpdate));
        _isFocusUpdate = isFocusUpdate;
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
        // The previous id was read above, since this line overwrites it; the path refresh and
        // version loading come after it.
        GlobalData.LoginUserID = idText;
        if (isFocusUpdate)
        {
            GameDataSyncReport.ReportLoginFocusUpdate();
            EngineLog.Warning("GameData:强制下载数据");
            refresh = true;
        }
        GamePath.Instance.ReshMineGameDataPath();
        _forceUpload = false;
        CLog.Log("GameData:IsSynLocalData：" + GlobalData.IsSynLocalData);
        // This case wins over refresh: even if the id changed or a focus update was asked for, the
        // managers are not refreshed, because their offline data is what will be uploaded.
        if (GlobalData.IsSynLocalData == 0 && isNewPlayer)
        {
            GameDataSyncReport.ReportLoginFocusUpload();
            _forceUpload = true;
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
        // Must precede the request, so that the answer is compared with this user's versions and
        // not with the last user's.
        LoadLocalVersions(idText);
        _serverVersions.Clear();
        HttpManager.Instance.RequestAllDataVersions();
    }

    /// <summary>
    /// Raises the key's version by one and writes the file at once. A key without an entry starts
    /// at -1, so its first call gives 0.
    /// </summary>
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
        if (_closed)
        {
            CLog.GameModelLog(ClosedText);
            return;
        }
        // Answers are merged, not replaced, so the comparison below covers all versions received
        // since login.
        foreach (var (key, version) in versions)
        {
            // A key repeated by a second answer takes the later version.
            _serverVersions[key] = new GameDataVersionInfo { dataKey = key, versionNumber = version };
        }
        CompareVersions();
    }

    /// <summary>
    /// Takes over the server's version for each uploaded key. Outside a sync the answer changes
    /// nothing.
    /// </summary>
    public void OnDataUploaded(IReadOnlyDictionary<string, int> versions)
    {
        if (_closed)
        {
            CLog.GameModelLog(ClosedText);
            return;
        }
        if (!_syncing)
        {
            return;
        }
        foreach (var (key, version) in versions)
        {
            CLog.GameModelLog("GameData:数据上传成功" + key);
            _uploadKeys.RemoveAll(listed => listed == key);
            CLog.GameModelLog("GameData:剩余同步数据个数" + _uploadKeys.Count);
            if (!_localVersions.TryGetValue(key, out var local))
            {
                // Only keys of our own managers name a file; any other key the server sends is ignored here.
                continue;
            }
            local.versionNumber = version;
            if (_forceUpload)
            {
                // In a forced upload the account's own file is replaced by the offline one only
                // after the server has confirmed the key.
                CopyOfflineFile(key);
            }
        }
        CheckSyncDone();
    }

    public void OnDataDownloaded(IReadOnlyList<GameDataUploadInfo> items)
    {
        if (_closed)
        {
            CLog.GameModelLog(ClosedText);
            return;
        }
        foreach (var item in items)
        {
            var key = item.dataKey ?? string.Empty;
            // The data goes to the managers even when no sync is running; only the key lists and
            // versions below depend on one.
            DataManagerPool.Instance.OnServerDataReceived(key, item.JsonData ?? string.Empty);
            if (!_syncing)
            {
                continue;
            }
            // A focus update can list a key twice, so one Remove might leave a copy behind and
            // keep the sync from finishing.
            while (_downloadKeys.Remove(key))
            {
                CLog.Log(LogTAG.GameTAG1, "收到游戏数据：,还剩" + _downloadKeys.Count);
            }
            // -1 means no version, so the local one is kept; the key was still struck off above
            // and counts as received.
            if (item.versionNumber == -1)
            {
                CLog.Warning(string.Format("GameData:数据[{0}]版本号异常[{1}]", key, item.versionNumber));
            }
            else if (_localVersions.TryGetValue(key, out var local))
            {
                local.versionNumber = item.versionNumber;
            }
        }
        if (_syncing)
        {
            CheckSyncDone();
        }
    }

    /// <summary>
    /// Abandons a running sync without saving versions or sending LoginSynDataOver.
    /// </summary>
    public void CloseSynData()
    {
        _closed = true;
        _syncing = false;
        _downloadKeys.Clear();
        _uploadKeys.Clear();
        _isFocusUpdate = false;
        _forceUpload = false;
    }

    internal static void RestoreDefaults()
    {
        IsUseOldDataUpload = true;
    }

    /// <summary>
    /// Replaces the table with the user's file. If the file is empty or cannot be parsed, the
    /// synced keys start at -1; if it repeats a key, the last entry wins.
    /// </summary>
    private void LoadLocalVersions(string idText)
    {
        GamePath.Instance.CreateUserFolder(idText);
        var text = LocalFileCrypto.ReadLocalDataFile(VersionFileKey, true);
        _localVersions.Clear();
        if (string.IsNullOrEmpty(text))
        {
            CLog.Warning("Login:用户[" + idText + "] 本地为拥有版本文件");
        }
        else if (JsonMapper.TryToObject<List<GameDataVersionInfo>>(text, out var entries, out var error))
        {
            foreach (var entry in entries.Where(entry => !string.IsNullOrEmpty(entry.dataKey)))
            {
                _localVersions[entry.dataKey!] = entry;
            }
        }
        else
        {
            CLog.Error("GameData:版本文件无法解析，按没有版本处理:" + error);
        }
        AlignLocalVersions();
    }

    /// <summary>
    /// Gives each synced manager an entry, drops keys that no longer have one, and writes the
    /// result.
    /// </summary>
    private void AlignLocalVersions()
    {
        var syncedKeys = SyncedModels().Select(model => model.DataKey).ToList();
        foreach (var key in syncedKeys)
        {
            LocalEntry(key);
        }
        // ToList finishes the lazy query first, so the dictionary is not changed while it is being
        // read.
        foreach (var key in _localVersions.Keys.Except(syncedKeys).ToList())
        {
            _localVersions.Remove(key);
        }
        SaveVersionFile();
    }

    private void SaveVersionFile() =>
        LocalFileCrypto.WriteLocalDataFile(VersionFileKey, JsonMapper.ToJson(_localVersions.Values.ToList()), true);

    /// <summary>
    /// Fills both lists from the two tables. Local 3 against server 5 downloads, local 5 against
    /// server 3 uploads, and equal versions do neither. A key known to one side only moves to the
    /// other, even at version -1.
    /// </summary>
    private void CompareVersions()
    {
        _downloadKeys.Clear();
        _uploadKeys.Clear();
        if (_isFocusUpdate)
        {
            // A focus update downloads the server's keys whatever their versions. One that is also
            // newer there is added again by the comparison below.
            _downloadKeys.AddRange(_serverVersions.Keys.Where(IsDownloadAllowed));
        }
        if (_forceUpload)
        {
            foreach (var key in _localVersions.Keys)
            {
                EngineLog.Warning("GameData:触发老用户数据绑定,强制上传本地数据");
                _uploadKeys.Add(key);
            }
        }
        foreach (var (key, server) in _serverVersions)
        {
            if (IsDownloadAllowed(key) && (!_localVersions.TryGetValue(key, out var local) || local.versionNumber < server.versionNumber))
            {
                _downloadKeys.Add(key);
            }
        }
        foreach (var (key, local) in _localVersions)
        {
            if (!_serverVersions.TryGetValue(key, out var server) || server.versionNumber < local.versionNumber)
            {
                _uploadKeys.Add(key);
            }
        }
        StartSync();
    }

    /// <summary>A key being force-uploaded is not downloaded: its file is about to be replaced by the offline copy.</summary>
    private bool IsDownloadAllowed(string key) => !(_forceUpload && _localVersions.ContainsKey(key));

    /// <summary>
    /// Sends the requests for the listed keys and reports them.
    /// </summary>
    private void StartSync()
    {
        _syncing = true;
        // With nothing to move, no answer would come to end the sync, so it finishes here and the
        // steps below find empty lists.
        CheckSyncDone();
        if (_downloadKeys.Count > 0)
        {
            foreach (var key in _downloadKeys)
            {
                CLog.Log(LogTAG.GameTAG1, "需要下载的数据：" + key);
            }
            GameDataSyncReport.ReportLoginSynDataNeedUpdateData(_downloadKeys);
            RequestPrivateData(_downloadKeys.ToArray());
        }
        if (_uploadKeys.Count == 0)
        {
            return;
        }
        GameDataSyncReport.ReportLoginSynDataNeedUploadData(_uploadKeys);
        if (IsUseOldDataUpload)
        {
            // A copy is passed because OnDataUploaded removes keys from the original list.
            DataManagerPool.Instance.UploadAccountData(_uploadKeys.ToList());
            return;
        }
        // Looping over a copy keeps the loop valid if _uploadKeys shrinks meanwhile.
        foreach (var key in _uploadKeys.ToList())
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

    /// <summary>
    /// Called after each batch of answers; it ends the sync only when both lists are empty.
    /// </summary>
    private void CheckSyncDone()
    {
        if (_downloadKeys.Count > 0 || _uploadKeys.Count > 0)
        {
            return;
        }
        if (_forceUpload)
        {
            EngineLog.Info("Login:账号数据同步 强制上传数据完成，把本地数据标识成无法再次绑定");
            // UserLogin forces an upload only at 0, so this stops a second binding. It is set only
            // on completion, so an abandoned binding leaves the value as it was.
            GlobalData.IsSynLocalData = 1;
        }
        FinishSync();
    }

    /// <summary>
    /// The flag is cleared and the versions are saved before the message goes out, so listeners
    /// find IsSyncing false and the file up to date.
    /// </summary>
    private void FinishSync()
    {
        GameDataSyncReport.ReportLoginSynDataActionSucess();
        _syncing = false;
        SaveVersionFile();
        EngineLog.Info("Login:同步数据完成");
        MsgDispatcher.SendMessage(GlobalEventType.LoginSynDataOver);
    }

    /// <summary>
    /// Copies the key's file from the base folder over the one in the user's folder. I/O and access
    /// errors are logged and the sync goes on.
    /// </summary>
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

    /// <summary>
    /// Returns the stored entry itself, so callers change the table through it; a missing key is
    /// added at -1.
    /// </summary>
    private GameDataVersionInfo LocalEntry(string key)
    {
        if (!_localVersions.TryGetValue(key, out var info))
        {
            info = new GameDataVersionInfo { dataKey = key };
            _localVersions[key] = info;
        }
        return info;
    }

    /// <summary>
    /// Read from the pool at each call; a pool without models gives an empty sequence.
    /// </summary>
    private static IEnumerable<DataManagerBase> SyncedModels() =>
        (DataManagerPool.Instance.GetAllModels()?.Values ?? Enumerable.Empty<DataManagerBase>()).Where(model => model.AutoSyn);
}
