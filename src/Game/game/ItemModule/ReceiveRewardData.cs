namespace ItemModule;

/// <summary>A reward granted once and then, when earned, <see cref="multi"/> − 1 times more.</summary>
public sealed class ReceiveRewardData
{
    public List<RewardData> singleRewards = new();
    public int multi = 1;
    public receiveMode receiveMode = receiveMode.Normal;

    /// <summary>Paid for the multiplied part when it is earned with items.</summary>
    public List<RewardData> cost = new();
}
