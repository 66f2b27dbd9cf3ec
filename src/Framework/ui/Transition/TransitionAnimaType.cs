namespace GameFramework;

/// <summary>What the transition cover was last asked to do.</summary>
public enum TransitionAnimaType
{
    None = 0,
    Show = 1,
    Hide = 2,
}
