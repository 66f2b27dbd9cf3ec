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

    private readonly Dictionary<int, ProductUserData> m_Products = new();
    private readonly Dictionary<int, ItemUserData> m_Items = new();

    // Saved records whose row is missing (an unreadable table, a removed item): kept out of play but saved
    // again as they were, so a broken table never wipes the player's items.
    private readonly List<ProductUserData> m_UnknownProducts = new();
    private readonly List<ItemUserData> m_UnknownItems = new();

    private int? m_UpdateId;
    private float m_SecondTimer;
    private IItemManager? m_Outer;
    private ItemManagerData? m_Data;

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
    public ItemManagerData? Data => m_Data;

    public long GetItemCount(int itemId) => m_Items.TryGetValue(itemId, out var record) ? record.itemCount : 0;

    public bool CheckItemCount(int itemId, long n) => m_Items.TryGetValue(itemId, out var record) && record.itemCount >= n;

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
        m_Outer?.AddRewards(rewards);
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
        m_Outer?.AddRewards(rewards);
    }

    public void ExpendReward(List<RewardData> rewards)
    {
        foreach (var reward in rewards)
        {
            ChangeItemCount(reward.itemId, -reward.itemCount);
        }
        m_Outer?.ExpendReward(rewards);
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
            m_Outer?.AddRewards(data.singleRewards);
            return;
        }
        m_Outer?.MultiAddReward(data, () =>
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
        return GetCommonItem?.Invoke(config) ?? m_Outer?.GetItem(config);
    }

    /// <summary>Reads the saved text (a new state when it reads as nothing) and rebuilds the live records.</summary>
    public void Init(string text, IItemManager outer)
    {
        m_Outer = outer;
        m_Data = ReadState(text);
        m_LastSeenDate = m_Data.saveTimestamp > 0 ? TimeHelper.ToDateTime(m_Data.saveTimestamp).Date : null;
        SynServerTime(TimeHelper.ToTimestampLong(GetNowDateTime()));
        RebuildProducts(m_Data.productUserDatas);
        RebuildItems(m_Data.itemUserDatas);
        MsgDispatcher.SendMessage(StatisticsEventResiger, StatisticsId, (Func<object?[]?, long>)CountOfFirstArgument);
    }

    /// <summary>The JSON of the state: live records in map order, then the kept records without a row (unless the run made a live record of the same key).</summary>
    public string OnSave()
    {
        if (m_Data is null)
        {
            return string.Empty;
        }
        m_Data.productUserDatas = m_Products.Values.Concat(m_UnknownProducts.Where(r => !m_Products.ContainsKey(r.UID))).ToList();
        m_Data.itemUserDatas = m_Items.Values.Concat(m_UnknownItems.Where(r => !m_Items.ContainsKey(r.itemId))).ToList();
        m_Data.saveTimestamp = TimeHelper.ToTimestampLong(GetNowDateTime());
        return Json.Instance.ToJson(m_Data);
    }

    /// <summary>Keeps the time and, the first time, starts the per-frame tick.</summary>
    public void SynServerTime(long timestamp)
    {
        if (m_Data is not null)
        {
            m_Data.saveTimestamp = timestamp;
        }
        m_UpdateId ??= UpdateManager.AddHandle(Update);
    }

    public DateTime GetNowDateTime() => m_Outer?.GetNowDateTime() ?? EngineTime.Now();

    /// <summary>Every frame: the one-second store tick, then the outer manager's update.</summary>
    public void Update()
    {
        m_SecondTimer += EngineTime.DeltaTime;
        if (m_SecondTimer > 1f)
        {
            m_SecondTimer -= 1f;
            RefreshProductLimits();
        }
        m_Outer?.Update();
    }

    /// <summary>Stops the tick, drops the tables and the single instance; the next access starts afresh.</summary>
    public void OnRelease()
    {
        if (m_UpdateId is { } id)
        {
            UpdateManager.RemoveHandleById(id);
            m_UpdateId = null;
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
        if (!m_Items.TryGetValue(itemId, out var record))
        {
            record = new ItemUserData { itemId = itemId };
            m_Items[itemId] = record;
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
        var report = change >= 1
            ? (ItemReportJsonData)ReportManager.Instance.GetNewReportJsonData<item_get>()
            : ReportManager.Instance.GetNewReportJsonData<item_cost>();
        report.item_id = row.id;
        report.item_game = row.item_game;
        report.item_type1 = row.type1;
        report.item_type2 = row.type2;
        report.item_number = change is >= -int.MaxValue and <= int.MaxValue ? (int)Math.Abs(change) : 0;
        report.item_count = count is >= int.MinValue and <= int.MaxValue ? (int)count : 0;
        ReportManager.Instance.NewReport(report);
    }

    private void RebuildProducts(List<ProductUserData> saved)
    {
        ProductUserDatas = new Dictionary<int, ProductUserData>();
        Rebuild(saved, m_Products, ProductUserDatas, m_UnknownProducts, r => ItemConfigMgr.Instance.dicGameProduct.ContainsKey(r.productId), r => r.UID, r => r.Copy());
    }

    private void RebuildItems(List<ItemUserData> saved)
    {
        ItemUserDatas = new Dictionary<int, ItemUserData>();
        Rebuild(saved, m_Items, ItemUserDatas, m_UnknownItems, r => ItemConfigMgr.Instance.dicGameItem.ContainsKey(r.itemId), r => r.itemId, r => r.Copy());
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
