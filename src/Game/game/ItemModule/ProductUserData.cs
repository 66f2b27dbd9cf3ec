using GameFramework;

namespace ItemModule;

/// <summary>The player's record of one store product: purchases in the current period, the next reset and the cached prices.</summary>
public sealed class ProductUserData
{
    public int m_uniqueId;
    public int productId;
    public int haveBuyTimes;
    public int buyCount;
    public List<ProductBuyCount> HaveBuyCounts = new();
    public int lastResetTime;
    public long nextRefreshTimeStamp;
    public long consumeItemPrice;
    public long[] consumeItemPriceArray = [];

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

    /// <summary>A member-wise copy: the list and the array are shared.</summary>
    public ProductUserData Copy() => (ProductUserData)MemberwiseClone();
}
