/*
 * Checks how the item manager changes, reports, saves and restores item counts. A test calls Init
 * with a saved text, or an empty one for a new player, and then works through Global. Results are
 * read in three places: the counts, the Timeline of messages and reports in the order sent, and
 * the calls noted by _outer, the outer manager given to Init. Tests that care only about a later
 * step clear the Timeline first.
 */
using ItemModule;
using Platform.Logging;

namespace GameFramework.Tests.Item;

public sealed class GlobalItemManagerTests : ItemFixture
{
    /// <summary>
    /// Notes the calls the item manager makes to it, and holds the callback that settles a
    /// multiplied reward.
    /// </summary>
    private readonly RecordingOuter _outer = new();

    private void Init(string saved = "") => Global.Init(saved, _outer);

    [Fact]
    public void A_count_change_updates_tells_the_screens_and_reports_in_that_order()
    {
        Init();
        // Sets up a count of 2 so that total and change differ in the next step: 2 + 3 = 5. The
        // statistics message and item_count carry the total 5, while the change message and
        // item_number carry the 3.
        Global.ChangeItemCount(3001, 2);
        ClearTimeline();

        Global.ChangeItemCount(3001, 3);

        Assert.Equal(
        [
            "CommonGameModule_StatisticsEventSet[10020, 5, 3001]",
            "ItemUI_RefreshUserItem[3001]",
            "Item_ItemChange[3001, 3]",
            "item_get{\"mode_name\":\"None\",\"item_number\":3,\"item_count\":5,\"item_id\":3001,\"item_type1\":1,\"item_game\":\"prop_pack\",\"item_type2\":3,\"game_name\":\"Proj_Pelloway\"}",
        ], Timeline);
        Assert.Equal(5, Global.ItemUserDatas[3001].itemCount);
    }

    [Fact]
    public void Spending_more_than_is_held_goes_below_zero_and_reports_the_cost()
    {
        Init();
        Global.AddRewards([new RewardData(3002, 3)]);

        // Spending is neither refused nor cut off at zero: 3 - 5 = -2. The report and the outer
        // call give the amount as a positive 5; only item_count is negative.
        Global.ExpendReward([new RewardData(3002, 5)]);

        Assert.Equal(-2, Global.GetItemCount(3002));
        Assert.EndsWith("item_cost{\"mode_name\":\"None\",\"item_number\":5,\"item_count\":-2,\"item_id\":3002,\"item_type1\":1,\"item_game\":\"prop_autoplace\",\"item_type2\":4,\"game_name\":\"Proj_Pelloway\"}", Timeline[^1]);
        Assert.Equal(["AddRewards 3002:3", "ExpendReward 3002:5"], _outer.Calls);
    }

    /// <summary>
    /// The values are the change, the reported number and the reported count, starting from a count
    /// of 0. Three thousand million exceeds the int limit of 2,147,483,647, so both fields read 0.
    /// int.MinValue fits as a count, but its absolute value is one too large, so only the number
    /// reads 0.
    /// </summary>
    [Theory]
    [InlineData(3_000_000_000L, 0, 0)]
    [InlineData(-3_000_000_000L, 0, 0)]
    [InlineData(int.MinValue, 0, int.MinValue)]
    [InlineData(-7L, 7, -7)]
    public void Report_numbers_outside_the_int_range_read_0(long change, int number, int count)
    {
        Init();

        Global.ChangeItemCount(1001, change);

        var json = ReportManager.Instance.SentEvents[^1].Json;
        Assert.Contains($"\"item_number\":{number},\"item_count\":{count},", json);
    }

    [Fact]
    public void A_change_of_an_item_without_a_row_counts_for_the_run_but_is_not_reported()
    {
        Init();

        // The count is kept even though the item has no row; what fails is the report, which logs
        // one error instead.
        Global.ChangeItemCount(777, 4);

        Assert.Equal(4, Global.GetItemCount(777));
        Assert.Equal(1, Log.Count("道具上报错误, 未找到道具id 777 , 请检查配置", LogSeverity.Error));
        // The comparison is case-sensitive, so it looks for reports such as "item_get" and does
        // not match messages starting with "Item_" or "ItemUI_".
        Assert.DoesNotContain(Timeline, t => t.StartsWith("item_", StringComparison.Ordinal));
    }

    [Fact]
    public void SetItem_sets_the_count_with_the_messages_but_no_report()
    {
        Init();

        Global.SetItem(3003, 9);

        Assert.Equal(9, Global.GetItemCount(3003));
        // Unlike ChangeItemCount, setting a count sends no Item_ItemChange message either.
        Assert.Equal(["CommonGameModule_StatisticsEventSet[10020, 9, 3003]", "ItemUI_RefreshUserItem[3003]"], Timeline);
    }

    [Theory]
    [InlineData(receiveMode.Normal)]
    [InlineData(receiveMode.Item)]
    public void A_threefold_reward_grants_once_now_and_twice_more_when_earned(receiveMode mode)
    {
        Init();
        Global.SetItem(1001, 50);
        var data = new ReceiveRewardData { multi = 3, receiveMode = mode, singleRewards = [new RewardData(3001, 10)], cost = [new RewardData(1001, 40)] };

        // Grants the single reward of 10 at once and leaves the other two shares, 2 x 10 = 20, to
        // the outer manager's callback.
        Global.MultiAddReward(data);
        Assert.Equal(10, Global.GetItemCount(3001));
        Assert.Equal(["MultiAddReward x3"], _outer.Calls);
        ClearTimeline();

        // Plays the part of the outer manager saying that the multiplied reward was earned. In
        // Item mode the cost is taken only now, before the reward: 50 - 40 = 10. In Normal mode
        // the cost is ignored and 50 remain.
        _outer.Earn!();

        Assert.Equal(30, Global.GetItemCount(3001));
        var changes = Timeline.Where(t => t.StartsWith("Item_ItemChange", StringComparison.Ordinal)).ToList();
        Assert.Equal(mode == receiveMode.Item ? ["Item_ItemChange[1001, -40]", "Item_ItemChange[3001, 20]"] : ["Item_ItemChange[3001, 20]"], changes);
        Assert.Equal(mode == receiveMode.Item ? 10 : 50, Global.GetItemCount(1001));
    }

    [Theory]
    [InlineData(1, 5, "AddRewards 3001:5")]
    [InlineData(0, 0, null)]
    [InlineData(-2, 0, null)]
    public void A_single_or_non_positive_multiplier_settles_at_once(int multi, long count, string? outerCall)
    {
        Init();

        // A multiplier of 1 goes through plain AddRewards. With 0 or -2 nothing is granted, the
        // outer manager is not called and one error is logged.
        Global.MultiAddReward(new ReceiveRewardData { multi = multi, singleRewards = [new RewardData(3001, 5)] });

        Assert.Equal(count, Global.GetItemCount(3001));
        Assert.Equal(outerCall is null ? [] : [outerCall], _outer.Calls);
        Assert.Equal(multi <= 0 ? 1 : 0, Log.Count("倍率不可小于等于0", LogSeverity.Error));
    }

    [Fact]
    public void Rewards_by_item_object_grant_without_telling_the_outer_manager_until_the_end()
    {
        Init();

        Global.AddRewardsByItemSelf([new RewardData(3001, 2), new RewardData(888, 1)]);

        Assert.Equal(2, Global.GetItemCount(3001));
        Assert.Equal(0, Global.GetItemCount(888));
        // Item 888 gains no count, yet the outer manager is told of the whole list in one call,
        // 888 included.
        Assert.Equal(["AddRewards 3001:2,888:1"], _outer.Calls);
    }

    [Fact]
    public void A_new_player_starts_at_the_current_time_with_no_records()
    {
        object?[]? registered = null;
        // Has to listen before Init, because the statistics getter is registered during Init.
        MsgDispatcher.AddEventListener(GlobalItemManager.StatisticsEventResiger, args => registered = args);

        Init();

        Assert.Equal(TimeHelper.ToTimestampLong(Now), Global.Data!.saveTimestamp);
        Assert.Equal(-1, Global.Data.lastExitDayOfYear);
        Assert.Empty(Global.Data.itemUserDatas);
        Assert.Empty(Global.Data.productUserDatas);
        // Having no record differs from having a count of zero: the check for 0 fails until
        // SetItem creates the record, even with 0.
        Assert.False(Global.CheckItemCount(3001, 0));
        Global.SetItem(3001, 0);
        Assert.True(Global.CheckItemCount(3001, 0));
        // The second argument is a getter that takes the item id as its first element. A missing
        // id, by empty or null array, gives 0, and a later call reads the current count.
        var getter = (Func<object?[]?, long>)registered![1]!;
        Assert.Equal(10020, registered[0]);
        Assert.Equal(0, getter([]));
        Assert.Equal(0, getter(null));
        Global.SetItem(3001, 6);
        Assert.Equal(6, getter([3001]));
    }

    [Fact]
    public void The_saved_text_lists_the_fields_in_declaration_order()
    {
        Init();
        Global.SetItem(3001, 2);

        var text = Global.OnSave();

        // Compares the whole text, so a renamed, added or reordered field changes the save format
        // and fails here.
        Assert.Equal($"{{\"saveTimestamp\":{TimeHelper.ToTimestampLong(Now)},\"lastExitDayOfYear\":-1,\"itemUserDatas\":[{{\"itemId\":3001,\"itemCount\":2,\"holdTime\":0}}],\"productUserDatas\":[]}}", text);
    }

    [Fact]
    public void Saved_records_without_a_row_stay_out_of_play_but_are_written_back_as_they_were()
    {
        // Written exactly as the save writes them, since the check below compares text. Every
        // field has to be present, including those that are 0.
        const string Unknown = "{\"itemId\":9090,\"itemCount\":12,\"holdTime\":0}";
        const string Product = "{\"m_uniqueId\":77,\"productId\":404,\"haveBuyTimes\":1,\"buyCount\":2,\"HaveBuyCounts\":[{\"key\":1,\"value\":0,\"buyCount\":[{\"key\":1001,\"value\":1}]}],\"lastResetTime\":0,\"nextRefreshTimeStamp\":5,\"consumeItemPrice\":30,\"consumeItemPriceArray\":[30]}";
        var saved = "{\"saveTimestamp\":1,\"lastExitDayOfYear\":3,\"itemUserDatas\":[{\"itemId\":3001,\"itemCount\":4,\"holdTime\":0}," + Unknown + "],\"productUserDatas\":[" + Product + "]}";
        Init(saved);

        Assert.Equal(0, Global.GetItemCount(9090));
        Assert.False(Global.ItemUserDatas.ContainsKey(9090));
        // Raises the known item from 4 to 5, which shows that the saved text is built from current
        // state and not passed through, while the two unknown records keep their text.
        Global.ChangeItemCount(3001, 1);
        var text = Global.OnSave();

        Assert.Contains("\"itemUserDatas\":[{\"itemId\":3001,\"itemCount\":5,\"holdTime\":0}," + Unknown + "]", text);
        Assert.Contains("\"productUserDatas\":[" + Product + "]", text);
    }

    [Fact]
    public void Unreadable_saved_text_starts_a_new_state()
    {
        // Broken JSON does not throw out of Init; the state is the one a new player gets.
        Init("{not json");

        Assert.Equal(-1, Global.Data!.lastExitDayOfYear);
        Assert.Empty(Global.Data.itemUserDatas);
    }

    [Fact]
    public void Release_drops_the_manager_and_its_tables_so_the_next_access_loads_again()
    {
        Init();
        // Keeps the old instance, because Global gives a new one after the release.
        var first = Global;
        Global.SetItem(3001, 3);

        first.OnRelease();

        Assert.NotSame(first, Global);
        // The count of 3 was never saved, so the new manager knows nothing of it, while the
        // configuration table is loaded again on access.
        Assert.Equal(0, Global.GetItemCount(3001));
        Assert.NotNull(ItemConfigMgr.Instance.GetGameItemConfig(3001));
    }

    [Fact]
    public void A_timed_hold_keeps_one_and_counts_its_seconds_down_to_the_ran_out_mark()
    {
        Init();
        var record = new ItemUserData { itemId = 3002, itemCount = 5 };

        // The count drops from 5 to 1 for the time of the hold, and the statistics message carries
        // that 1.
        record.HoldItem(2);

        Assert.Equal((1L, 2), (record.itemCount, record.holdTime));
        Assert.Equal(["CommonGameModule_StatisticsEventSet[10020, 1, 3002]"], Timeline);
        // After 35 frames one of the two seconds has been counted; after 75 in all, both have.
        Host.RunFrames(35);
        Assert.Equal(1, record.holdTime);
        Host.RunFrames(40);
        // The end is marked by -999 and not by 0. The count stays at 1, and updateId is null once
        // the countdown is over.
        Assert.Equal((1L, -999), (record.itemCount, record.holdTime));
        Assert.Null(record.updateId);
    }
}
