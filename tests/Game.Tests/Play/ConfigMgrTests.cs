/*
 * Checks how ConfigMgr loads its tables from a bundle and how GameHelp picks the app channel.
 * UseTables must hand over the bundle before Initialize reads it. Log lines are counted through
 * the recorder, since load problems are reported there and do not stop the load.
 */
using GameFramework.Tests.Bundles;
using GameFramework.Tests.Support;
using Platform.Bundles;
using Proj_Pelloway;

namespace GameFramework.Tests.Play;

public sealed class ConfigMgrTests : HeadlessTest
{
    private readonly EngineLogRecorder _log = new();

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Packs the given texts into a bundle held in memory and marks it ready, so no file is read.
    /// </summary>
    private static void UseTables(params (string Name, string Text)[] tables)
    {
        var writer = new BundleWriter("data/config.gbundle");
        foreach (var (name, text) in tables)
        {
            writer.Add(name, BundleAssetKind.Text, BundleFixtures.Utf8(text));
        }
        ConfigMgr.SetConfigABRes(new ResourcesInfo("data/config.gbundle", ContentBundle.OpenFromMemory(writer.ToBytes()), null) { isReady = true });
    }

    [Fact]
    public void Tables_read_past_a_prefix_keep_the_first_of_a_repeated_id_and_the_setting_is_one_record()
    {
        // The first table has a comment line before its JSON and gives id 1 twice, with widths 4
        // and 9; width 4 must remain.
        UseTables(
            ("FitmentConfig", "// exported\n{\"Datas\":[{\"id\":1,\"Width\":4,\"VIPGold\":0},{\"id\":1,\"Width\":9},{\"id\":2,\"VIPGold\":300}]}"),
            ("SettingConfig", "{\"AllMusic_PlayWaitTime\":4,\"BaseBlockScore\":10}"));
        var config = ConfigMgr.Instance;

        config.Initialize();

        Assert.Equal(4, config.dicFitment[1].Width);
        Assert.Equal(1, _log.Count("表[FitmentConfig]中有相同键(1)"));
        Assert.Equal((10, (object)4), (config.settingConfig.BaseBlockScore, config.settingConfig.UniqueID));
        // NPCConfig was not supplied: that is logged once, and Initialize still completes.
        Assert.Equal(1, _log.Count("配置文件不存在NPCConfig"));
        Assert.True(config.IsInitialize);
    }

    [Fact]
    public void The_VIP_list_repeats_its_entries_on_a_second_collection()
    {
        UseTables(("FitmentConfig", "{\"Datas\":[{\"id\":1},{\"id\":2,\"VIPGold\":300},{\"id\":3,\"VIPGold\":100}]}"));
        var config = ConfigMgr.Instance;
        config.Initialize();

        config.InitChanelData();
        // Only rows with a VIPGold above zero are listed, in table order and not by price: 300
        // comes before 100.
        Assert.Equal([2, 3], config.VIPLevelList.Select(f => f.id));
        config.InitChanelData();
        Assert.Equal([2, 3, 2, 3], config.VIPLevelList.Select(f => f.id));
    }

    [Fact]
    public void A_forced_channel_wins_without_asking_the_test()
    {
        GameHelp.Type = GameHelp.AppChanneType.B;

        Assert.Equal(GameHelp.AppChanneType.B, GameHelp.GetAppChanneType());
        Assert.True(GameHelp.IsPackageB());
        // The channel ID is still null, which shows that the forced type was returned without a
        // lookup.
        Assert.Null(ABTestRunTime.channelID);
    }

    [Fact]
    public void Without_a_test_service_the_channel_is_the_old_one() =>
        Assert.Equal(GameHelp.AppChanneType.Old, GameHelp.GetAppChanneType());
}
