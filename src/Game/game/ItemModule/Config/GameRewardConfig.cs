using GameFramework;

namespace ItemModule;

/// <summary>One line of a reward: an item, its count range, its weight in a draw and its display order.</summary>
[Serializable]
public sealed class GameRewardConfig : BaseConfig
{
    public int rewardItemId;
    public int rewardId;
    public int itemId;
    public int itemCountMin;
    public int itemCountMax;
    public int weight;
    public int rewardOrder;

    public override object UniqueID => rewardItemId;
}
