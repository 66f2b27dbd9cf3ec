using System.Globalization;
using GameFramework;
using Platform.Logging;

namespace ItemModule;

/// <summary>The store's side of the global item manager: purchases, product records and their snapshots, limit resets.</summary>
public sealed partial class GlobalItemManager
{
    private const string NoRecord = "配置为空";
    private const string NotExchangedWith = "商品不能用该道具兑换 商品id:{0} 道具Id:{1}";

    /// <summary>Pays, counts and grants a purchase, then tells the store; an exchange that cannot be paid changes nothing.</summary>
    public void BuyProduct(GameProductBase product, ProductBuyType buyType, int tag, Action<int>? callback, int count, int costItemId)
    {
        var row = product.ProductConfig;
        var record = LiveRecordOf(row.id) ?? CreateProductUserData(product.uid, row.id);
        product.uid = record.UID;
        if (buyType == ProductBuyType.ItemExchange)
        {
            if (!CanPay(product, record, costItemId, count))
            {
                return;
            }
            ChangeItemCount(costItemId, -(product.ProductCount * record.GetConsumeItemPrice(costItemId, count)));
        }
        record.haveBuyTimes += count;
        record.buyCount = Math.Max(0, record.buyCount - count);
        record.AddHaveBuyCounts(buyType, count, costItemId);
        product.GameItem?.AddItem((long)count * product.ProductCount * row.itemCount);
        record.RefreshPrices();
        SyncProductSnapshot(record.UID);
        MsgDispatcher.SendMessage(ItemConst.ItemUI_RefreshStore, record.UID);
        MsgDispatcher.SendMessage(ItemConst.ItemUI_ProductReward, record.UID, count, tag);
        callback?.Invoke(tag);
    }

    /// <summary>Whether the product is exchanged for this cost item and the player holds the price of <paramref name="count"/> more.</summary>
    public bool CanPay(GameProductBase product, ProductUserData record, int costItemId, int count)
    {
        var row = product.ProductConfig;
        var listed = ProductPrices.BuyTypes(row).Contains(ProductBuyType.ItemExchange) && ProductUserData.CostIndexOf(row, costItemId) >= 0;
        if (!listed)
        {
            EngineLog.Error(string.Format(CultureInfo.InvariantCulture, NotExchangedWith, row.id, costItemId));
            return false;
        }
        var price = record.GetConsumeItemPrice(costItemId, count);
        return price >= 0 && CheckItemCount(costItemId, product.ProductCount * price);
    }

    /// <summary>A copy of the live record of the uid, or null.</summary>
    public ProductUserData? GetUserProductData(int uid) => _products.TryGetValue(uid, out var record) ? record.Copy() : null;

    /// <summary>A copy of the live record of the uid, else of the product's, else of a record made for it now.</summary>
    public ProductUserData GetUserProductData(int uid, int productId) =>
        (GetUserProductData(uid) ?? LiveRecordOf(productId)?.Copy()) ?? CreateProductUserData(uid, productId).Copy();

    /// <summary>The live record of the product as a purchase finds it, or null; nothing is created.</summary>
    public ProductUserData? LiveRecordOf(int productId)
    {
        var uid = ProductUserDatas.Values.LastOrDefault(record => record.productId == productId)?.m_uniqueId;
        return uid is { } key && _products.TryGetValue(key, out var live) ? live : null;
    }

    public int GetProductLastBuyCount(int uid, ProductBuyType buyType, int costItemId) =>
        _products.TryGetValue(uid, out var record) ? record.GetCanBuyCounts(buyType, costItemId) : 0;

    public long GetConsumeItemPrice(ProductUserData record, int count, int costItemId) => record.GetConsumeItemPrice(costItemId, count);

    /// <summary>Starts the record's limit period again: no purchases, fresh prices, the periodic count restored.</summary>
    public void UpdateProductBuyLimit(int uid)
    {
        if (!_products.TryGetValue(uid, out var record))
        {
            EngineLog.Error(NoRecord);
            return;
        }
        record.haveBuyTimes = 0;
        record.HaveBuyCounts.Clear();
        record.RefreshPrices();
        if (record.Config?.buyLimit is (int)ProductRestrictType.Daily or (int)ProductRestrictType.FixedCycle
            or (int)ProductRestrictType.DailyMoment or (int)ProductRestrictType.WeekDays)
        {
            record.buyCount = record.Config.buyLimitParam;
            SyncProductSnapshot(uid);
        }
        MsgDispatcher.SendMessage(ItemConst.ItemUI_RefreshStore, uid);
        MsgDispatcher.SendMessage(ItemConst.ItemUI_ProductReset, uid);
    }

    /// <summary>A new record of the product, priced, its first fixed-cycle reset scheduled, live and in the snapshot.</summary>
    private ProductUserData CreateProductUserData(int uid, int productId)
    {
        var record = new ProductUserData { m_uniqueId = uid, productId = productId };
        record.RefreshPrices();
        if (record.Config is { buyLimit: (int)ProductRestrictType.FixedCycle, refreshPeriod: [var period, ..] })
        {
            record.nextRefreshTimeStamp = TimeHelper.ToTimestampLong(GetNowDateTime()) + period * 1000L;
        }
        _products[record.UID] = record;
        SyncProductSnapshot(record.UID);
        return record;
    }

    private void SyncProductSnapshot(int uid)
    {
        if (!_products.TryGetValue(uid, out var record))
        {
            return;
        }
        if (!ProductUserDatas.TryGetValue(uid, out var copy))
        {
            ProductUserDatas[uid] = record.Copy();
            return;
        }
        copy.buyCount = record.buyCount;
        copy.haveBuyTimes = record.haveBuyTimes;
        copy.HaveBuyCounts = record.HaveBuyCounts;
        copy.lastResetTime = record.lastResetTime;
        copy.consumeItemPriceArray = record.consumeItemPriceArray;
    }
}
