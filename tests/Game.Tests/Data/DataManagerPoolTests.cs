/*
 * Checks how the data manager pool chooses, creates, loads, saves and updates its managers. The
 * constructor logs a user in, so the save paths exist before a test starts. A test that needs
 * other managers calls UseManagers before OnInit, then looks at the registered models, the files
 * under SavePath and the captured log. Several tests share one rule: a manager that fails is
 * logged and must not stop the others.
 */
using GameFramework.Login;
using Platform.Files;
using Platform.Hosting;
using Platform.Logging;
using Platform.Scene;

namespace GameFramework.Tests.Data;

public sealed class DataManagerPoolTests : DataFixture
{
    public DataManagerPoolTests() => LogIn(User);

    [Fact]
    public void OnInit_creates_the_running_games_managers_in_a_stable_order()
    {
        Pool.OnInit();

        // The fixture offers six types and four are expected. The comparison also checks their
        // order, which follows the list they were given in.
        Assert.Equal([typeof(LevelDataManager), typeof(PlayerDataManager), typeof(TestDataManager), typeof(ItemManager)],
            Pool.GetAllModels()!.Keys);
        Assert.All(Pool.GetAllModels()!.Values, m => Assert.Equal(TextManager.Default, ((TextManager)m).Text));
        Assert.False(Pool.GetModel<TestDataManager>()!.AutoSyn);
        Assert.Equal(1, Log.Count("初始化DataManagerPool完成"));
    }

    /// <summary>
    /// A manager that throws on its saved data starts again from the backup, then from its defaults, its unusable
    /// files kept aside; the managers after it are created all the same.
    /// </summary>
    [Theory]
    [InlineData("poison", "good", "good", 1)]
    [InlineData("poison", "poison too", TextManager.Default, 2)]
    [InlineData("poison", null, TextManager.Default, 1)]
    public void A_manager_that_cannot_take_its_data_starts_from_its_backup_or_defaults_and_the_rest_go_on(
        string save, string? backup, string started, int keptAside)
    {
        // The failing manager stands in the middle, so the last one shows that creation went on
        // after the failure.
        UseManagers(typeof(LevelDataManager), typeof(PoisonedManager), typeof(PlayerDataManager));
        var path = SavePath(nameof(PoisonedManager), true);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        LocalFileCrypto.WriteEncryptedFile(path, save);
        if (backup is not null)
        {
            // Writes the backup directly, encrypted with the save key, so that the pool can read
            // it like one left by an earlier save.
            File.WriteAllBytes(SaveFileBackup.BackupPath(path), XXTEAHelper.Encrypt(FileManager.Utf8.GetBytes(backup), GameConst.SaveDataKey));
        }

        Pool.OnInit();

        Assert.Equal([typeof(LevelDataManager), typeof(PoisonedManager), typeof(PlayerDataManager)], Pool.GetAllModels()!.Keys);
        Assert.Equal(started, Pool.GetModel<PoisonedManager>()!.Text);
        // Counts copies of both files. A bad save with a good or absent backup gives 1, and a bad
        // save with a bad backup gives 2. Each unusable file also logs one error.
        Assert.Equal(keptAside, DamagedFiles.CopiesOf(path).Count + DamagedFiles.CopiesOf(SaveFileBackup.BackupPath(path)).Count);
        Assert.Equal(keptAside, Log.Count("数据管理器[PoisonedManager]初始化失败", LogSeverity.Error));
    }

    [Fact]
    public void Server_data_a_manager_cannot_take_is_refused_and_the_others_still_get_theirs()
    {
        UseManagers(typeof(PoisonedManager), typeof(LevelDataManager));
        Pool.OnInit();

        // The failure must stay inside the pool, because the next call is reached only if this one
        // returns.
        Pool.OnServerDataReceived(nameof(PoisonedManager), "poison");
        Pool.OnServerDataReceived(nameof(LevelDataManager), "level 3");

        Assert.Equal(["level 3"], Pool.GetModel<LevelDataManager>()!.ServerTexts);
        Assert.Equal(1, Log.Count("数据管理器[PoisonedManager]无法使用服务器数据，保留本地数据", LogSeverity.Error));
    }

    [Fact]
    public void With_automatic_registration_off_OnInit_creates_none()
    {
        // Has to be set before OnInit, which is where the managers are created.
        Pool.AutoRegister = false;
        Pool.OnInit();
        Assert.Empty(Pool.GetAllModels()!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_file_goes_to_the_user_folder_only_for_cloud_synced_managers(bool autoSyn)
    {
        Pool.OnInit();
        var level = Pool.GetModel<LevelDataManager>()!;
        level.AutoSyn = autoSyn;

        level.OnSave();

        // AutoSyn decides the folder: true writes to the user's folder and false to the shared
        // one. The other folder must stay without the file.
        Assert.True(File.Exists(SavePath("LevelDataManager", autoSyn)));
        Assert.False(File.Exists(SavePath("LevelDataManager", !autoSyn)));
        // The text on disk must differ from the manager's text, so it was not stored as it is.
        Assert.NotEqual(TextManager.Default, File.ReadAllText(SavePath("LevelDataManager", autoSyn)));
    }

    [Fact]
    public void A_manager_keeps_its_data_across_runs_and_the_second_runs_unchanged_save_writes_nothing()
    {
        AppUserManager.Instance.LoginProcedure = new IdleLogin();
        Pool.OnInit();
        Pool.GetModel<PlayerDataManager>()!.Text = "{\"gold\":120}";
        // The new text exists only in memory until this call, so finding it in the second run
        // shows that release saves.
        Pool.OnRelease();

        // Dropping the pool from the world makes the next access build a new one, which imitates a
        // second run under the same host.
        WorldServices.Current.Remove<DataManagerPool>();
        UseManagers(typeof(PlayerDataManager));
        Pool.OnInit();
        // Deleted after loading, so that a write would bring the file back. Its absence shows that
        // unchanged data was skipped.
        File.Delete(SavePath("PlayerDataManager", true));
        Pool.SaveData();

        Assert.Equal("{\"gold\":120}", Pool.GetModel<PlayerDataManager>()!.Text);
        Assert.False(File.Exists(SavePath("PlayerDataManager", true)));
        Assert.Equal(1, Log.Count("[PlayerDataManager]数据没有发生变化，不存储"));
    }

    [Fact]
    public void SaveData_goes_on_after_a_manager_throws()
    {
        // The throwing manager comes between two others, so the file of ItemManager proves that
        // the loop went on.
        UseManagers(typeof(LevelDataManager), typeof(ThrowingManager), typeof(ItemManager));
        Pool.OnInit();

        Pool.SaveData();

        Assert.Equal(1, Log.Count("保存数据[ThrowingManager]时发生异常=", LogSeverity.Error));
        Assert.True(File.Exists(SavePath("LevelDataManager", true)));
        Assert.True(File.Exists(SavePath("ItemManager", true)));
    }

    [Fact]
    public void Saving_is_off_while_disabled_and_on_again_after_OnInit()
    {
        Pool.OnInit();
        DataManagerPool.SetSaveDisabled(true);
        Pool.SaveData();
        Assert.False(File.Exists(SavePath("LevelDataManager", true)));
        Assert.Equal(1, Log.Count("数据存储功能被禁用了", LogSeverity.Warning));

        // Saving is not switched on by hand, so it is this second OnInit that lifts the block.
        Pool.OnInit();
        Pool.SaveData();
        Assert.True(File.Exists(SavePath("LevelDataManager", true)));
    }

    [Fact]
    public void GetModel_of_an_unregistered_class_warns_and_gives_nothing()
    {
        Pool.OnInit();

        // The class is in the fixture's list but was not registered for this game, which gives a
        // warning. A null type is logged as an error, and both calls return null.
        Assert.Null(Pool.GetModel<OtherGameManager>());
        Assert.Null(Pool.GetModel(null));
        Assert.Equal(1, Log.Count("未找到[" + typeof(OtherGameManager).FullName + "]数据管理器", LogSeverity.Warning));
        Assert.Equal(1, Log.Count("类型为null", LogSeverity.Error));
    }

    [Fact]
    public void AddModel_keeps_the_first_manager_of_a_class()
    {
        // With no types to create, the pool starts empty and AddModel is its only source.
        UseManagers();
        Pool.OnInit();
        var first = Pool.AddModel(new TestDataManager(), init: true);
        var second = new TestDataManager();

        // The refused manager is handed back to the caller but is neither registered nor
        // initialised, so its text stays empty. A caller must not take the returned object for the
        // registered one.
        Assert.Same(second, Pool.AddModel(second, init: true));

        Assert.Same(first, Pool.GetModel<TestDataManager>());
        Assert.False(first.AutoSyn);
        Assert.Equal(TextManager.Default, first.Text);
        Assert.Equal("", second.Text);
        Assert.Equal(1, Log.Count("已添加过数据管理器:", LogSeverity.Error));
    }

    [Fact]
    public void Server_data_reaches_the_manager_of_its_key_and_its_file()
    {
        Pool.OnInit();

        Pool.OnServerDataReceived("ItemManager", "{\"box\":3}");
        // No manager has this key, so the data is only logged, in summary form.
        Pool.OnServerDataReceived("NoSuchManager", "x");

        Assert.Equal(["{\"box\":3}"], Pool.GetModel<ItemManager>()!.ServerTexts);
        Assert.Equal("{\"box\":3}", LocalFileCrypto.ReadLocalDataFile("ItemManager", true));
        Assert.Equal(1, Log.Count("接收到服务器回传数据Key[NoSuchManager] Info[" + TextSummary.Of("x") + "]"));
        // Data that came from the server must not be queued for upload again.
        Assert.Empty(Cloud);
    }

    [Fact]
    public void UploadAccountData_queues_the_text_without_writing_the_file()
    {
        ILoginProcedure.accountType = AccountType.Tourist;
        Pool.OnInit();

        // "Missing" has no manager and adds nothing. The uploaded text comes from memory, since no
        // save file exists.
        Pool.UploadAccountData(["ItemManager", "Missing"]);

        Assert.Equal(["upload ItemManager default"], Cloud);
        Assert.False(File.Exists(SavePath("ItemManager", true)));
        Assert.Equal(1, Log.Count("Login:账号数据同步 ------需要上传数据[ItemManager]"));
    }
}
