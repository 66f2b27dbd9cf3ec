/*
 * Exercises the store side of GlobalItemManager: prices, purchase limits and their resets,
 * purchases, and the saving of product records. The constructor loads the product rows, starts the
 * manager with an empty save and a RecordingOuter, and runs frames until the first store tick is
 * over. Tests reach the live record of a product through Record or Live, change it or move
 * _outer.Now, and call Tick to let the store react. Results are read from the record, the item
 * counts, the log and the Timeline, which is cleared once setup is done.
 */
using ItemModule;
using Platform.Logging;

namespace GameFramework.Tests.Item;

public sealed class StoreTests : ItemFixture
{
    private const int Gold = 1001;
    private const int Pack = 3001;

    /// <summary>
    /// In costItemPriceParams the first number is the id of the cost item and the rest feed the
    /// price rule named by costItemPriceTypes. The meaning of refreshPeriod depends on buyLimit:
    /// seconds for 3, hours of the day for 4, days of the week for 5.
    /// </summary>
    private const string Products = """
        {"Datas":[
        {"id":1,"itemId":3001,"itemCount":1,"getType":1,"costItemPriceTypes":[2],"costItemPriceParams":[{"datas":[1001,10,20,30]}],"costItemBuyTimesArray":[-1]},
        {"id":2,"itemId":3001,"itemCount":1,"getType":1,"costItemPriceTypes":[5],"costItemPriceParams":[{"datas":[1001,100,20000]}],"costItemBuyTimesArray":[-1]},
        {"id":3,"itemId":3001,"itemCount":1,"getType":1,"costItemPriceTypes":[5],"costItemPriceParams":[{"datas":[1001,100,10000]}],"costItemBuyTimesArray":[-1]},
        {"id":4,"itemId":3001,"itemCount":1,"getType":1,"costItemPriceTypes":[4],"costItemPriceParams":[{"datas":[1001,10,5]}],"costItemBuyTimesArray":[-1]},
        {"id":5,"itemId":3001,"itemCount":1,"getType":0,"adsBuyTimes":-1,"freeBuyTimes":2,"buyTypeOrder":[3,0]},
        {"id":6,"itemId":3001,"itemCount":1,"getType":1,"costItemPriceTypes":[5],"costItemPriceParams":[{"datas":[1001,100,90000]}],"costItemBuyTimesArray":[-1]},
        {"id":10,"itemId":3001,"itemCount":2,"getType":1,"buyLimit":1,"buyLimitParam":2,"costItemPriceTypes":[0],"costItemPriceParams":[{"datas":[1001,50]}],"costItemBuyTimesArray":[2]},
        {"id":11,"itemId":3002,"itemCount":1,"getType":3,"buyLimit":1,"buyLimitParam":1,"freeBuyTimes":1},
        {"id":12,"itemId":3001,"itemCount":1,"getType":1,"buyLimit":2,"costItemPriceTypes":[0],"costItemPriceParams":[{"datas":[1001,50]}],"costItemBuyTimesArray":[1]},
        {"id":13,"itemId":3001,"itemCount":1,"getType":1,"buyLimit":3,"refreshPeriod":[3600],"costItemPriceTypes":[0],"costItemPriceParams":[{"datas":[1001,50]}],"costItemBuyTimesArray":[3]},
        {"id":14,"itemId":3001,"itemCount":1,"getType":1,"buyLimit":4,"refreshPeriod":[8,20],"costItemPriceTypes":[0],"costItemPriceParams":[{"datas":[1001,50]}],"costItemBuyTimesArray":[3]},
        {"id":15,"itemId":3001,"itemCount":1,"getType":1,"buyLimit":5,"refreshPeriod":[1,3],"costItemPriceTypes":[0],"costItemPriceParams":[{"datas":[1001,50]}],"costItemBuyTimesArray":[3]},
        {"id":16,"itemId":3001,"itemCount":1,"getType":1,"buyLimit":3,"refreshPeriod":[0],"costItemPriceTypes":[0],"costItemPriceParams":[{"datas":[1001,50]}],"costItemBuyTimesArray":[3]},
        {"id":17,"itemId":3001,"itemCount":1,"getType":1,"buyLimit":0,"costItemPriceTypes":[0],"costItemPriceParams":[{"datas":[1001,50]}],"costItemBuyTimesArray":[-1]}
        ]}
        """;

    /// <summary>
    /// The store takes its time from this object's Now, so a test moves the store's clock by
    /// setting that property.
    /// </summary>
    private readonly RecordingOuter _outer = new();

    public StoreTests()
    {
        // The tables must be in place before Init and before the first product lookup.
        UseTables(("GameItemConfig", ItemRows), ("GameProductConfig", Products));
        Global.Init("", _outer);
        Host.RunFrames(40); // the first tick settles the new player's day
        ClearTimeline();
    }

    /// <summary>
    /// A uid of 0 stands for the default 500 + id, the same number Record uses, so both refer to
    /// one record.
    /// </summary>
    private static GameProductBase Product(int id, int uid = 0) => new(ItemConfigMgr.Instance.GetGameProductConfig(id)!, uid == 0 ? 500 + id : uid);

    /// <summary>
    /// The two-argument GetUserProductData creates a missing record but returns a copy. Live
    /// therefore fetches the stored record afterwards; changes made to the copy would be lost.
    /// </summary>
    private static ProductUserData Record(int id) => Global.LiveRecordOf(id) ?? Live(Global.GetUserProductData(500 + id, id).UID);

    /// <summary>
    /// Goes from unique id to product id to the live record, and throws when the unique id is
    /// unknown.
    /// </summary>
    private static ProductUserData Live(int uid) => Global.LiveRecordOf(Global.GetUserProductData(uid)!.productId)!;

    /// <summary>Runs frames past the one-second store tick.</summary>
    private void Tick() => Host.RunFrames(32);

    /// <summary>
    /// Each price is the sum over the next purchases, starting after those already paid. Product 2
    /// doubles (20000 is a ratio of 2): 100 + 200 + 400 = 700. Product 4 adds 5 each time: after
    /// two purchases the next cost 20 + 25 = 45. Product 6 grows ninefold, so after 20 purchases
    /// the price no longer fits an int and -1 comes back.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 2, 60)] // the last price repeats once reached
    [InlineData(2, 0, 3, 700)]
    [InlineData(3, 5, 3, 300)] // ratio 1: count times the base
    [InlineData(4, 2, 2, 45)]
    [InlineData(6, 20, 3, -1)] // beyond an int: refused
    public void The_price_of_buying_more_follows_the_rule_and_the_purchases_paid(int productId, int paid, int count, long price)
    {
        var record = Record(productId);
        record.AddHaveBuyCounts(ProductBuyType.ItemExchange, paid, Gold);

        Assert.Equal(price, record.GetConsumeItemPrice(Gold, count));
    }

    [Fact]
    public void Cached_prices_cycle_through_the_list_and_unlimited_counts_read_9999()
    {
        var record = Record(1);
        record.AddHaveBuyCounts(ProductBuyType.ItemExchange, 4, Gold);

        record.RefreshPrices();

        // The cached price wraps around the list: after 4 purchases of 10, 20, 30 it is entry 4 %
        // 3 = 1, so 20. GetConsumeItemPrice stays on the last entry instead.
        Assert.Equal([20L], record.consumeItemPriceArray!);
        var ad = Record(5);
        Assert.Equal(ProductUserData.Unlimited, ad.GetCanBuyCounts(ProductBuyType.Ad, 0));
        Assert.Equal(2, ad.GetCanBuyCounts(ProductBuyType.Free, 0));
        Assert.Equal(ProductBuyType.Free, ad.CurrentBuyType(out _));
    }

    /// <summary>
    /// Each row holds product id, current time, hours relative to now at which the reset was due,
    /// and the expected next reset. For product 13 the due time was 09:30; steps of 3600 seconds
    /// reach 10:30, 11:30 and then 12:30, the first one after 12:00. On the Wednesday, day 3 is
    /// listed but its midnight has passed, so Monday is next.
    /// </summary>
    public static TheoryData<int, DateTime, double, DateTime> Resets => new()
    {
        // at 21:00 on a month's last day the next listed hour is 08:00 on the first of the next month
        { 14, new DateTime(2026, 1, 31, 21, 0, 0), 0, new DateTime(2026, 2, 1, 8, 0, 0) },
        { 14, new DateTime(2026, 1, 31, 9, 0, 0), 0, new DateTime(2026, 1, 31, 20, 0, 0) },
        // Wednesday, days [1, 3]: next Monday
        { 15, new DateTime(2026, 3, 18, 10, 0, 0), 0, new DateTime(2026, 3, 23) },
        { 15, new DateTime(2026, 3, 15, 10, 0, 0), 0, new DateTime(2026, 3, 16) },
        // an hourly cycle 2.5 hours overdue moves 3 hours on
        { 13, new DateTime(2026, 3, 14, 12, 0, 0), -2.5, new DateTime(2026, 3, 14, 12, 30, 0) },
    };

    [Theory]
    [MemberData(nameof(Resets))]
    public void A_due_limit_resets_and_schedules_the_next(int productId, DateTime now, double overdueHours, DateTime next)
    {
        _outer.Now = now;
        var record = Record(productId);
        // A stamp of 0 means that no reset has been scheduled yet. The tick treats it as due and
        // works out the next time from now.
        record.nextRefreshTimeStamp = overdueHours == 0 ? 0 : TimeHelper.ToTimestampLong(now.AddHours(overdueHours));
        record.AddHaveBuyCounts(ProductBuyType.ItemExchange, 2, Gold);
        record.haveBuyTimes = 2;

        Tick();

        Assert.Equal(TimeHelper.ToTimestampLong(next), record.nextRefreshTimeStamp);
        Assert.Equal(0, record.haveBuyTimes);
        // The two purchases counted above are forgotten, so the full allowance of 3 is back.
        Assert.Equal(3, record.GetCanBuyCounts(ProductBuyType.ItemExchange, Gold));
        Assert.Contains($"ItemUI_ProductReset[{record.UID}]", Timeline);
        // The next reset now lies in the future, so another tick must not send a second reset
        // message.
        Tick();
        Assert.Single(Timeline, t => t == $"ItemUI_ProductReset[{record.UID}]");
    }

    [Fact]
    public void Every_daily_product_resets_at_the_first_tick_of_a_new_day()
    {
        var first = Record(10);
        var second = Record(11);
        first.haveBuyTimes = second.haveBuyTimes = 1;

        _outer.Now = Now.AddDays(1);
        Tick();

        Assert.Equal((0, 0), (first.haveBuyTimes, second.haveBuyTimes));
        // The reset refills buyCount from buyLimitParam, which is 2 for product 10 and 1 for
        // product 11.
        Assert.Equal((2, 1), (first.buyCount, second.buyCount));
        Assert.Equal(Now.AddDays(1).DayOfYear, Global.Data!.lastExitDayOfYear);
    }

    [Fact]
    public void A_daily_limit_also_resets_when_play_comes_back_on_the_same_day_a_year_later()
    {
        var lastYear = Now.AddYears(-1).AddHours(-3);
        // Guards the setup: the saved day number must equal today's, so that only the save stamp
        // can show that a year has passed.
        Assert.Equal(Now.DayOfYear, lastYear.DayOfYear);
        var saved = $"{{\"saveTimestamp\":{TimeHelper.ToTimestampLong(lastYear)},\"lastExitDayOfYear\":{Now.DayOfYear},\"itemUserDatas\":[],"
            + "\"productUserDatas\":[{\"m_uniqueId\":9,\"productId\":10,\"haveBuyTimes\":2,\"buyCount\":0,\"HaveBuyCounts\":[],\"lastResetTime\":0,\"nextRefreshTimeStamp\":0,\"consumeItemPrice\":0,\"consumeItemPriceArray\":[50]}]}";
        // Drops the state the constructor started, so that Init loads the prepared save in its
        // place.
        Global.OnRelease();
        Global.Init(saved, _outer);

        Tick();

        Assert.Equal(0, Live(9).haveBuyTimes);
        Tick();
        Assert.Single(Timeline, t => t == "ItemUI_ProductReset[9]");
    }

    /// <summary>
    /// The products cover the buyLimit values 0 to 5, so no kind of limit may bypass the payment
    /// check.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(17)]
    public void A_purchase_that_cannot_be_paid_is_refused_whatever_the_limit(int productId)
    {
        // One gold less than the price of 50 that these products share.
        Global.SetItem(Gold, 49);
        var product = Product(productId);

        Assert.False(product.CheckOrder(1, ProductBuyType.ItemExchange, Gold));
        product.Buy(7, _ => Assert.Fail("granted"), 1, ProductBuyType.ItemExchange, Gold);
        // Buying through the manager is a second way in and must refuse just as product.Buy does.
        Global.BuyProduct(product, ProductBuyType.ItemExchange, 7, _ => Assert.Fail("granted"), 1, Gold);

        Assert.Equal((49L, 0L), (Global.GetItemCount(Gold), Global.GetItemCount(Pack)));
        Assert.DoesNotContain(Timeline, t => t.StartsWith("ItemUI_ProductReward", StringComparison.Ordinal));
    }

    [Fact]
    public void An_exchange_for_a_cost_item_the_product_does_not_list_is_refused()
    {
        // Plenty of the wrong item is held, so the refusal can only come from product 17 accepting
        // gold alone. Each of the two ways to buy logs the error once.
        Global.SetItem(3002, 500);
        var product = Product(17);

        product.Buy(1, null, 1, ProductBuyType.ItemExchange, 3002);
        Global.BuyProduct(product, ProductBuyType.ItemExchange, 1, null, 1, 3002);

        Assert.Equal((500L, 0L), (Global.GetItemCount(3002), Global.GetItemCount(Pack)));
        Assert.Equal(2, Log.Count("商品不能用该道具兑换 商品id:17 道具Id:3002", LogSeverity.Error));
    }

    [Fact]
    public void A_purchase_pays_counts_once_grants_and_tells_the_store()
    {
        Global.SetItem(Gold, 120);
        var product = Product(10);
        var tags = new List<int>();
        // Fills buyCount from buyLimitParam (2) before the purchase, so that the drop to 1 can be
        // seen. The messages this causes are cleared next.
        Global.UpdateProductBuyLimit(Record(10).UID);
        ClearTimeline();

        // ProductBuyType.None makes Buy fall back to the row's getType, here 1 for an item
        // exchange, and log a warning.
        product.Buy(7, tags.Add, 1, ProductBuyType.None, Gold);

        var record = Record(10);
        Assert.Equal((70L, 2L), (Global.GetItemCount(Gold), Global.GetItemCount(Pack)));
        Assert.Equal((1, 1, 1), (record.haveBuyTimes, record.buyCount, record.GetCanBuyCounts(ProductBuyType.ItemExchange, Gold)));
        Assert.Equal([7], tags);
        // The filter leaves out the item refresh messages. The store refresh has to come before
        // the reward message.
        Assert.Equal([$"ItemUI_RefreshStore[{record.UID}]", $"ItemUI_ProductReward[{record.UID}, 1, 7]"],
            Timeline.Where(t => t.StartsWith("ItemUI_", StringComparison.Ordinal) && !t.Contains("UserItem", StringComparison.Ordinal)));
        Assert.Equal(1, Log.Count("未传入购买类型，默认使用老版本商品配置表的getType字段", LogSeverity.Warning));

        product.Buy(8, tags.Add, 1, ProductBuyType.ItemExchange, Gold);
        // Refused: both allowed purchases are used, and the 20 gold left would not pay 50 either.
        // Tag 9 is therefore never called back.
        product.Buy(9, tags.Add, 1, ProductBuyType.ItemExchange, Gold);
        Assert.Equal([7, 8], tags);
        Assert.Equal(20, Global.GetItemCount(Gold));
    }

    [Fact]
    public void A_fixed_cycle_of_0_seconds_is_logged_and_never_resets()
    {
        var record = Record(16);
        record.haveBuyTimes = 1;

        // The new record has no reset scheduled, which counts as due for a positive period. With a
        // period of 0 no later time can be reached, so the purchase count stays at 1.
        Tick();
        Tick();

        Assert.Equal(1, record.haveBuyTimes);
        Assert.True(Log.Count("配置中刷新周期refreshPeriod必须大于0", LogSeverity.Error) >= 1);
    }

    [Fact]
    public void A_product_record_saves_and_loads_with_every_field_in_order()
    {
        Global.SetItem(Gold, 200);
        Product(10).Buy(1, null, 1, ProductBuyType.ItemExchange, Gold);
        var uid = Record(10).UID;
        var text = Global.OnSave();
        // In HaveBuyCounts the outer key 1 is the item exchange, and the inner pair says that one
        // purchase was paid with item 1001. The comparison is on text, so renaming or reordering a
        // saved field breaks it.
        var expected = $"{{\"m_uniqueId\":{uid},\"productId\":10,\"haveBuyTimes\":1,\"buyCount\":0,\"HaveBuyCounts\":[{{\"key\":1,\"value\":0,\"buyCount\":[{{\"key\":1001,\"value\":1}}]}}],"
            + "\"lastResetTime\":0,\"nextRefreshTimeStamp\":0,\"consumeItemPrice\":0,\"consumeItemPriceArray\":[50]}";
        Assert.Contains("\"productUserDatas\":[" + expected + "]", text);

        Global.OnRelease();
        Global.Init(text, _outer);

        // Saving, loading and saving again must give the same text, so no field is lost or changed
        // on the way.
        Assert.Equal(text, Global.OnSave());
        Assert.Equal(1, Global.GetProductLastBuyCount(uid, ProductBuyType.ItemExchange, Gold));
    }

    [Fact]
    public void Store_queries_read_copies_and_a_missing_record_reads_0()
    {
        Assert.Null(Global.GetUserProductData(4242));
        Assert.Equal(0, Global.GetProductLastBuyCount(4242, ProductBuyType.Free, 0));
        var copy = Global.GetUserProductData(600, 11);
        // Changes only the copy; reading the record again must still give 0.
        copy.haveBuyTimes = 5;

        Assert.Equal(0, Global.GetUserProductData(copy.UID)!.haveBuyTimes);
        // An unknown unique id has no config to take a limit from, so the call logs one error and
        // returns without throwing.
        Global.UpdateProductBuyLimit(4242);
        Assert.Equal(1, Log.Count("配置为空", LogSeverity.Error));
    }

    [Fact]
    public void Saved_product_records_with_missing_lists_load_and_work()
    {
        // Record 3 has null lists, and record 4 has a buy-type entry whose inner list is null.
        // Both the stamp and the day lie in the past, so the first tick counts as a new day.
        const string Saved = "{\"saveTimestamp\":1,\"lastExitDayOfYear\":1,\"itemUserDatas\":null,\"productUserDatas\":["
            + "{\"m_uniqueId\":3,\"productId\":10,\"haveBuyTimes\":1,\"HaveBuyCounts\":null,\"consumeItemPriceArray\":null},"
            + "{\"m_uniqueId\":4,\"productId\":12,\"HaveBuyCounts\":[{\"key\":1,\"value\":0,\"buyCount\":null}]}]}";
        Global.OnRelease();
        Global.Init(Saved, _outer);
        Global.SetItem(Gold, 100);

        Tick();
        // Passes uid 4 so that the purchase is counted on the loaded record and not on the default
        // 512. Product 12 allows one purchase, which leaves 0.
        Product(12, 4).Buy(1, null, 1, ProductBuyType.ItemExchange, Gold);

        Assert.Equal(0, Live(3).haveBuyTimes);
        Assert.Equal(0, Global.GetProductLastBuyCount(4, ProductBuyType.ItemExchange, Gold));
        Assert.Contains("\"m_uniqueId\":3,", Global.OnSave());
    }
}
