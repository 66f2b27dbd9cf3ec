using GameFramework;

namespace ItemModule;

/// <summary>An item object made from its row: grants it through the global item manager and reports its use.</summary>
public class ItemBase
{
    public GameItemConfig? ItemConfig;

    public ItemBase(int itemId) =>
        ItemConfig = ItemConfigMgr.Instance.dicGameItem.TryGetValue(itemId, out var row) ? row : null;

    /// <summary>Grants the count with every message, the outer manager told.</summary>
    public virtual void AddItem(long count) => GlobalItemManager.Instance.AddRewards(ItemToReward(count));

    /// <summary>Grants the count with every message; the outer manager is not told.</summary>
    public virtual void AddItemOnlyModel(long count) => GlobalItemManager.Instance.AddRewardsModel(ItemToReward(count));

    public virtual List<RewardData> ItemToReward(long count) =>
        ItemConfig is { } row ? [new RewardData(row.id, count)] : [];

    /// <summary>Tells that the item was used; the count stays as it is.</summary>
    public virtual void Use(long count)
    {
        if (ItemConfig is not { } row)
        {
            return;
        }
        MsgDispatcher.SendMessage(ItemConst.Item_Use, row.id, count);
        var report = ReportManager.Instance.GetNewReportJsonData<item_use>();
        report.item_id = row.id;
        report.item_game = row.item_game;
        report.item_type1 = row.type1;
        report.item_type2 = row.type2;
        ReportManager.Instance.NewReport(report);
    }
}
