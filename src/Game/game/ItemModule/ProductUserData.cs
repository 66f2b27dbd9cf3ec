using System.Globalization;
using GameFramework;
using Platform.Logging;

namespace ItemModule;

/// <summary>The player's record of one store product: purchases in the current period, the next reset and the cached prices.</summary>
public sealed class ProductUserData
{
    /// <summary>Purchases left that stand for "unlimited".</summary>
    public const int Unlimited = 9999;

    private const string UnlistedCostItem = "商品表id:{0}的costItemPriceParams参数中不包含道具id{1},请检查";
    private const string WrongBuyType = "参数buyType{0}有误";

    public int m_uniqueId;
    public int productId;
    public int haveBuyTimes;
    public int buyCount;
    public List<ProductBuyCount> HaveBuyCounts = new();
    public int lastResetTime;
    public long nextRefreshTimeStamp;
    public long consumeItemPrice;
    public long[]? consumeItemPriceArray;

    /// <summary>The record's key among the live records; a record saved without one gets a generated one.</summary>
    public int UID
    {
        get
        {
            if (m_uniqueId == 0)
            {
                m_uniqueId = RandomHelper.Random(1, int.MaxValue - 1);
            }
            return m_uniqueId;
        }
    }

    public GameProductConfig? Config => ItemConfigMgr.Instance.GetGameProductConfig(productId);

    /// <summary>The entries by buy type; of a type saved twice the first one counts, as in every lookup here.</summary>
    public Dictionary<int, ProductBuyCount> dicHaveBuyCounts
    {
        get
        {
            var entries = new Dictionary<int, ProductBuyCount>();
            foreach (var entry in HaveBuyCounts)
            {
                entries.TryAdd(entry.key, entry);
            }
            return entries;
        }
    }

    /// <summary>A member-wise copy: the list and the array are shared.</summary>
    public ProductUserData Copy() => (ProductUserData)MemberwiseClone();

    /// <summary>Purchases left in the current period for the buy type (and cost item, for an exchange).</summary>
    public int GetCanBuyCounts(ProductBuyType buyType, int costItemId)
    {
        if (Config is not { } row)
        {
            return 0;
        }
        var bought = GetHaveBuyCounts(buyType);
        return buyType switch
        {
            ProductBuyType.Ad => Left(row.adsBuyTimes, bought.value),
            ProductBuyType.Free => Left(row.freeBuyTimes, bought.value),
            ProductBuyType.ItemExchange => CostIndexOf(row, costItemId) is var i and >= 0 && i < row.costItemBuyTimesArray.Length
                ? Left(row.costItemBuyTimesArray[i], bought.GetItemBuyCount(costItemId))
                : 0,
            _ => 0,
        };
    }

    /// <summary>The first buy type of the product's order with purchases left; <paramref name="costIndex"/> names the cost item of an exchange.</summary>
    public ProductBuyType CurrentBuyType(out int costIndex)
    {
        costIndex = 0;
        if (Config is not { } row)
        {
            return ProductBuyType.None;
        }
        foreach (var type in ProductPrices.BuyTypes(row))
        {
            if (type != ProductBuyType.ItemExchange)
            {
                if (GetCanBuyCounts(type, 0) > 0)
                {
                    return type;
                }
                continue;
            }
            if (GetCanBuyCounts(type, ProductPrices.CostItemId(row, costIndex)) > 0)
            {
                return type;
            }
            costIndex++;
        }
        return ProductBuyType.None;
    }

    /// <summary>Whether purchases are left for the buy type; an unlimited one always has some.</summary>
    public bool lastBuyTimesEnough(ProductBuyType buyType, int costItemId)
    {
        if (Config is not { } row)
        {
            return false;
        }
        int limit;
        switch (buyType)
        {
            case ProductBuyType.Ad:
                limit = row.adsBuyTimes;
                break;
            case ProductBuyType.Free:
                limit = row.freeBuyTimes;
                break;
            case ProductBuyType.ItemExchange:
                var index = Math.Max(CostIndexOf(row, costItemId), 0);
                limit = index < row.costItemBuyTimesArray.Length ? row.costItemBuyTimesArray[index] : 0;
                break;
            default:
                EngineLog.Error(string.Format(CultureInfo.InvariantCulture, WrongBuyType, buyType));
                return false;
        }
        return limit == -1 || GetCanBuyCounts(buyType, buyType == ProductBuyType.ItemExchange ? costItemId : 0) > 0;
    }

    /// <summary>Whether any way of buying has purchases left: free and advert first, then each cost item.</summary>
    public bool TotleBuyTypeTimesEnough()
    {
        if (Config is not { } row)
        {
            return false;
        }
        var direct = ProductPrices.BuyTypes(row).Where(type => type is ProductBuyType.Free or ProductBuyType.Ad);
        return direct.Any(type => lastBuyTimesEnough(type, 0))
            || row.costItemPriceParams.Any(cost => cost.datas.Length > 0 && lastBuyTimesEnough(ProductBuyType.ItemExchange, cost.datas[0]));
    }

    /// <summary>Purchases since the last reset, every buy type and cost item together.</summary>
    public int TotleBuyTimes() => HaveBuyCounts.Sum(entry =>
        entry.key == (int)ProductBuyType.ItemExchange ? entry.buyCount.Sum(cost => cost.value) : entry.value);

    /// <summary>The price of buying <paramref name="count"/> more with the cost item; 0 for an unlisted one, −1 for a price the table makes invalid.</summary>
    public long GetConsumeItemPrice(int costItemId, int count) => ProductPrices.PriceOfMore(this, costItemId, count);

    /// <summary>The entry of the buy type, or a new empty one that is not stored.</summary>
    public ProductBuyCount GetHaveBuyCounts(ProductBuyType buyType) =>
        HaveBuyCounts.FirstOrDefault(entry => entry.key == (int)buyType) ?? new ProductBuyCount { key = (int)buyType };

    public void AddHaveBuyCounts(ProductBuyType buyType, int count, int costItemId)
    {
        var entry = HaveBuyCounts.FirstOrDefault(e => e.key == (int)buyType);
        if (entry is null)
        {
            entry = new ProductBuyCount { key = (int)buyType };
            HaveBuyCounts.Add(entry);
        }
        if (buyType == ProductBuyType.ItemExchange)
        {
            entry.AddItemBuyCount(costItemId, count);
        }
        else
        {
            entry.value += count;
        }
    }

    /// <summary>The cost item's position among the product's cost items; 0, logged, when the product does not list it.</summary>
    public int GetConsumeItemIndex(int costItemId)
    {
        if (Config is not { } row)
        {
            return 0;
        }
        var index = CostIndexOf(row, costItemId);
        if (index >= 0)
        {
            return index;
        }
        EngineLog.Error(string.Format(CultureInfo.InvariantCulture, UnlistedCostItem, productId, costItemId));
        return 0;
    }

    /// <summary>Recomputes the cached price of each cost item and the single product price.</summary>
    public void RefreshPrices() => ProductPrices.Refresh(this);

    /// <summary>The position of the first cost item with that id, −1 when none has it.</summary>
    public static int CostIndexOf(GameProductConfig row, int costItemId) =>
        row.costItemPriceParams.FindIndex(cost => cost.datas.Length > 0 && cost.datas[0] == costItemId);

    private static int Left(int limit, int bought) => limit == -1 ? Unlimited : limit - bought;
}
