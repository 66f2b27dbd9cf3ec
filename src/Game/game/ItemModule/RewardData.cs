namespace ItemModule;

/// <summary>A count of one item, granted or spent.</summary>
public sealed class RewardData
{
    public int itemId;
    public long itemCount;
    public int rewardOrder;

    public RewardData()
    {
    }

    public RewardData(int itemId, long itemCount, int rewardOrder = 0)
    {
        this.itemId = itemId;
        this.itemCount = itemCount;
        this.rewardOrder = rewardOrder;
    }
}
