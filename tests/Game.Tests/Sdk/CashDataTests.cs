/*
 * Tests the SDK's two saved records, one per game and one shared by the games, and the
 * ReportManager checks that rely on them. Load fills the static records from disk, the save
 * methods write them back, and RestoreDefaults resets them so that a following Load acts like a
 * new run. The file of a game follows from AppSetting.MineGameName, so changing the name switches
 * files.
 */
using GameFramework.Tests.Core;

namespace GameFramework.Tests.Sdk;

public sealed class CashDataTests : CoreFixture
{
    /// <summary>
    /// Files left by an earlier test would pass for saved state, so both are removed first.
    /// File.Delete does not mind a file that is missing.
    /// </summary>
    public CashDataTests()
    {
        File.Delete(CashDataUtility.CashDataPath);
        File.Delete(CashDataUtility.GlobalCashDataPath);
    }

    [Fact]
    public void A_first_start_makes_a_device_id_that_survives_a_save_and_a_reload()
    {
        CashDataUtility.Load();
        var id = CashDataUtility.SDKGlobalCashData.dev_id;
        Assert.Matches("^[0-9a-f]{32}[0-9]+$", id);
        // Load makes the id in memory but writes nothing, so without the explicit save the id
        // would be lost.
        Assert.False(File.Exists(CashDataUtility.GlobalCashDataPath));

        CashDataUtility.SaveGlobalCashData();
        CashDataUtility.RestoreDefaults();
        CashDataUtility.Load();

        Assert.Equal(id, CashDataUtility.SDKGlobalCashData.dev_id);
        Assert.Single(LinesContaining("缓存SDK全局数据:{"));
    }

    [Fact]
    public void Null_lists_load_empty_and_broken_json_keeps_the_held_record()
    {
        // The null lists must come back usable, while the value beside them, RemoveAdsState 1, is
        // still read.
        File.WriteAllText(CashDataUtility.CashDataPath, "{\"OnceReportKeys\":null,\"StartguideCount\":null,\"RemoveAdsState\":1}");
        CashDataUtility.Load();
        Assert.Empty(CashDataUtility.SDKCashData.OnceReportKeys);
        Assert.Equal(1, CashDataUtility.SDKCashData.RemoveAdsState);
        Assert.NotNull(CashData.GetGuideCashData(4, CashDataUtility.SDKCashData.StartguideCount));

        // The JSON breaks off inside the list. The record loaded before stays in use, so
        // RemoveAdsState is still 1, and the unreadable text is kept in a .damaged copy beside the
        // file.
        File.WriteAllText(CashDataUtility.CashDataPath, "{\"OnceReportKeys\":[");
        CashDataUtility.Load();

        Assert.Equal(1, CashDataUtility.SDKCashData.RemoveAdsState);
        Assert.Single(LinesContaining("CashData数据异常：{\"OnceReportKeys\":["));
        Assert.Equal("{\"OnceReportKeys\":[", File.ReadAllText(CashDataUtility.CashDataPath + ".damaged"));
    }

    [Fact]
    public void Each_game_keeps_its_own_file_and_the_global_one_is_shared()
    {
        CashDataUtility.Load();
        CashDataUtility.SDKCashData.OnceReportKeys.Add("a");
        CashDataUtility.SaveCashData();
        // Taken before the name changes, because the path property then gives the other game's
        // file.
        var first = CashDataUtility.CashDataPath;
        AppSetting.MineGameName = "Other";
        CashDataUtility.RestoreDefaults();
        CashDataUtility.Load();

        Assert.NotEqual(first, CashDataUtility.CashDataPath);
        Assert.EndsWith("OtherCashData.txt", CashDataUtility.CashDataPath, StringComparison.Ordinal);
        Assert.Empty(CashDataUtility.SDKCashData.OnceReportKeys);
        Assert.Equal(CashDataUtility.GlobalCashDataPath, Path.Combine(Path.GetDirectoryName(first)!, "GlobalCashData.txt"));
    }

    [Fact]
    public void A_game_start_names_the_game_played_before_and_the_shared_cache_lists_each_game_once()
    {
        var first = AppSetting.MineGameName;
        ReportManager.Instance.StartMineGame();
        AppSetting.MineGameName = "Other";
        // Resetting between the two games makes the second start depend on what the first one
        // saved.
        CashDataUtility.RestoreDefaults();
        ReportManager.Instance.StartMineGame();
        ReportManager.Instance.StartMineGame();

        // The first start has no earlier game, so game_name_last is left out. Later starts name
        // the game before them, even when it is the same one, but the played list does not gain a
        // second Other.
        Assert.Equal(["{\"game_name\":\"" + first + "\"}", "{\"game_name_last\":\"" + first + "\",\"game_name\":\"Other\"}", "{\"game_name_last\":\"Other\",\"game_name\":\"Other\"}"],
            ReportManager.Instance.SentEvents.Where(e => e.Name == "start").Select(e => e.Json));
        Assert.Equal([first, "Other"], CashDataUtility.SDKGlobalCashData.GameIsplayed);
    }

    [Fact]
    public void A_new_guide_gets_exactly_one_counter()
    {
        var list = new List<GuideCashData>();

        // A guide without a counter gets one with count 0 added to the list, and the next lookup
        // returns that same object. A null list gives null, as there is nowhere to keep a counter.
        var counter = CashData.GetGuideCashData(7, list);

        Assert.Same(counter, CashData.GetGuideCashData(7, list));
        Assert.Equal((7, 0), (Assert.Single(list).guideId, counter!.count));
        Assert.Null(CashData.GetGuideCashData(7, null));
    }

    [Fact]
    public void A_once_only_check_needs_the_loaded_cache_and_answers_true_once()
    {
        // Before Load the check answers false and logs, but does not mark the event as used, so
        // the first check after Load is still true. That check also writes the key to disk at
        // once.
        Assert.False(ReportManager.Instance.CheckWebGLEventOnce("e"));
        CashDataUtility.Load();

        Assert.Equal([true, false], new[] { ReportManager.Instance.CheckWebGLEventOnce("e"), ReportManager.Instance.CheckWebGLEventOnce("e") });
        Assert.Contains("\"e\"", File.ReadAllText(CashDataUtility.CashDataPath), StringComparison.Ordinal);
        Assert.Single(LinesContaining("SDK未初始化完成"));
    }
}
