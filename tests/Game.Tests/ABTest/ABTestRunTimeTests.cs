/*
 * Checks how SetAB decides the channel from the SDK's answers, a channel mapping and a flag stored
 * per version, and how that mapping is read, authored and used to pick configuration rows.
 * NativeSdkStandIn plays the SDK: a test sets its answers before calling SetAB and then reads the
 * recorded calls to see what was written back. The log recorder counts the errors reported on the
 * way. The mapping and answers must be in place first, because the first decision is kept for the
 * rest of the run.
 */
using GameFramework.Tests.Bundles;
using GameFramework.Tests.Support;
using Platform.Bundles;
using Platform.Logging;
using Platform.NativeSdk;
using Proj_Pelloway;

namespace GameFramework.Tests.ABTest;

public sealed class ABTestRunTimeTests : HeadlessTest
{
    private readonly EngineLogRecorder _log = new();

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }

    /// <summary>"A>C,None>B" as mapping items.</summary>
    private static ABMappingData Mapping(string items, string current) => new()
    {
        mappingItemDatas = Split(items).Select(static pair => pair.Split('>'))
            .Select(static pair => new MappingItemData { from = Element(pair[0]), to = Element(pair[1]) }).ToList(),
        currentABelements = Split(current).Select(Element).ToList(),
    };

    /// <summary>
    /// Packs each table as a text asset into a bundle built in memory and marks it ready, so a test
    /// can hand over configuration without a file on disk.
    /// </summary>
    private static ResourcesInfo ConfigBundle(params (string Name, string Text)[] tables)
    {
        var writer = new BundleWriter("data/config.gbundle");
        foreach (var (name, text) in tables)
        {
            writer.Add(name, BundleAssetKind.Text, BundleFixtures.Utf8(text));
        }
        return new ResourcesInfo("data/config.gbundle", ContentBundle.OpenFromMemory(writer.ToBytes()), null) { isReady = true };
    }

    /// <summary>
    /// Dropping empty entries makes "" an empty array. A single empty string would make Enum.Parse
    /// throw in Element, and would not match an empty list of written channels.
    /// </summary>
    private static string[] Split(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries);

    private static AbElement Element(string channel) => new(Enum.Parse<ChannelID>(channel));

    private static void AnswerSdk(bool install, int channel)
    {
        NativeSdkStandIn.SetAnswer("isInstallVersion", install ? "true" : "false");
        NativeSdkStandIn.SetAnswer("getAppChannelId", channel.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static string?[] ChannelsWritten() => NativeSdkStandIn.CallsOf("setAppChannelId").Select(c => c.Args[0]).ToArray();

    /// <summary>
    /// The columns follow the method's parameters. In the row with "A&gt;C" and flag 0, the SDK
    /// reports 0, which is A, the mapping leads to C, so 2 is returned and "2" is written back.
    /// With "None&gt;B" the SDK's channel 3 has no mapping of its own, so the target of None is
    /// returned, 1, while "-1" is written.
    /// </summary>
    [Theory]
    // A fresh install keeps a channel this version ships, and leaves the SDK alone.
    [InlineData(true, 2, "", "A,C", 0, 2, "", "")]
    [InlineData(true, 5, "", "A,C", 0, -1, "-1", "当前版本中不包含渠道号5")]
    [InlineData(true, -1, "", "A,C", 0, -1, "-1", "")]
    [InlineData(false, 1, "", "", 0, -1, "-1", "没添加当前版本各个包的信息")]
    // An update follows the mapping on the version's first run.
    [InlineData(false, 0, "A>C", "A,C", 0, 2, "2", "")]
    [InlineData(false, 3, "None>B", "B", 0, 1, "-1", "")]
    [InlineData(false, 1, "A>C", "A,B,C", 0, 1, "", "")]
    // Later runs of the version check the channel, or fall back to the first mapped one.
    [InlineData(false, 0, "A>C", "A,C", 1, 0, "", "")]
    [InlineData(false, 1, "A>C,B>C", "C", 1, -1, "-1", "当前版本中不包含渠道号1")]
    [InlineData(false, 4, "A>C", "A,C", 1, 2, "-1", "没连渠道号为：4的线，返回渠道号ID2")]
    public void The_channel_follows_the_install_flag_the_mapping_and_this_version_s_packages(
        bool install, int sdkChannel, string items, string current, int versionFlag, int expected, string written, string error)
    {
        ABTestRunTime.Create(Host.World).mappingData = Mapping(items, current);
        AnswerSdk(install, sdkChannel);
        UserDataPrefs.OnInit();
        // The flag is stored under the version name, where SetAB looks for it: 0 makes this the
        // version's first run, 1 a later one.
        UserDataPrefs.SetInt(AppInfoManager.GetVersionName()!, versionFlag);

        Assert.Equal(expected, ABTestRunTime.SetAB());
        // An empty column splits to no entries, so it demands that the SDK's channel was not
        // written at all.
        Assert.Equal(Split(written), ChannelsWritten());
        // The total is checked as well as the text below, so an additional, unexpected error also
        // fails the row.
        Assert.Equal(error == "" ? 0 : 1, _log.Lines.Count(l => l.Severity == LogSeverity.Error));
        Assert.True(error == "" || _log.Count(error, LogSeverity.Error) == 1, error);
    }

    [Fact]
    public void The_first_decision_holds_for_the_run_and_a_missing_keeper_reads_as_an_empty_mapping()
    {
        AnswerSdk(install: false, channel: 2);

        // No keeper is created in this test, so SetAB has to work without a mapping.
        Assert.Null(ABTestRunTime.I);
        Assert.Equal(-1, ABTestRunTime.SetAB());
        Assert.Equal(1, _log.Count("当前AB版本信息, 0"));
        // The answers change between the two calls. The single recorded isInstallVersion call at
        // the end shows that the second SetAB returned the kept result without asking again.
        AnswerSdk(install: true, channel: 0);
        Assert.Equal(-1, ABTestRunTime.SetAB());
        Assert.Equal(-1, ABTestRunTime.channelID);
        Assert.Single(NativeSdkStandIn.CallsOf("isInstallVersion"));
    }

    [Fact]
    public void The_stand_in_keeps_the_channel_written_and_counts_its_first_launch_as_the_installed_version()
    {
        Assert.True(AppInfoManager.IsInstallVersion());

        AppInfoManager.SetAppChannelId(1);

        Assert.Equal(1, AppInfoManager.GetAppChannelId());
        // Loading the state from its path shows that the channel was saved and not just held in
        // memory.
        Assert.Equal(1, NativeSdkState.Load(NativeSdkStandIn.StatePath).ChannelId);
    }

    [Fact]
    public void A_second_keeper_destroys_itself_and_the_first_survives_scene_loads()
    {
        var first = ABTestRunTime.Create(Host.World);
        var second = ABTestRunTime.Create(Host.World);
        Host.World.Scenes.Register("Next", static () => { });
        Host.World.Scenes.Load("Next");
        // The checks wait two frames, so that the scene load and the destruction of the second
        // keeper have had time to take effect.
        Host.RunFrames(2);

        Assert.Same(first, ABTestRunTime.I);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.False(first.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData("""{"mappingItemDatas":[{"from":{"channelID":0},"to":{"channelID":2}}],"currentABelements":[{"channelID":2}]}""", 1, 1)]
    [InlineData("""{"mappingItemDatas":[""", 0, 0)]
    public void The_mapping_is_read_from_the_configuration_bundle_and_a_broken_one_is_empty(string json, int items, int current)
    {
        var bundle = ConfigBundle((ABMappingData.AssetName, json));
        var keeper = ABTestRunTime.Create(Host.World);

        // The second row's JSON is cut off. Reading it must still leave a mapping with two empty
        // lists, which the counts below rely on, and log one parse error.
        keeper.ReadMappingData(bundle);

        Assert.Equal(items, keeper.mappingData!.mappingItemDatas.Count);
        Assert.Equal(current, keeper.mappingData.currentABelements.Count);
        Assert.Equal(items == 0 ? 1 : 0, _log.Count("ABMapping解析失败", LogSeverity.Error));
    }

    [Theory]
    [InlineData(ChannelID.None, "")]
    [InlineData(ChannelID.A, "A包")]
    [InlineData(ChannelID.B, "B包")]
    [InlineData(ChannelID.Z, "Z包")]
    public void An_element_is_named_by_its_package(ChannelID channel, string name) =>
        Assert.Equal(name, new AbElement(channel).name);

    /// <summary>
    /// The expected values are 0 to 25 followed by -1, which makes 27 elements with None last.
    /// </summary>
    [Fact]
    public void A_version_holds_every_channel_in_order_then_none() =>
        Assert.Equal([.. Enumerable.Range(0, 26), -1], new ABData().abElements.Select(e => (int)e.channelID));

    [Fact]
    public void The_authoring_operations_keep_one_mapping_per_channel()
    {
        var manager = ABTestManager.Instance;
        var a = new AbElement(ChannelID.A);

        manager.SetMappingData(a, new AbElement(ChannelID.B));
        // This is a different object for the same channel. It must match the existing entry by
        // channel, so the target changes from B to C while the first key object stays in the
        // dictionary.
        manager.SetMappingData(new AbElement(ChannelID.A), new AbElement(ChannelID.C));
        Assert.Equal(ChannelID.C, Assert.Single(manager.elementDic).Value.channelID);
        Assert.Same(a, manager.elementDic.Keys.Single());

        Assert.True(manager.RemoveConnection(new AbElement(ChannelID.A)));
        // The connection is already gone, so the same call now reports false.
        Assert.False(manager.RemoveConnection(new AbElement(ChannelID.A)));
        manager.SetMappingData(a, new AbElement(ChannelID.B));
        manager.RemoveMappingData(new AbElement(ChannelID.A));
        Assert.Empty(manager.elementDic);
    }

    /// <summary>
    /// For row 1, channelA reads 12 from the channel row, and the procedure row with id 12 is
    /// returned. A type without a column and a row id that is not in the table both give null.
    /// </summary>
    [Theory]
    [InlineData(ABChannelType.NOAB, 1, 11)]
    [InlineData(ABChannelType.channelA, 1, 12)]
    [InlineData(ABChannelType.channelB, 1, 13)]
    [InlineData(ABChannelType.channelC, 1, 14)]
    [InlineData((ABChannelType)3, 1, null)]
    [InlineData(ABChannelType.channelA, 2, null)]
    public void A_channel_type_picks_its_column_of_the_channel_row(ABChannelType type, int rowId, int? procedure)
    {
        // The bundle with both tables has to be set before Initialize, since the lookup goes from
        // the channel row to the procedure row.
        ConfigMgr.SetConfigABRes(ConfigBundle(
            (nameof(ChannelConfig), """{"Datas":[{"id":1,"noAB":11,"channelA":12,"channelB":13,"channelC":14}]}"""),
            (nameof(ChannelProcedureConfig), """{"Datas":[{"id":11,"IsEasyLevel":0},{"id":12,"IsEasyLevel":1},{"id":13,"IsEasyLevel":0},{"id":14,"IsEasyLevel":1}]}""")));
        ConfigMgr.Instance.Initialize();

        Assert.Equal(procedure, ABProcessConst.GetChannelProcedureConfig(type, rowId)?.id);
    }
}
