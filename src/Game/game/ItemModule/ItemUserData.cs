using GameFramework;
using Platform.Timing;

namespace ItemModule;

/// <summary>The player's count of one item, and the seconds left of a timed hold.</summary>
public sealed class ItemUserData
{
    private const int HoldRanOut = -999;

    public int itemId;
    public long itemCount;

    /// <summary>Seconds left of a timed hold: 0 normally, −999 once a hold ran out.</summary>
    public int holdTime;

    private int? _updateId;
    private float _osTimer;

    public int? updateId => _updateId;

    public float OSTimer => _osTimer;

    public ItemUserData Copy() => new() { itemId = itemId, itemCount = itemCount, holdTime = holdTime };

    /// <summary>Holds one of the item for the given seconds; the count stays when the hold runs out.</summary>
    public void HoldItem(int seconds)
    {
        holdTime = seconds;
        if (seconds <= 0)
        {
            return;
        }
        itemCount = 1;
        MsgDispatcher.SendMessage(GlobalItemManager.StatisticsEventSet, GlobalItemManager.StatisticsId, itemCount, itemId);
        _osTimer = 0f;
        _updateId ??= UpdateManager.AddHandle(CountDown);
    }

    private void CountDown()
    {
        _osTimer += EngineTime.DeltaTime;
        if (_osTimer >= 1f)
        {
            _osTimer -= 1f;
            holdTime--;
        }
        if (holdTime <= 0 && _updateId is { } id)
        {
            holdTime = HoldRanOut;
            UpdateManager.RemoveHandleById(id);
            _updateId = null;
        }
    }
}
