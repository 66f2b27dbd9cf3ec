namespace GameFramework;

/// <summary>How a reward-video button decides to show.</summary>
public enum BtnShowType
{
    /// <summary>Hidden until game code asks <c>CheckCanShowVideo</c>.</summary>
    Condition = 0,
    SingleShow = 1,

    /// <summary>Reports its funnel again after each video.</summary>
    MultipleShow = 2,
}
