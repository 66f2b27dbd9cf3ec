namespace GameFramework;

/// <summary>How a reward-video button shows.</summary>
public enum BtnState
{
    Hide = 0,

    /// <summary>Shown, but no video is ready: a click reports and starts nothing.</summary>
    ActiveNotClick = 1,
    Active = 2,
}
