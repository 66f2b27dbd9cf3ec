namespace GameFramework;

/// <summary>How a reward-video button shows.</summary>
public enum BtnState
{
    Hide = 0,
    ActiveNotClick = 1,
    Active = 2,
}
