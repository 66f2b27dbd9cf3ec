namespace ItemModule;

/// <summary>How a reward shows in a display; the module itself never reads it.</summary>
public enum RewardState
{
    Lock = 0,
    Show = 1,
    WaitGet = 2,
    Get = 3,
}
