using System.Globalization;
using GameFramework;
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;

namespace ItemModule;

/// <summary>
/// The item module's run-time core: the player's item and product records, count changes with their messages
/// and analytics records, reward grants and spends, the saved text, and the one-second store tick. Counts
/// have no lower bound: callers check before they spend.
/// </summary>
public sealed partial class GlobalItemManager : IItemManager
{
    public const string StatisticsEventSet = "CommonGameModule_StatisticsEventSet";
    public const string StatisticsEventResiger = "CommonGameModule_StatisticsEventResiger";
    public const int StatisticsId = 10020;

    private const string NoReportRow = "道具上报错误, 未找到道具id {0} , 请检查配置";
    private const string BadMultiplier = "倍率不可小于等于0";

    private readonly Dictionary<int, ProductUserData> _products = new();
    private readonly Dictionary<int, ItemUserData> _items = new();

    // Saved records whose row is missing (an unreadable table, a removed item): kept out of play but saved
    // again as they were, so a broken table never wipes the player's items.
    private readonly List<ProductUserData> _unknownProducts = new();
    private readonly List<ItemUserData> _unknownItems = new();

    private int? _updateId;
    private float _secondTimer;
    private IItemManager? _outer;
    private ItemManagerData? _data;

    private GlobalItemManager()
    {
    }

    /// <summary>The single manager; the first access loads the item tables.</summary>
    public static GlobalItemManager Instance => WorldServices.Current.Get(Create);

    /// <summary>Snapshot copies of the live product records, for reading.</summary>
    public Dictionary<int, ProductUserData> ProductUserDatas { get; private set; } = new();

    /// <summary>Snapshot copies of the live item records, for reading.</summary>
    public Dictionary<int, ItemUserData> ItemUserDatas { get; private set; } = new();

    /// <summary>Asked for an item object before the outer manager, when set.</summary>
    public Func<GameItemConfig, ItemBase?>? GetCommonItem { get; set; }

    /// <summary>The saved state, null before <see cref="Init"/>.</summary>
    public ItemManagerData? Data => _data;

    public long GetItemCount(int itemId) => _items.TryGetValue(itemId, out var record) ? record.itemCount : 0;

    public bool CheckItemCount(int itemId, long n) => _items.TryGetValue(itemId, out var record) && record.itemCount >= n;

    public void ChangeGold(int n) => ChangeItemCount(ItemConst.ItemId_Gold, n);

    public void ChangeDiamond(int n) => ChangeItemCount(ItemConst.ItemId_Diamond, n);

    public bool CheckGold(int n) => CheckItemCount(ItemConst.ItemId_Gold, n);

    public bool CheckDiamond(int n) => CheckItemCount(ItemConst.ItemId_Diamond, n);

    /// <summary>Changes the count (below zero too), tells the statistics hook and the screens, and reports the change.</summary>
    public void ChangeItemCount(int itemId, long change)
    {
        var record = SetCount(itemId, GetItemCount(itemId) + change);
        ReportItemChange(itemId, change, record.itemCount);
    }

    /// <summary>Sets the count with the messages of a change, but reports nothing.</summary>
    public void SetItem(int itemId, int count) => SetCount(itemId, count);

    public void AddRewards(List<RewardData> rewards)
    {
        AddRewardsModel(rewards);
        _outer?.AddRewards(rewards);
    }

    /// <summary>Adds the counts without telling the outer manager.</summary>
    public void AddRewardsModel(List<RewardData> rewards)
    {
        foreach (var reward in rewards)
        {
            ChangeItemCount(reward.itemId, reward.itemCount);
        }
    }

    /// <summary>Grants each entry through its item object (entries without one are skipped), then tells the outer manager.</summary>
    public void AddRewardsByItemSelf(List<RewardData> rewards)
    {
        foreach (var reward in rewards)
        {
            var row = ItemConfigMgr.Instance.GetGameItemConfig(reward.itemId);
            GetItem(row)?.AddItemOnlyModel(reward.itemCount);
        }
        _outer?.AddRewards(rewards);
    }

    public void ExpendReward(List<RewardData> rewards)
    {
        foreach (var reward in rewards)
        {
            ChangeItemCount(reward.itemId, -reward.itemCount);
        }
        _outer?.ExpendReward(rewards);
    }

    /// <summary>Grants the rewards once now and, once the outer manager says the rest is earned, multi − 1 times more.</summary>
    public void MultiAddReward(ReceiveRewardData data)
    {
        if (data.multi <= 0)
        {
            EngineLog.Error(BadMultiplier);
            return;
        }
        AddRewardsModel(data.singleRewards);
        if (data.multi == 1)
        {
            _outer?.AddRewards(data.singleRewards);
            return;
        }
        _outer?.MultiAddReward(data, () =>
        {
            if (data.receiveMode == receiveMode.Item)
            {
                ExpendReward(data.cost);
            }
            foreach (var reward in data.singleRewards)
            {
                ChangeItemCount(reward.itemId, reward.itemCount * (data.multi - 1));
            }
        });
    }

    public ItemBase? GetItem(GameItemConfig? config)
    {
        if (config is null)
        {
            return null;
        }
        return GetCommonItem?.Invoke(config) ?? _outer?.GetItem(config);
    }

    /// <summary>
    /// Reads the saved text (a new state when it reads as nothing) and rebuilds the live records; the names of the
    /// saved fields that held values no state can take, each read as its default.
    /// </summary>
    public IReadOnlyList<string> Init(string text, IItemManager outer)
    {
        _outer = outer;
        _data = ReadState(text);
        var damaged = new List<string>();
        _lastSeenDate = null;
        if (_data.saveTimestamp > 0)
        {
            if (TimeHelper.TryToDateTime(_data.saveTimestamp, out var saved))
            {
                _lastSeenDate = saved.Date;
            }
            else
            {
                damaged.Add(nameof(ItemManagerData.saveTimestamp));
            }
        }
        SynServerTime(TimeHelper.ToTimestampLong(GetNowDateTime()));
        RebuildProducts(_data.productUserDatas);
        RebuildItems(_data.itemUserDatas);
        MsgDispatcher.SendMessage(StatisticsEventResiger, StatisticsId, (Func<object?[]?, long>)CountOfFirstArgument);
        return damaged;
    }

    /// <summary>The JSON of the state: live records in map order, then the kept records without a row (unless the run made a live record of the same key).</summary>
    public string OnSave()
    {
        if (_data is null)
        {
            return string.Empty;
        }
        _data.productUserDatas = _products.Values.Concat(_unknownProducts.Where(r => !_products.ContainsKey(r.UID))).ToList();
        _data.itemUserDatas = _items.Values.Concat(_unknownItems.Where(r => !_items.ContainsKey(r.itemId))).ToList();
        _data.saveTimestamp = TimeHelper.ToTimestampLong(GetNowDateTime());
        return Json.Instance.ToJson(_data);
    }

    /// <summary>Keeps the time and, the first time, starts the per-frame tick.</summary>
    public void SynServerTime(long timestamp)
    {
        if (_data is not null)
        {
            _data.saveTimestamp = timestamp;
        }
        _updateId ??= UpdateManager.AddHandle(Update);
    }

    public DateTime GetNowDateTime() => _outer?.GetNowDateTime() ?? EngineTime.Now();

    /// <summary>Every frame: the one-second store tick, then the outer manager's update.</summary>
    public void Update()
    {
        _secondTimer += EngineTime.DeltaTime;
        if (_secondTimer > 1f)
        {
            _secondTimer -= 1f;
            RefreshProductLimits();
        }
        _outer?.Update();
    }

    /// <summary>Stops the tick, drops the tables and the single instance; the next access starts afresh.</summary>
    public void OnRelease()
    {
        if (_updateId is { } id)
        {
            UpdateManager.RemoveHandleById(id);
            _updateId = null;
        }
        ItemConfigMgr.Instance.Dispose();
        WorldServices.Current.Forget(this);
    }

    void IItemManager.MultiAddReward(ReceiveRewardData data, Action earned)
    {
    }

    private static GlobalItemManager Create()
    {
        var manager = new GlobalItemManager();
        ItemConfigMgr.Instance.InitMgr();
        return manager;
    }

    private static ItemManagerData ReadState(string text)
    {
        if (text.Length > 0 && Json.Instance.TryToObject<ItemManagerData>(text, out var data, out _))
        {
            data.itemUserDatas ??= new List<ItemUserData>();
            data.productUserDatas ??= new List<ProductUserData>();
            return data;
        }
        return new ItemManagerData();
    }

    private ItemUserData SetCount(int itemId, long count)
    {
        if (!_items.TryGetValue(itemId, out var record))
        {
            record = new ItemUserData { itemId = itemId };
            _items[itemId] = record;
        }
        record.itemCount = count;
        MsgDispatcher.SendMessage(StatisticsEventSet, StatisticsId, record.itemCount, itemId);
        SyncItemSnapshot(record);
        MsgDispatcher.SendMessage(ItemConst.ItemUI_RefreshUserItem, itemId);
        return record;
    }

    private void SyncItemSnapshot(ItemUserData record)
    {
        if (ItemUserDatas.TryGetValue(record.itemId, out var copy))
        {
            copy.holdTime = record.holdTime;
            copy.itemCount = record.itemCount;
        }
        else
        {
            ItemUserDatas[record.itemId] = record.Copy();
        }
    }

    private static void ReportItemChange(int itemId, long change, long count)
    {
        MsgDispatcher.SendMessage(ItemConst.Item_Change, itemId, change);
        if (!ItemConfigMgr.Instance.dicGameItem.TryGetValue(itemId, out var row))
        {
            EngineLog.Error(string.Format(CultureInfo.InvariantCulture, NoReportRow, itemId));
            return;
        }
        var report = ReportManager.Instance;
        if (change >= 1)
        {
            report.NewReport(FillItemReport(report.GetNewReportJsonData<item_get>(), row, change, count));
        }
        else
        {
            report.NewReport(FillItemReport(report.GetNewReportJsonData<item_cost>(), row, change, count));
        }
    }

    private static T FillItemReport<T>(T report, GameItemConfig row, long change, long count) where T : IItemReportRecord
    {
        report.item_id = row.id;
        report.item_game = row.item_game;
        report.item_type1 = row.type1;
        report.item_type2 = row.type2;
        report.item_number = change is >= -int.MaxValue and <= int.MaxValue ? (int)Math.Abs(change) : 0;
        report.item_count = count is >= int.MinValue and <= int.MaxValue ? (int)count : 0;
        return report;
    }

    private void RebuildProducts(List<ProductUserData> saved)
    {
        ProductUserDatas = new Dictionary<int, ProductUserData>();
        Rebuild(saved, _products, ProductUserDatas, _unknownProducts, r => ItemConfigMgr.Instance.dicGameProduct.ContainsKey(r.productId), r => r.UID, r => r.Copy());
    }

    private void RebuildItems(List<ItemUserData> saved)
    {
        ItemUserDatas = new Dictionary<int, ItemUserData>();
        Rebuild(saved, _items, ItemUserDatas, _unknownItems, r => ItemConfigMgr.Instance.dicGameItem.ContainsKey(r.itemId), r => r.itemId, r => r.Copy());
    }

    /// <summary>Saved records with a row go live under their key, with a snapshot copy; the others are only kept.</summary>
    private static void Rebuild<T>(List<T> saved, Dictionary<int, T> live, Dictionary<int, T> snapshot, List<T> unknown,
        Func<T, bool> hasRow, Func<T, int> key, Func<T, T> copy)
    {
        live.Clear();
        unknown.Clear();
        foreach (var record in saved)
        {
            if (!hasRow(record))
            {
                unknown.Add(record);
                continue;
            }
            live[key(record)] = record;
            snapshot[key(record)] = copy(record);
        }
    }

    private long CountOfFirstArgument(object?[]? args) => args is [int itemId, ..] ? GetItemCount(itemId) : 0;
}
