/*
 * Binds a product row to the item it grants and to a player's record, then checks and starts
 * purchases. The constructor looks up the item and, for uid 0, borrows the uid of a saved record
 * of the same product. Buy runs CheckOrder first and only then calls GlobalItemManager.BuyProduct,
 * which takes payment, updates the record and writes the record's uid back here.
 */
using System.Globalization;
using Platform.Logging;

namespace ItemModule;

/// <summary>A product on sale: the item it grants, how many purchase units one purchase stands for, and the purchase itself.</summary>
public class GameProductBase
{
    private const string NoUid = "未传入UID，使用用户商品数据存档中第一个遍历到的配置ID相同的数据的UID";
    private const string NoItem = "当前商品的道具id不存在 商品id: {0} 道具Id: {1}";
    private const string NoBuyType = "未传入购买类型，默认使用老版本商品配置表的getType字段";
    private const string UnknownBuyType = "商品没有{0}获取方式 商品id:{1} ";

    public int uid;
    /// <summary>
    /// Stays null when the row's itemId is not in the item table; CheckOrder then refuses the
    /// purchase.
    /// </summary>
    public ItemBase? GameItem;
    public GameProductConfig ProductConfig;
    /// <summary>
    /// Multiplies both price and grant: buying 2 with a ProductCount of 3 and an itemCount of 10
    /// grants 60.
    /// </summary>
    public int ProductCount;

    public GameProductBase(GameProductConfig row, int uid, int count = 1)
    {
        ProductConfig = row;
        ProductCount = count;
        this.uid = uid;
        var global = GlobalItemManager.Instance;
        if (uid == 0)
        {
            EngineLog.Warning(NoUid);
            // The uid stays 0 when no saved record has this product id.
            this.uid = global.ProductUserDatas.Values.FirstOrDefault(record => record.productId == row.id)?.m_uniqueId ?? 0;
        }
        if (ItemConfigMgr.Instance.dicGameItem.TryGetValue(row.itemId, out var item))
        {
            GameItem = global.GetItem(item);
        }
        else
        {
            EngineLog.Error(string.Format(CultureInfo.InvariantCulture, NoItem, row.id, row.itemId));
        }
    }

    /// <summary>Whether the purchase can be paid and, for a limited product, has purchases left.</summary>
    public virtual bool CheckOrder(int count, ProductBuyType buyType, int costItemId)
    {
        if (GameItem is null)
        {
            return false;
        }
        buyType = Resolve(buyType);
        var global = GlobalItemManager.Instance;
        // Uses a copy or a temporary record, so checking a product that was never bought adds no
        // live record.
        var record = global.LiveRecordOf(ProductConfig.id)?.Copy() ?? new ProductUserData { m_uniqueId = uid, productId = ProductConfig.id };
        bool paid;
        switch (buyType)
        {
            case ProductBuyType.Ad:
            case ProductBuyType.Free:
                paid = true;
                break;
            case ProductBuyType.ItemExchange:
                paid = global.CanPay(this, record, costItemId, count);
                break;
            default:
                EngineLog.Error(string.Format(CultureInfo.InvariantCulture, UnknownBuyType, buyType, ProductConfig.id));
                return false;
        }
        // For other limit kinds the remaining count is not consulted, and payment alone decides.
        var limited = (ProductRestrictType)ProductConfig.buyLimit is ProductRestrictType.Daily or ProductRestrictType.Forever
            or ProductRestrictType.FixedCycle or ProductRestrictType.DailyMoment or ProductRestrictType.WeekDays;
        return paid && (!limited || record.GetCanBuyCounts(buyType, costItemId) > 0);
    }

    /// <summary>Buys when the order check holds; the callback gets the tag once the purchase is granted.</summary>
    public virtual void Buy(int tag, Action<int>? callback, int count, ProductBuyType buyType, int costItemId)
    {
        // Resolved before the check because BuyProduct needs the real type too.
        buyType = Resolve(buyType);
        if (CheckOrder(count, buyType, costItemId))
        {
            GlobalItemManager.Instance.BuyProduct(this, buyType, tag, callback, count, costItemId);
        }
    }

    /// <summary>
    /// Replaces None with the row's getType; a value that has no case in CheckOrder is refused
    /// there.
    /// </summary>
    private ProductBuyType Resolve(ProductBuyType buyType)
    {
        if (buyType != ProductBuyType.None)
        {
            return buyType;
        }
        EngineLog.Warning(NoBuyType);
        return (ProductBuyType)ProductConfig.getType;
    }
}
