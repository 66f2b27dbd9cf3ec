using GameFramework;

namespace ItemModule;

/// <summary>One line of a package: the reward it draws and how many.</summary>
[Serializable]
public sealed class GamePackageConfig : BaseConfig
{
    public int packageRewardId;
    public int packageId;
    public int rewardId;
    public int rewardRandom;
    public int rewardItemCount;

    public override object UniqueID => packageRewardId;
}
