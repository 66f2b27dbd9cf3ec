/*
 * Checks which folders GamePath computes and creates below LocalFile, and that user ids and game
 * names cannot lead out of them. FindMineGamePath computes the paths and creates the shared
 * folders; ReshMineGameDataPath only recomputes the per-user path, and CreateUserFolder creates
 * the folder. The login id comes from GlobalData, which is backed by UserDataPrefs, so the
 * constructor initialises that store first. The last test covers how AppFolders chooses the
 * persistent folder.
 */
using GameFramework.Tests.Storage;
using Platform.Files;

namespace GameFramework.Tests.Settings;

public sealed class GamePathTests : IDisposable
{
    private readonly IsolatedStorage _storage = new();

    public GamePathTests() => UserDataPrefs.OnInit();

    public void Dispose() => _storage.Dispose();

    private string Root => _storage.PersistentPath + "/LocalFile/";

    [Fact]
    public void A_first_run_creates_the_root_folders_and_the_game_folders()
    {
        var paths = GamePath.Instance;
        paths.FindMineGamePath();

        Assert.Equal(Root, paths.RootPath);
        Assert.Equal(Root + "Proj_Pelloway/", paths.MineGameDataBasePath);
        // Nobody is logged in, so the per-user path is the same as the base path.
        Assert.Equal(paths.MineGameDataBasePath, paths.MineGameDataPath);
        Assert.Equal(Root + "AssetsData/Proj_Pelloway/", paths.PatchMainfestPath);
        Assert.Equal(Root + "AssetsData/Proj_Pelloway/Data/", paths.PatchAseetsPath);
        foreach (var folder in new[] { "Log", "UserData", "AssetsData", "Proj_Pelloway", "AssetsData/Proj_Pelloway/Data" })
        {
            Assert.True(Directory.Exists(Root + folder), folder);
        }
        Assert.Same(paths, GamePath.EnsureInstance());
    }

    [Fact]
    public void The_per_user_folder_follows_the_login_only_when_recomputed()
    {
        var paths = GamePath.Instance;
        paths.FindMineGamePath();
        // Set after the paths were computed, so the path below still lacks u42 until it is
        // recomputed.
        GlobalData.LoginUserID = "u42";
        Assert.Equal(Root + "Proj_Pelloway/", paths.MineGameDataPath);
        paths.ReshMineGameDataPath();
        Assert.Equal(Root + "Proj_Pelloway/u42/", paths.MineGameDataPath);
        // Recomputing changes only the text of the path; the folder appears with CreateUserFolder.
        Assert.False(Directory.Exists(paths.MineGameDataPath));
        paths.CreateUserFolder("u42");
        Assert.True(Directory.Exists(paths.MineGameDataPath));
    }

    /// <summary>
    /// The ids cover a parent step, a bare parent, both kinds of separator and a rooted path.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc")]
    public void A_user_id_that_leaves_its_folder_is_refused(string userId)
    {
        var paths = GamePath.Instance;
        GlobalData.LoginUserID = userId;
        paths.FindMineGamePath();
        // A refused id falls back to the base path, as if nobody were logged in.
        Assert.Equal(paths.MineGameDataBasePath, paths.MineGameDataPath);
        // Takes the id directly and not through the computed path, so it needs its own check. From
        // the game folder, ../escape would land in LocalFile/escape, and a/b would create a folder
        // named a.
        paths.CreateUserFolder(userId);
        Assert.False(Directory.Exists(_storage.PersistentPath + "/LocalFile/escape"));
        Assert.False(Directory.Exists(Root + "Proj_Pelloway/a"));
    }

    [Fact]
    public void A_game_name_that_leaves_its_folder_is_refused_and_nothing_is_created()
    {
        // Below LocalFile/AssetsData the two parent steps lead to the persistent folder, which is
        // where the last assertion looks. Unlike a bad user id, a bad game name leaves the path
        // empty.
        AppSetting.MineGameName = "../../outside";
        GamePath.Instance.FindMineGamePath();
        Assert.Equal(string.Empty, GamePath.Instance.MineGameDataPath);
        Assert.False(Directory.Exists(_storage.PersistentPath + "/outside"));
    }

    [Fact]
    public void An_empty_user_id_creates_nothing()
    {
        GamePath.Instance.CreateUserFolder("");
        // Even the game folder is absent, because an empty id ends the call before anything is
        // created.
        Assert.False(Directory.Exists(Root + "Proj_Pelloway"));
    }

    [Fact]
    public void The_environment_variable_wins_over_the_setting()
    {
        // The variable's name is the app name in upper case followed by _DATA_HOME.
        AppFolders.AppName = "PathTest";
        var fromEnvironment = _storage.PersistentPath + "-env";
        Environment.SetEnvironmentVariable("PATHTEST_DATA_HOME", fromEnvironment);
        try
        {
            Assert.Equal(fromEnvironment, AppFolders.PersistentDataPath);
        }
        finally
        {
            // The variable belongs to the whole process, so it is cleared even when the assertion
            // fails; other tests would otherwise use this folder.
            Environment.SetEnvironmentVariable("PATHTEST_DATA_HOME", null);
        }
        Assert.Equal(_storage.PersistentPath, AppFolders.PersistentDataPath);
        // With neither variable nor override, the default folder is used, and it ends in the app
        // name.
        AppFolders.PersistentDataOverride = null;
        Assert.EndsWith("/PathTest", AppFolders.PersistentDataPath);
    }
}
