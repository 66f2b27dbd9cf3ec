/*
 * Checks how ItemConfigMgr groups and looks up the config tables and how ItemConst parses reward
 * strings. The constructor puts four small tables in the configuration bundle and only then calls
 * InitMgr, so the lookups are built from these rows. The tests then query the shared singleton
 * through Config, or call the static parsers, and compare the results and logged errors with the
 * rows and messages declared at the top.
 */
using ItemModule;
using Platform.Logging;

namespace GameFramework.Tests.Item;

public sealed class ItemConfigTests : ItemFixture
{
    private const string Packages = """
        {"Datas":[
        {"packageRewardId":11,"packageId":1,"rewardId":7},
        {"packageRewardId":12,"packageId":1,"rewardId":8},
        {"packageRewardId":21,"packageId":2,"rewardId":9}
        ]}
        """;

    private const string Rewards = """
        {"Datas":[
        {"rewardItemId":71,"rewardId":7,"itemId":1001,"weight":5},
        {"rewardItemId":72,"rewardId":7,"itemId":3001,"weight":1}
        ]}
        """;

    private const string Products = """
        {"Datas":[
        {"id":1,"groupID":5},
        {"id":2,"groupID":6},
        {"id":3,"groupID":5}
        ]}
        """;

    private const string Empty = "通过配置字符串转奖励数据失败, 数据为空";
    private const string WrongParts = "通过配置字符串转奖励数据失败, 数据有误";
    private const string NotANumber = "通过配置字符串转奖励数据失败, 数据转换有误";

    public ItemConfigTests()
    {
        // UseTables replaces the whole bundle, so GameItemConfig has to be listed again although
        // ItemFixture has already supplied it.
        UseTables(("GameItemConfig", ItemRows), ("GamePackageConfig", Packages), ("GameRewardConfig", Rewards), ("GameProductConfig", Products));
        ItemConfigMgr.Instance.InitMgr();
    }

    private static ItemConfigMgr Config => ItemConfigMgr.Instance;

    /// <summary>
    /// Spaces around the numbers and a minus sign are accepted. The number of parts is judged
    /// before the numbers: "1001;" splits into two parts with an empty second one, so it gives
    /// NotANumber, while "1001" alone gives WrongParts.
    /// </summary>
    [Theory]
    [InlineData("1001;50", 1001, 50, null)]
    [InlineData(" -3 ; 7 ", -3, 7, null)]
    [InlineData("1001;", 0, 0, NotANumber)]
    [InlineData("a;5", 0, 0, NotANumber)]
    [InlineData("1001;50;1", 0, 0, WrongParts)]
    [InlineData("1001", 0, 0, WrongParts)]
    [InlineData("", 0, 0, Empty)]
    [InlineData(null, 0, 0, Empty)]
    public void A_reward_string_is_an_id_and_a_count_or_nothing_with_the_reason(string? text, int id, long count, string? error)
    {
        var reward = ItemConst.GetRewardDataByStr(text);

        if (error is null)
        {
            Assert.Equal((id, count, 0), (reward!.itemId, reward.itemCount, reward.rewardOrder));
        }
        else
        {
            Assert.Null(reward);
            Assert.Equal(1, Log.Count(error, LogSeverity.Error));
        }
    }

    [Theory]
    [InlineData("1001", 1001, null)]
    [InlineData("1001;50", 0, WrongParts)]
    [InlineData("x", 0, NotANumber)]
    [InlineData("", 0, Empty)]
    public void A_reward_item_id_is_one_number_or_0_with_the_reason(string text, int id, string? error)
    {
        Assert.Equal(id, ItemConst.GetRewardItemID(text));
        // Counts error lines of any text: none for a readable id, exactly one for a refused
        // string.
        Assert.Equal(error is null ? 0 : 1, Log.Lines.Count(line => line.Severity == LogSeverity.Error));
    }

    [Fact]
    public void Package_and_reward_lines_are_grouped_and_a_missing_group_is_a_new_empty_one()
    {
        Assert.Equal([11, 12], Config.GetPackageRewards(1).Keys);
        Assert.Equal([71, 72], Config.GetRewardItems(7).Keys);

        var none = Config.GetPackageRewards(9);
        Assert.Empty(none);
        // Writing into the empty group shows that it belongs to the caller. If the manager stored
        // it or handed out one shared empty group, key 1 would turn up in the next call.
        none[1] = new GamePackageConfig();
        Assert.Empty(Config.GetPackageRewards(9));
        Assert.Empty(Config.GetRewardItems(9));
    }

    [Fact]
    public void Reward_ranges_come_as_a_fresh_list_each_call_over_the_same_entries()
    {
        var first = Config.GetRewardItemRanges(7);
        // Emptying the returned list must not reach what the manager holds, so the second call
        // still yields the weights 5 and 1 of rows 71 and 72.
        first.Clear();
        var second = Config.GetRewardItemRanges(7);
        var third = Config.GetRewardItemRanges(7);

        Assert.NotSame(second, third);
        Assert.Equal([5, 1], second.Select(r => r.Weight));
        Assert.Equal(second, third);
        Assert.Empty(Config.GetRewardItemRanges(9));
    }

    [Fact]
    public void Products_are_grouped_in_table_order()
    {
        // Rows 1 and 3 share group 5 and keep their order, although row 2 of group 6 stands
        // between them.
        Assert.Equal([1, 3], Config.groupId_productConfigs[5].Select(p => p.id));
        Assert.Equal([2], Config.groupId_productConfigs[6].Select(p => p.id));
    }

    [Fact]
    public void Rows_that_are_missing_log_their_id_and_give_nothing()
    {
        Assert.Equal(3001, Config.GetGameItemConfig(3001)!.id);
        Assert.Null(Config.GetGameItemConfig(42));
        Assert.Null(Config.GetGameProductConfig(43));

        Assert.Equal(1, Log.Count("道具表配置中不包含id, 42", LogSeverity.Error));
        Assert.Equal(1, Log.Count("商品表配置中不包含id, 43", LogSeverity.Error));
    }

    [Fact]
    public void Dispose_drops_the_instance_so_the_next_one_starts_empty()
    {
        // Reading Instance after this gives a manager on which InitMgr has not been called, so its
        // lookups are empty even though the bundle still holds the tables.
        Config.Dispose();

        Assert.Empty(ItemConfigMgr.Instance.dicGameItem);
        Assert.Empty(ItemConfigMgr.Instance.groupId_productConfigs);
    }
}
