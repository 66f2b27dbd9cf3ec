/*
 * Carries one store product row, keyed by id, which the purchase and limit code reads to decide
 * what is granted, how it is paid and when counts reset.
 */
using GameFramework;

namespace ItemModule;

/// <summary>A store product: what a purchase grants, the ways to buy it, its limits and its prices.</summary>
[Serializable]
public sealed class GameProductConfig : BaseConfig
{
    public int id;
    public Lang name = new();
    public Lang detail = new();
    public string icon = string.Empty;
    public int itemId;
    public int itemCount;
    public int getType;
    public int[]? buyTypeOrder;
    public string price = string.Empty;
    public int videoBtnId;
    public int adsBuyTimes;
    public int freeBuyTimes;
    public int buyLimit;
    /// <summary>
    /// Read according to buyLimit: seconds in the first entry for a fixed cycle, hours of the day,
    /// or weekday numbers; a first entry of -1 stops the timed reset.
    /// </summary>
    public int[] refreshPeriod = [];
    /// <summary>
    /// Copied into the record's buyCount when a periodic limit resets.
    /// </summary>
    public int buyLimitParam;
    public int storeID;
    public int groupID;
    public int order;
    public int fixedTag;
    public int forceRefreshTag;
    public int refreshType;
    public string[] refreshConditionParam = [];
    public int randomWeight;
    public int[] costItemPriceTypes = [];
    public List<ListArrayInt> costItemPriceParams = new();
    public int priceType;
    public int[] priceCalParam = [];
    public int[] costItemBuyTimesArray = [];
    public int unEnoughShow;
    public Lang tag = new();
    public int Expired;

    public override object UniqueID => id;
}
