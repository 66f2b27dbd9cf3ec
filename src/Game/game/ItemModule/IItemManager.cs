namespace ItemModule;

/// <summary>The outer manager the item module serves: it keeps the saved text, tells the time, makes item objects and hears about rewards.</summary>
public interface IItemManager
{
    void Update();

    ItemBase? GetItem(GameItemConfig config);

    void AddRewards(List<RewardData> rewards);

    /// <summary>Earns the multiplied part of a reward; <paramref name="earned"/> is called once it is earned.</summary>
    void MultiAddReward(ReceiveRewardData data, Action earned);

    void ExpendReward(List<RewardData> rewards);

    DateTime GetNowDateTime();
}
