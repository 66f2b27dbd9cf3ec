using System.Globalization;
using GameFramework;
using Platform.Logging;

namespace ItemModule;

/// <summary>
/// The price rules of store products: the price of buying more with a cost item, and the cached prices that
/// follow the purchases paid so far. A price the table makes invalid (not a number, negative, beyond an int)
/// reads −1, so no purchase can go through at it.
/// </summary>
public static class ProductPrices
{
    public const long InvalidPrice = -1;

    private const string BadPriceTable = "商品表的gettype或priceCalParam字段配置有误，id{0}\r\n{1}\r\n{2}";
    private const string BadPrice = "商品价格无效，商品id:{0} 道具Id:{1} 价格:{2}";
    private const float NoGrowth = 1f;

    /// <summary>The buy types on offer; a row without any offers its <c>getType</c> alone from now on.</summary>
    public static ProductBuyType[] BuyTypes(GameProductConfig row)
    {
        if (row.buyTypeOrder is not { Length: > 0 })
        {
            row.buyTypeOrder = [row.getType];
        }
        return row.buyTypeOrder.Select(type => (ProductBuyType)type).ToArray();
    }

    /// <summary>The id of the cost item at the position; 0 beyond the product's cost items.</summary>
    public static int CostItemId(GameProductConfig row, int index) =>
        index < row.costItemPriceParams.Count && row.costItemPriceParams[index].datas.Length > 0 ? row.costItemPriceParams[index].datas[0] : 0;

    /// <summary>Purchases already paid with the cost item since the last reset.</summary>
    public static int Paid(ProductUserData record, int costItemId) =>
        record.GetHaveBuyCounts(ProductBuyType.ItemExchange).GetItemBuyCount(costItemId);

    public static long PriceOfMore(ProductUserData record, int costItemId, int count)
    {
        if (record.Config is not { } row)
        {
            return 0;
        }
        var i = FirstCostIndex(row, costItemId);
        if (i < 0)
        {
            return 0;
        }
        var d = row.costItemPriceParams[i].datas;
        var paid = Paid(record, costItemId);
        try
        {
            var price = (PriceType)row.costItemPriceTypes[i] switch
            {
                PriceType.GeomProg => GeometricSum(d, paid, count),
                PriceType.ArithProg => Math.Round(count * (d[1] + paid * d[2] + d[1] + d[2] * (count + paid - 1)) * 0.5, MidpointRounding.ToEven),
                PriceType.EnumSeq => count <= 0 ? 0 : Enumerable.Range(paid, count).Sum(k => (double)d[Math.Min(k + 1, d.Length - 1)]),
                _ => (double)CachedPrice(record, i) * count,
            };
            return Checked(row, costItemId, price);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            LogBadTable(row, e);
            return InvalidPrice;
        }
    }

    /// <summary>Recomputes each cost item's cached price and the single price; a bad cost item is logged and the others still priced.</summary>
    public static void Refresh(ProductUserData record)
    {
        if (record.Config is not { } row)
        {
            return;
        }
        var exchanges = BuyTypes(row).Count(type => type == ProductBuyType.ItemExchange);
        record.consumeItemPriceArray ??= new long[exchanges];
        for (var i = 0; i < exchanges; i++)
        {
            TryPrice(row, () =>
            {
                var d = row.costItemPriceParams[i].datas;
                if (Cached((PriceType)row.costItemPriceTypes[i], d, Paid(record, d[0])) is { } price)
                {
                    record.consumeItemPriceArray[i] = price;
                }
            });
        }
        RefreshSinglePrice(record, row);
    }

    private static void RefreshSinglePrice(ProductUserData record, GameProductConfig row)
    {
        if (row.priceCalParam is not { Length: > 0 } p)
        {
            record.consumeItemPrice = 0;
            return;
        }
        if ((ProductBuyType)row.getType != ProductBuyType.ItemExchange)
        {
            return;
        }
        TryPrice(row, () =>
        {
            if (Cached((PriceType)row.priceType, p, record.haveBuyTimes) is { } price)
            {
                record.consumeItemPrice = price;
            }
        });
    }

    /// <summary>The price after <paramref name="paid"/> purchases by the rule; null for a rule that leaves the price as it is.</summary>
    private static long? Cached(PriceType type, int[] d, int paid) => type switch
    {
        PriceType.Fixed => d[1],
        PriceType.RangeRandom => RandomHelper.Random(d[1], d[2]),
        PriceType.EnumSeq => d[1 + paid % (d.Length - 1)],
        PriceType.EnumRandom => RandomHelper.Random(d[1..]),
        PriceType.ArithProg => d[1] + (long)paid * d[2],
        PriceType.GeomProg => d[1] * (long)(int)MathF.Pow(d[2], paid),
        _ => null,
    };

    private static double GeometricSum(int[] d, int paid, int count)
    {
        var ratio = d[2] / 10000f;
        var sum = ratio == NoGrowth
            ? count * d[1]
            : MathF.Pow(ratio, paid) * (1 - MathF.Pow(ratio, count)) / (1 - ratio) * d[1];
        return Math.Round((double)sum, MidpointRounding.ToEven);
    }

    private static long CachedPrice(ProductUserData record, int index)
    {
        if (record.consumeItemPriceArray is null)
        {
            record.RefreshPrices();
        }
        return record.consumeItemPriceArray![index];
    }

    private static int FirstCostIndex(GameProductConfig row, int costItemId)
    {
        var index = ProductUserData.CostIndexOf(row, costItemId);
        return index < row.costItemPriceTypes.Length ? index : -1;
    }

    private static long Checked(GameProductConfig row, int costItemId, double price)
    {
        if (double.IsNaN(price) || price < 0 || price > int.MaxValue)
        {
            EngineLog.Error(string.Format(CultureInfo.InvariantCulture, BadPrice, row.id, costItemId, price));
            return InvalidPrice;
        }
        return (long)price;
    }

    private static void TryPrice(GameProductConfig row, Action price)
    {
        try
        {
            price();
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentOutOfRangeException or DivideByZeroException)
        {
            LogBadTable(row, e);
        }
    }

    private static void LogBadTable(GameProductConfig row, Exception e) =>
        EngineLog.Error(string.Format(CultureInfo.InvariantCulture, BadPriceTable, row.id, e.Message, e.StackTrace));
}
