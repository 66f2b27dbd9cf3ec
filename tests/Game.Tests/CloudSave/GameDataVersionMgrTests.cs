/*
 * Drives GameDataVersionMgr through logins against a loopback account server and checks what is
 * uploaded, what is downloaded and which versions remain. A test prepares local state, fills the
 * server's store, and logs in with StartClient. It then calls UserLogin and runs frames until the
 * sync-over message has arrived. The requests the server recorded show which way each key moved.
 * Local files lie in a temp folder, and their path depends on the user id, so the id must be set
 * before files for that user are written.
 */
using GameFramework.Tests.Support;
using GameFramework.CloudSave;
using GameFramework.Login;
using GameFramework.Net.Http;
using GameFramework.Tests.Data;
using GameFramework.Tests.Net;
using GameFramework.Tests.Storage;
using Platform.Files;

namespace GameFramework.Tests.CloudSave;

/// <summary>Version sync against the loopback account server, with the test game's managers in a temp folder.</summary>
public sealed class GameDataVersionMgrTests : NetTest
{
    /// <summary>
    /// The id the account server gives its first user, so local files and the server's store belong
    /// to the same user.
    /// </summary>
    private const long Uid = AccountServer.FirstUid;
    /// <summary>
    /// Each manager's type name serves as its data key, in requests, in the version file and as the
    /// name of its local file.
    /// </summary>
    private const string Level = nameof(LevelDataManager);
    private const string Player = nameof(PlayerDataManager);
    private const string Item = nameof(ItemManager);

    private readonly AccountServer _server = new();
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Gains an entry each time the sync-over message is raised, so its Count tells how often a
    /// sync has ended.
    /// </summary>
    private readonly List<object?[]> _syncOver;

    /// <summary>
    /// Folder, game name and manager types are set before anything is initialised, so that the
    /// paths found at the end lie in the temp folder. Listening starts here, before a test can
    /// cause the first message.
    /// </summary>
    public GameDataVersionMgrTests()
    {
        AppFolders.PersistentDataOverride = _folder.File("persistent");
        AppSetting.MineGameName = DataFixture.Game;
        // The order of the managers is the order of the keys in the expected upload and version
        // file. TestDataManager is included as one that is not synced.
        FixedManagerTypes.Use(typeof(LevelDataManager), typeof(PlayerDataManager), typeof(TestDataManager), typeof(ItemManager));
        ILoginProcedure.accountType = AccountType.Tourist;
        AppUserManager.Instance.LoginProcedure = new IdleLogin();
        UserDataPrefs.OnInit();
        GamePath.Instance.FindMineGamePath();
        _syncOver = Listen(GlobalEventType.LoginSynDataOver);
    }

    private static GameDataVersionMgr Sync => GameDataVersionMgr.Instance;

    private static DataManagerPool Pool => DataManagerPool.Instance;

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The server starts with nothing, so the synced keys go up in one request. The old way sends
    /// each manager's text, here "default", while the other sends empty texts.
    /// </summary>
    [Theory]
    [InlineData(true, "default")]
    [InlineData(false, "")]
    public void A_first_login_uploads_every_synced_key_and_ends_with_the_sync_message(bool oldUpload, string text)
    {
        GameDataVersionMgr.IsUseOldDataUpload = oldUpload;
        StartClient();

        Sync.UserLogin(Uid, isFocusUpdate: false, isNewPlayer: false);

        Assert.True(RunUntilSettled(() => _syncOver.Count == 1));
        var upload = Assert.Single(_server.RequestsTo("/data/private/update"));
        Assert.Equal($"{{\"Datas\":{{\"{Level}\":\"{text}\",\"{Player}\":\"{text}\",\"{Item}\":\"{text}\"}}}}", upload.BodyText);
        Assert.Equal([0, 0, 0], new[] { Level, Player, Item }.Select(Sync.GetLocalVersion));
        // A version of -1 means the key has none, which shows that TestDataManager stayed out of
        // the sync.
        Assert.Equal(-1, Sync.GetLocalVersion(nameof(TestDataManager)));
        Assert.Equal($"[{{\"dataKey\":\"{Level}\",\"versionNumber\":0}},{{\"dataKey\":\"{Player}\",\"versionNumber\":0}},{{\"dataKey\":\"{Item}\",\"versionNumber\":0}}]",
            LocalFileCrypto.ReadLocalDataFile(GameDataVersionMgr.VersionFileKey, true));
        Assert.False(Sync.IsSyncing);
    }

    [Fact]
    public void A_newer_server_version_is_downloaded_into_the_manager_and_becomes_the_local_version()
    {
        LogInLocally();
        // Only Level is behind, with 2 here against 5 on the server; the other two are equal and
        // must not be asked for.
        WriteVersionFile((Level, 2), (Player, 0), (Item, 0));
        StartClient();
        _server.Store(Uid)[Level] = ("server-level", 5);
        _server.Store(Uid)[Player] = ("p", 0);
        _server.Store(Uid)[Item] = ("i", 0);

        Sync.UserLogin(Uid, isFocusUpdate: false, isNewPlayer: false);

        Assert.True(RunUntilSettled(() => _syncOver.Count == 1));
        Assert.Equal("{\"keys\":[\"" + Level + "\"]}", Assert.Single(_server.RequestsTo("/data/private/get")).BodyText);
        Assert.Empty(_server.RequestsTo("/data/private/update"));
        Assert.Equal(5, Sync.GetLocalVersion(Level));
        // The downloaded text has to reach both the running manager and its local file, or the
        // next start would bring back the old data.
        Assert.Equal(["server-level"], Pool.GetModel<LevelDataManager>()!.ServerTexts);
        Assert.Equal("server-level", LocalFileCrypto.ReadLocalDataFile(Level, true));
    }

    [Fact]
    public void Equal_versions_move_nothing_and_a_key_listed_twice_in_the_version_file_takes_its_last_entry()
    {
        LogInLocally();
        // Level is listed as 1 and later as 3. The server holds 3, so taking the first entry would
        // cause a download and the checks below would fail.
        WriteVersionFile((Level, 1), (Player, 0), (Item, 0), (Level, 3));
        StartClient();
        _server.Store(Uid)[Level] = ("l", 3);
        _server.Store(Uid)[Player] = ("p", 0);
        _server.Store(Uid)[Item] = ("i", 0);

        Sync.UserLogin(Uid, isFocusUpdate: false, isNewPlayer: false);

        Assert.True(RunUntilSettled(() => _syncOver.Count == 1));
        Assert.Equal(3, Sync.GetLocalVersion(Level));
        Assert.Empty(_server.RequestsTo("/data/private/get"));
        Assert.Empty(_server.RequestsTo("/data/private/update"));
    }

    [Fact]
    public void A_focused_update_downloads_every_key_the_server_has()
    {
        LogInLocally();
        // Local and server versions are equal, so only the focused update can cause the download.
        // Item has no entry on the server and is therefore missing from the request.
        WriteVersionFile((Level, 1), (Player, 1), (Item, 1));
        StartClient();
        _server.Store(Uid)[Level] = ("l", 1);
        _server.Store(Uid)[Player] = ("p", 1);

        Sync.UserLogin(Uid, isFocusUpdate: true, isNewPlayer: false);

        Assert.True(RunUntilSettled(() => _syncOver.Count == 1));
        Assert.Equal($"{{\"keys\":[\"{Level}\",\"{Player}\"]}}", Assert.Single(_server.RequestsTo("/data/private/get")).BodyText);
        // Counts how often the server's text arrived, leaving out other texts the manager may have
        // been given.
        Assert.Equal(["l"], Pool.GetModel<LevelDataManager>()!.ServerTexts.Where(text => text == "l"));
    }

    [Fact]
    public void A_new_player_binds_the_offline_data_once_without_downloading_the_keys_it_uploads()
    {
        // The managers start and save before a login, so the file lands in the base data folder
        // that belongs to no user. StartClient must then not initialise them again.
        Pool.OnInit();
        var level = Pool.GetModel<LevelDataManager>()!;
        level.Text = "offline-level";
        level.SaveToLocalFile(level.Text);
        var offlineFile = GamePath.Instance.MineGameDataBasePath + Level + ".txt";
        StartClient(initPool: false);
        _server.Store(Uid)[Level] = ("server-level", 5);
        // The reply raises Level to 6 and also names a key that is no manager and contains folder
        // steps. The checks at the end make sure that no file appears outside the data folders for
        // it.
        _server.Fail("/data/private/update", _ => ScriptedReply.Json(
            $"{{\"code\":0,\"msg\":\"\",\"data\":{{\"version\":{{\"{Level}\":6,\"{Player}\":0,\"{Item}\":0,\"../../outside\":1}}}}}}"));

        Sync.UserLogin(Uid, isFocusUpdate: false, isNewPlayer: true);

        Assert.True(RunUntilSettled(() => _syncOver.Count == 1));
        // The server's version 5 would normally be downloaded, but the offline data is about to be
        // uploaded under this key and must not be overwritten first.
        Assert.Empty(_server.RequestsTo("/data/private/get"));
        Assert.Contains("\"" + Level + "\":\"offline-level\"", Assert.Single(_server.RequestsTo("/data/private/update")).BodyText);
        // Binding copies the offline file byte for byte into the user's own folder.
        Assert.Equal(File.ReadAllBytes(offlineFile), File.ReadAllBytes(GamePath.Instance.MineGameDataPath + Level + ".txt"));
        Assert.Equal(1, GlobalData.IsSynLocalData);
        Assert.Equal(6, Sync.GetLocalVersion(Level));
        Assert.False(File.Exists(Path.GetFullPath(GamePath.Instance.MineGameDataPath + "../../outside.txt")));
        Assert.False(File.Exists(Path.GetFullPath(GamePath.Instance.MineGameDataBasePath + "../../outside.txt")));
    }

    [Fact]
    public void An_upload_of_unchanged_data_still_leaves_and_ends_the_sync()
    {
        LogInLocally();
        Pool.OnInit();
        // The data is saved before the sync, so the upload carries nothing new. It must still be
        // sent, because its answer is what ends the sync.
        Pool.SaveData();
        StartClient(initPool: false);

        Sync.UserLogin(Uid, isFocusUpdate: false, isNewPlayer: false);

        Assert.True(RunUntilSettled(() => _syncOver.Count == 1));
        Assert.Contains("\"" + Level + "\":\"default\"", Assert.Single(_server.RequestsTo("/data/private/update")).BodyText);
    }

    [Fact]
    public void After_closing_the_sync_the_server_answers_only_log()
    {
        StartClient();

        Sync.UserLogin(Uid, isFocusUpdate: false, isNewPlayer: false);
        // The sync is closed while its first request is still under way. The late answer must only
        // be logged, and six more frames give a wrong upload or message time to show itself.
        Sync.CloseSynData();

        Assert.True(RunUntilSettled(() => Log.Count("数据同步模块被关闭") == 1));
        RunSettledFrames(6);
        Assert.Empty(_syncOver);
        Assert.Empty(_server.RequestsTo("/data/private/update"));
    }

    [Fact]
    public void Each_save_raises_its_key_version_from_minus_one_and_an_empty_key_is_refused()
    {
        LogInLocally();

        // Without a stored version the key starts at -1, so two saves take it to 0 and then 1. The
        // empty key is only logged.
        Sync.AddGameVer(Level);
        Sync.AddGameVer(Level);
        Sync.AddGameVer("");

        Assert.Equal(1, Sync.GetLocalVersion(Level));
        Assert.Equal(1, Log.Count("GameData:AddGameVer时，DataKey为空"));
    }

    /// <summary>
    /// The star also follows the last key, so it ends each entry and is not a separator.
    /// </summary>
    [Fact]
    public void The_sync_report_writes_each_key_followed_by_a_star() =>
        Assert.Equal("A*B*", GameDataSyncReport.JoinKeys(["A", "B"]));

    /// <summary>Creates the managers (unless done), starts the client on the loopback server and logs the user in.</summary>
    private void StartClient(bool initPool = true)
    {
        if (initPool)
        {
            Pool.OnInit();
        }
        HttpManager.Instance.Init(_server.BaseUrl, null);
        // Listening begins before the request is sent, so the login answer cannot be missed.
        var logins = Listen(GlobalEventType.ReceiveLogin);
        HttpManager.Instance.Send((int)HttpProtocolType.Login, new RequestLogin { userId = "ann" });
        Assert.True(RunUntilSettled(() => logins.Count == 1));
    }

    private static void LogInLocally()
    {
        // The user id must be set first, because the game path is found from it.
        GlobalData.LoginUserID = Uid.ToString();
        GamePath.Instance.FindMineGamePath();
    }

    /// <summary>
    /// Writes the entries in the given order and keeps repeated keys. Call it after LogInLocally,
    /// so the file lands in the user's folder, and before UserLogin.
    /// </summary>
    private static void WriteVersionFile(params (string Key, int Version)[] entries) =>
        LocalFileCrypto.WriteLocalDataFile(GameDataVersionMgr.VersionFileKey,
            "[" + string.Join(",", entries.Select(entry => $"{{\"dataKey\":\"{entry.Key}\",\"versionNumber\":{entry.Version}}}")) + "]", true);
}
