using GameFramework;
using ItemModule;
using Platform.Scene;
using Platform.Timing;

namespace Proj_Pelloway.Item;

/// <summary>
/// The game's saved items, gold and the three props: a data manager whose text is the item module's state,
/// and the outer manager of <see cref="GlobalItemManager"/>, which holds the counts.
/// </summary>
[ModelRegister("Proj_Pelloway", true)]
public sealed class ItemManager : DataManagerBase, IItemManager
{
    /// <summary>The game's gold; the item module calls this id its diamond.</summary>
    public const int GoldId = 1001;

    /// <summary>Set once the saved items are loaded; null before and after the game's data managers run.</summary>
    public static ItemManager? Instance => WorldServices.Current.Find<ItemManager>();

    public override void OnInit()
    {
        var global = GlobalItemManager.Instance;
        foreach (var field in global.Init(ReadLocalData(), this))
        {
            ReportDamagedField(field);
        }
        WorldServices.Current.Set(this);
        CLog.Log("[" + DataKey + "]读取道具数量：" + string.Join(", ", global.ItemUserDatas.Values.Select(r => r.itemId + "=" + r.itemCount)));
    }

    /// <summary>Server data replaces the live counts too, so the next save does not write the old ones back over it.</summary>
    public override void UpdateDataCallBack(string text)
    {
        foreach (var field in GlobalItemManager.Instance.Init(text, this))
        {
            CLog.Error("[" + DataKey + "]服务器数据的字段[" + field + "]无法使用，按默认值处理");
        }
    }

    public override void OnSave() => SaveLocalData(GlobalItemManager.Instance.OnSave());

    public override void OnRelease()
    {
        GlobalItemManager.Instance.OnRelease();
        WorldServices.Current.Forget(this);
    }

    public long GetItemCount(int itemId) => GlobalItemManager.Instance.GetItemCount(itemId);

    /// <summary>Grants the count, or spends it when negative; nothing stops a count going below zero.</summary>
    public void AddItemCount(int itemId, int count) => GlobalItemManager.Instance.AddRewards([new RewardData(itemId, count)]);

    public void AddGoldCount(int count)
    {
        AddItemCount(GoldId, count);
        MsgDispatcher.SendMessage(GlobalEventType.GoldenChange);
    }

    public long GetGoldCount() => GetItemCount(GoldId);

    void IItemManager.Update()
    {
    }

    public ItemBase? GetItem(GameItemConfig config) => new GameItemFactory(config.id).Produce();

    public void AddRewards(List<RewardData> rewards) => MsgDispatcher.SendMessage(GlobalEventType.MoneyChange);

    void IItemManager.MultiAddReward(ReceiveRewardData data, Action earned)
    {
    }

    void IItemManager.ExpendReward(List<RewardData> rewards)
    {
    }

    public DateTime GetNowDateTime() => EngineTime.Now();

    /// <summary>Text that is no item state is refused, so a damaged file is set aside instead of saved over.</summary>
    protected override bool IsReadable(string text)
    {
        if (text.Length == 0 || Json.Instance.TryToObject<ItemManagerData>(text, out _, out var error))
        {
            return true;
        }
        CLog.Error("[" + DataKey + "]数据无法解析: " + TextSummary.Of(text, error));
        return false;
    }
}
