/*
 * Saves text through a LevelDataManager taken from the pool and checks the outcome in three
 * places: the file on disk, the queued cloud calls and the log. The constructor logs in, names the
 * manager type and starts the pool, so each test begins with a manager that has already loaded.
 * The tests then steer saving through shared state, the login procedure on AppUserManager and the
 * static account fields on ILoginProcedure. That state has to be set before the save it is meant
 * to affect.
 */
using GameFramework.Login;
using Platform.Logging;

namespace GameFramework.Tests.Data;

public sealed class DataManagerSaveTests : DataFixture
{
    private readonly LevelDataManager _level;

    public DataManagerSaveTests()
    {
        LogIn(User);
        UseManagers(typeof(LevelDataManager));
        Pool.OnInit();
        _level = Pool.GetModel<LevelDataManager>()!;
    }

    private string LevelFile => SavePath("LevelDataManager", true);

    /// <summary>
    /// Must stay in step with the line logged when a save is skipped: several tests expect a count
    /// of zero, which would still pass if the logged wording changed.
    /// </summary>
    private const string Skip = "[LevelDataManager]数据没有发生变化，不存储";

    [Fact]
    public void An_unchanged_second_save_under_an_idle_login_writes_nothing()
    {
        AppUserManager.Instance.LoginProcedure = new IdleLogin();
        _level.SaveLocalData("a");
        // With the first file gone, a file found later can only come from the second save.
        File.Delete(LevelFile);

        _level.SaveLocalData("a");
        Assert.False(File.Exists(LevelFile));
        Assert.Equal(1, Log.Count(Skip));

        // A different text is written again, so skipping depends on comparing the text with the
        // last one saved.
        _level.SaveLocalData("b");
        Assert.Equal("b", LocalFileCrypto.ReadLocalDataFile("LevelDataManager", true));
    }

    /// <summary>
    /// The false row keeps whatever login procedure the fixture left; the true row sets one that is
    /// still logging in. Both save the same text twice, and neither may skip.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_an_idle_login_procedure_every_save_writes(bool duringLogin)
    {
        if (duringLogin)
        {
            AppUserManager.Instance.LoginProcedure = new IdleLogin { IsLogining = true };
        }
        _level.SaveLocalData("a");
        File.Delete(LevelFile);

        _level.SaveLocalData("a");

        Assert.True(File.Exists(LevelFile));
        Assert.Equal(0, Log.Count(Skip));
    }

    [Fact]
    public void A_failed_write_is_retried_by_the_next_save_of_the_same_text()
    {
        AppUserManager.Instance.LoginProcedure = new IdleLogin();
        Directory.CreateDirectory(LevelFile); // a folder in the file's place makes the write fail

        _level.SaveLocalData("a");
        // Clears the way for the second save. It has to write "a", which shows that the failed
        // save did not remember "a" as stored.
        Directory.Delete(LevelFile);
        _level.SaveLocalData("a");

        Assert.Equal(0, Log.Count(Skip));
        Assert.Equal("a", LocalFileCrypto.ReadLocalDataFile("LevelDataManager", true));
    }

    /// <summary>
    /// Columns are the account type, whether the login is invalid, whether a file is expected, and
    /// the expected cloud calls in order. The two Tourist rows differ only in the invalid login,
    /// which keeps the file but queues nothing.
    /// </summary>
    public static TheoryData<AccountType, bool, bool, string[]> AccountCases => new()
    {
        { AccountType.TryGame, false, false, [] },
        { AccountType.OnlyLogin, false, false, [] },
        { AccountType.None, false, true, [] },
        { AccountType.Tourist, false, true, ["ver LevelDataManager", "upload LevelDataManager a"] },
        { AccountType.Account, false, true, ["ver LevelDataManager", "upload LevelDataManager a"] },
        { AccountType.Tourist, true, true, [] },
    };

    [Theory]
    [MemberData(nameof(AccountCases))]
    public void The_account_type_decides_what_is_written_and_queued(AccountType type, bool loginInvalid, bool writesFile, string[] cloud)
    {
        ILoginProcedure.accountType = type;
        ILoginProcedure.IsLoginInvalid = loginInvalid;

        _level.SaveLocalData("a");

        Assert.Equal(writesFile, File.Exists(LevelFile));
        Assert.Equal(cloud, Cloud);
    }

    [Fact]
    public void An_upload_only_save_does_not_remember_the_text()
    {
        // Needed for the test to prove anything: without an idle login every save writes,
        // remembered or not.
        AppUserManager.Instance.LoginProcedure = new IdleLogin();
        ILoginProcedure.accountType = AccountType.TryGame;
        // Leaves no file under TryGame. Had it remembered "a", the same text saved under None
        // would be skipped and the file would be missing.
        _level.SaveLocalData("a");

        ILoginProcedure.accountType = AccountType.None;
        _level.SaveLocalData("a");

        Assert.True(File.Exists(LevelFile));
    }

    [Fact]
    public void A_save_file_that_cannot_be_read_starts_from_defaults_and_is_kept_aside()
    {
        var garbage = new byte[] { 1, 2, 3, 4, 5, 6, 7, 9, 11 };
        File.WriteAllBytes(LevelFile, garbage);

        // The constructor's start ran before these bytes existed, so the pool is started again to
        // make the load meet them.
        Pool.OnInit();
        var level = Pool.GetModel<LevelDataManager>()!;

        Assert.Equal(TextManager.Default, level.Text);
        Assert.Equal(garbage, File.ReadAllBytes(LevelFile + ".damaged"));

        // The unreadable bytes now sit under the .damaged name, so this save can take the usual
        // path without losing them.
        level.Text = "fresh";
        level.OnSave();
        Assert.Equal("fresh", LocalFileCrypto.ReadLocalDataFile("LevelDataManager", true));
    }

    [Fact]
    public void ApplyServerData_leaves_the_version_and_the_remembered_text_alone()
    {
        AppUserManager.Instance.LoginProcedure = new IdleLogin();
        ILoginProcedure.accountType = AccountType.Tourist;

        _level.ApplyServerData("s");
        // Saves the very text just applied. A remembered text would turn this into a skip, and a
        // version raised by ApplyServerData would add a second "ver" entry to the cloud list.
        _level.SaveLocalData("s");

        Assert.Equal(["ver LevelDataManager", "upload LevelDataManager s"], Cloud);
        Assert.Equal(0, Log.Count(Skip, LogSeverity.Info));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_build_logs_the_saved_text_only_its_length_and_md5(bool debugBuild)
    {
        SDKToolManager.IsDebugVer = debugBuild;
        try
        {
            _level.SaveLocalData("{\"gold\":77}");
            // Starting the pool again reads the record back, so the summary line is expected
            // twice, over one save and one load.
            Pool.OnInit();
        }
        finally
        {
            // The flag is static, so it is put back even when a save throws; otherwise later tests
            // would inherit it.
            SDKToolManager.IsDebugVer = false;
        }

        Assert.Equal(0, Log.Count("{\"gold\":77}"));
        Assert.Equal(2, Log.Count("str[" + TextSummary.Of("{\"gold\":77}") + "]"));
    }
}
