using GameFramework;

namespace ItemModule;

/// <summary>A reward line as an entry of a weighted draw.</summary>
public sealed class RewardRangeData : RandomObject
{
    public RewardRangeData(GameRewardConfig rewardConfig)
    {
        RewardConfig = rewardConfig;
        Weight = rewardConfig.weight;
    }

    public GameRewardConfig RewardConfig { get; }
}
