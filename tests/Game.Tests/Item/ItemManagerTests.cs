/*
 * Runs the game's ItemManager through the data-manager pool and checks item classes, counts,
 * messages, analytics records and saves. A test starts the manager with StartItems, changes
 * counts, and compares either the Timeline of ItemFixture or the save file. Restart releases the
 * pool, which writes the save, and starts again over the same folder, so what it returns was read
 * back from disk. Tests that tamper with the file or the tables do so between a release and the
 * next start.
 */
using GameFramework.Tests.Support;
using GameFramework.Tests.Data;
using ItemModule;
using Platform.Logging;
using Platform.Timing;
using Proj_Pelloway.Item;
using ItemManager = Proj_Pelloway.Item.ItemManager;

namespace GameFramework.Tests.Item;

public sealed class ItemManagerTests : ItemFixture
{
    /// <summary>
    /// Pairs each item id with the class its type1 and type2 select. 5001 and 6001 have rows whose
    /// kinds match no class, and 9999 has no row; all three produce null.
    /// </summary>
    public static TheoryData<int, Type?> Factories => new()
    {
        { 1001, typeof(VirtualItem_Gold) },
        { 3001, typeof(VirtualItem_Pack) },
        { 3002, typeof(VirtualItem_AutoLay) },
        { 3003, typeof(VirtualItem_StorageUp) },
        { 4001, typeof(PackageItem_OpenAuto) },
        { 4002, typeof(PackageItem_OepnManual) },
        { 5001, null },
        { 6001, null },
        { 9999, null },
    };

    [Theory]
    [MemberData(nameof(Factories))]
    public void The_item_class_follows_the_rows_two_kinds(int itemId, Type? expected)
    {
        StartItems();

        var item = new GameItemFactory(itemId).Produce();

        Assert.Equal(expected, item?.GetType());
        // Only the id without a row logs this error. 5001 and 6001 give null without it.
        Assert.Equal(itemId == 9999 ? 1 : 0, Log.Count("无法创建当前道具 id :9999", LogSeverity.Error));
    }

    [Fact]
    public void Gold_is_item_1001_and_a_grant_of_0_still_tells_money_and_gold()
    {
        var items = StartItems();

        items.AddGoldCount(0);

        // A grant of 0 runs the full chain of messages and is recorded as item_cost with
        // item_number 0, not as item_get.
        Assert.Equal(
        [
            "CommonGameModule_StatisticsEventSet[10020, 0, 1001]", "ItemUI_RefreshUserItem[1001]", "Item_ItemChange[1001, 0]",
            "item_cost{\"mode_name\":\"None\",\"item_number\":0,\"item_count\":0,\"item_id\":1001,\"item_type1\":1,\"item_game\":\"gold\",\"item_type2\":1,\"game_name\":\"Proj_Pelloway\"}",
            "MoneyChange", "GoldenChange",
        ], Timeline);
        items.AddGoldCount(25);
        Assert.Equal(25, items.GetGoldCount());
        Assert.Equal(25, items.GetItemCount(ItemManager.GoldId));
    }

    [Fact]
    public void Spending_a_prop_not_held_leaves_minus_one()
    {
        var items = StartItems();

        items.AddItemCount(3001, -1);

        // The count is not held at 0: taking 1 from nothing is stored as -1, while the untouched
        // 3002 reads 0.
        Assert.Equal(-1, items.GetItemCount(3001));
        Assert.Equal(0, items.GetItemCount(3002));
    }

    [Fact]
    public void Using_an_item_tells_and_reports_it_without_changing_the_count()
    {
        var items = StartItems();
        items.AddItemCount(3003, 2);
        ClearTimeline();

        // Use only sends the message and the record. Taking the item away is a separate
        // AddItemCount call, so the count stays 2.
        new GameItemFactory(3003).Produce()!.Use(1);

        Assert.Equal(
        [
            "Item_Use[3003, 1]",
            "item_use{\"mode_name\":\"None\",\"item_id\":3003,\"item_type1\":1,\"item_game\":\"prop_storageup\",\"item_type2\":5,\"game_name\":\"Proj_Pelloway\"}",
        ], Timeline);
        Assert.Equal(2, items.GetItemCount(3003));
    }

    [Fact]
    public void Counts_survive_a_restart_through_the_enciphered_file_and_an_unchanged_save_is_skipped()
    {
        AppUserManager.Instance.LoginProcedure = new IdleLogin();
        var items = StartItems();
        items.AddGoldCount(120);
        items.AddItemCount(3002, 3);
        items.AddItemCount(3002, -1);

        items = Restart();

        Assert.Equal((120L, 2L), (items.GetGoldCount(), items.GetItemCount(3002)));
        Assert.StartsWith("{\"saveTimestamp\":", ItemSave);
        // ItemSave deciphers the file and shows JSON, while the raw text on disk must not contain
        // the field name.
        Assert.DoesNotContain("itemId", File.ReadAllText(SavePath("ItemManager", true)), StringComparison.Ordinal);
        // Nothing has changed since the restart loaded the file, so this save takes the path that
        // logs and writes nothing.
        items.OnSave();
        Assert.Equal(1, Log.Count("[ItemManager]数据没有发生变化，不存储"));
    }

    [Fact]
    public void A_save_whose_item_table_is_missing_keeps_every_record_byte_for_byte()
    {
        var items = StartItems();
        items.AddGoldCount(300);
        items.AddItemCount(3001, 2);
        Pool.OnRelease();
        var before = ItemSave;
        // With no arguments this leaves a bundle without tables. The pool was released just
        // before, so the save in "before" was still written with the item rows present.
        UseTables();
        // Moves the clock so that the next save carries another stamp. The final NotEqual then
        // proves the file was written again, and the unchanged records were carried over rather
        // than left untouched on disk.
        FakeWallClock.Use(() => Now.AddMinutes(5));

        items = Restart();

        // Without its config row gold reads 0, yet the stored 300 must survive in the save.
        Assert.Equal(0, items.GetGoldCount());
        Pool.SaveData();
        var records = "\"itemUserDatas\":[{\"itemId\":1001,\"itemCount\":300,\"holdTime\":0},{\"itemId\":3001,\"itemCount\":2,\"holdTime\":0}]";
        Assert.Contains(records, before);
        Assert.Contains(records, ItemSave);
        Assert.NotEqual(before, ItemSave);
    }

    /// <summary>
    /// As Unix milliseconds the stamp is 10000-01-01 00:00 UTC, one millisecond after the last one
    /// of the year 9999, where DateTime ends.
    /// </summary>
    private const string PastTheLastDate = "{\"saveTimestamp\":253402300800000,\"itemUserDatas\":[{\"itemId\":1001,\"itemCount\":12}]}";

    /// <summary>A stamp no date can hold reads as no stamp, from the file or from the server, and the counts beside it stay.</summary>
    [Fact]
    public void A_stamp_past_the_last_date_reads_as_none_and_the_counts_stay()
    {
        LocalFileCrypto.WriteLocalDataFile("ItemManager", PastTheLastDate, true);

        var items = StartItems();
        // "12" occurs only in the item count, so the server text differs from the file by that
        // alone, and reading 13 shows that the server's counts were taken over.
        Pool.OnServerDataReceived("ItemManager", PastTheLastDate.Replace("12", "13", StringComparison.Ordinal));

        Assert.Equal(13, items.GetGoldCount());
        Assert.Equal(1, Log.Count("存档[" + SavePath("ItemManager", true) + "]的字段[saveTimestamp]无法使用", LogSeverity.Error));
        Assert.Equal(1, Log.Count("[ItemManager]服务器数据的字段[saveTimestamp]无法使用", LogSeverity.Error));
        Assert.True(File.Exists(SavePath("ItemManager", true) + SaveFileBackup.DamagedSuffix));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_read_instead()
    {
        StartItems().AddGoldCount(40);
        Pool.OnRelease();
        // Overwrites the released save with JSON cut off after the first key. The 40 gold can then
        // only come from the backup copy.
        LocalFileCrypto.WriteLocalDataFile("ItemManager", "{\"saveTimestamp\":", true);

        var items = Restart();

        Assert.Equal(1, Log.Count("不是完整的文档（被截断）"));
        Assert.Equal(40, items.GetGoldCount());
        Assert.True(File.Exists(SavePath("ItemManager", true) + SaveFileBackup.DamagedSuffix));
    }

    [Fact]
    public void A_product_bought_with_gold_is_paid_granted_told_and_read_back_after_a_restart()
    {
        // The price starts at 30 gold and rises by 10 with each purchase, and five purchases are
        // allowed.
        const string Product = "{\"Datas\":[{\"id\":20,\"itemId\":3002,\"itemCount\":2,\"getType\":1,\"buyLimit\":2,\"costItemPriceTypes\":[4],"
            + "\"costItemPriceParams\":[{\"datas\":[1001,30,10]}],\"costItemBuyTimesArray\":[5]}]}";
        UseTables(("GameItemConfig", ItemRows), ("GameProductConfig", Product));
        var items = StartItems();
        items.AddGoldCount(100);
        ClearTimeline();

        new GameProductBase(ItemConfigMgr.Instance.GetGameProductConfig(20)!, 77).Buy(3, null, 1, ProductBuyType.ItemExchange, 1001);

        // Payment comes first (100 - 30 = 70), then the grant of two 3002, then the store
        // messages. In the last message 77 is the record's unique id, 1 the count bought and 3 the
        // tag passed to Buy.
        Assert.Equal(
        [
            "CommonGameModule_StatisticsEventSet[10020, 70, 1001]", "ItemUI_RefreshUserItem[1001]", "Item_ItemChange[1001, -30]",
            "item_cost{\"mode_name\":\"None\",\"item_number\":30,\"item_count\":70,\"item_id\":1001,\"item_type1\":1,\"item_game\":\"gold\",\"item_type2\":1,\"game_name\":\"Proj_Pelloway\"}",
            "CommonGameModule_StatisticsEventSet[10020, 2, 3002]", "ItemUI_RefreshUserItem[3002]", "Item_ItemChange[3002, 2]",
            "item_get{\"mode_name\":\"None\",\"item_number\":2,\"item_count\":2,\"item_id\":3002,\"item_type1\":1,\"item_game\":\"prop_autoplace\",\"item_type2\":4,\"game_name\":\"Proj_Pelloway\"}",
            "MoneyChange", "ItemUI_RefreshStore[77]", "ItemUI_ProductReward[77, 1, 3]",
        ], Timeline);

        items = Restart();

        Assert.Equal((70L, 2L), (items.GetGoldCount(), items.GetItemCount(3002)));
        var record = GlobalItemManager.Instance.GetUserProductData(77)!;
        // One of the five purchases is used, so 4 remain, and the next one costs 30 + 10 = 40.
        // Both must come from the reloaded record.
        Assert.Equal((1, 4), (record.haveBuyTimes, record.GetCanBuyCounts(ProductBuyType.ItemExchange, 1001)));
        Assert.Equal(40, record.GetConsumeItemPrice(1001, 1));
    }

    [Fact]
    public void Server_data_replaces_the_live_counts_so_the_next_save_keeps_it()
    {
        var items = StartItems();
        items.AddGoldCount(5);

        // The server's stamp of 1 is far older than the local data, yet its counts win. They
        // replace the 5 gold rather than adding to it, so the result is 900 and not 905.
        Pool.OnServerDataReceived("ItemManager", "{\"saveTimestamp\":1,\"lastExitDayOfYear\":-1,\"itemUserDatas\":[{\"itemId\":1001,\"itemCount\":900,\"holdTime\":0}],\"productUserDatas\":[]}");
        Pool.SaveData();

        Assert.Equal(900, items.GetGoldCount());
        Assert.Contains("{\"itemId\":1001,\"itemCount\":900,\"holdTime\":0}", ItemSave);
    }
}
