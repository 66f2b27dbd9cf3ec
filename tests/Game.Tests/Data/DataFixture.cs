/*
 * Builds and removes the surroundings that data manager tests need. The host is created first,
 * because the folder override, the game name and the services set after it belong to its world. A
 * test class then calls LogIn, which sets up the paths, before it uses SavePath or the pool.
 * Dispose closes the log and the host before it deletes the save folder.
 */
using GameFramework.Login;
using GameFramework.Tests.Support;
using Platform.Files;
using Platform.Hosting;
using Platform.Scene;

namespace GameFramework.Tests.Data;

/// <summary>A headless host, a temp persistent folder, the test game's managers and a captured log.</summary>
public abstract class DataFixture : IDisposable
{
    public const string Game = "DataTestGame";
    public const string User = "u42";

    /// <summary>
    /// A new GUID for each instance keeps the save folders of different tests apart.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pelloway-data-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');

    protected DataFixture()
    {
        Host = new HeadlessHost();
        AppFolders.PersistentDataOverride = _root;
        AppSetting.MineGameName = Game;
        // OtherGameManager and UnmarkedManager are listed although the pool does not create them
        // for this game, so its selection has something to reject.
        UseManagers(typeof(LevelDataManager), typeof(PlayerDataManager), typeof(OtherGameManager), typeof(TestDataManager),
            typeof(UnmarkedManager), typeof(ItemManager));
        // Replaces the cloud link in the current world, so uploads end up as text in Cloud.
        WorldServices.Current.Set<ICloudSaveLink>(new RecordingCloudSave(Cloud));
        Log = new EngineLogRecorder();
    }

    protected HeadlessHost Host { get; }

    protected EngineLogRecorder Log { get; }

    protected List<string> Cloud { get; } = new();

    protected static DataManagerPool Pool => DataManagerPool.Instance;

    protected static void UseManagers(params Type[] types) => FixedManagerTypes.Use(types);

    protected static void LogIn(string userId)
    {
        UserDataPrefs.OnInit();
        // The user id is set before the paths are worked out, because one of them is the user's
        // own folder.
        GlobalData.LoginUserID = userId;
        GamePath.Instance.FindMineGamePath();
    }

    /// <summary>
    /// The key is appended without a separator, so both folder paths must already end in one.
    /// </summary>
    protected static string SavePath(string key, bool perUser) =>
        (perUser ? GamePath.Instance.MineGameDataPath : GamePath.Instance.MineGameDataBasePath) + key + ".txt";

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        // A test that saves nothing may leave no folder, and deleting a missing one would throw.
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, true);
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>Writes down what the managers hand the cloud save.</summary>
    private sealed class RecordingCloudSave(List<string> cloud) : ICloudSaveLink
    {
        public void AddGameVer(string key) => cloud.Add("ver " + key);

        public void QueueDataUpload(string key, string text) => cloud.Add($"upload {key} {text}");

        /// <summary>
        /// Records nothing, so a request for private data leaves no trace in Cloud.
        /// </summary>
        public void RequestPrivateData(string[] keys)
        {
        }
    }
}

/// <summary>A login procedure that is idle unless a test says otherwise.</summary>
public sealed class IdleLogin : ILoginProcedure
{
    public override void Init(string arg1, string arg2) { }

    public override void loginCallback(int result, string data) { }
}
