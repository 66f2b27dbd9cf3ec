namespace Platform.Tweening;

/// <summary>How a tween's progress runs from 0 to 1 over its duration.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,

    /// <summary>Overshoots the end a little, then settles on it.</summary>
    OutBack,

    /// <summary>Backs away from the start a little, then runs to the end.</summary>
    InBack,

    /// <summary>Starts fast and slows along a quarter circle.</summary>
    OutCirc,

    /// <summary>Starts slow and speeds up along a quarter circle.</summary>
    InCirc,

    /// <summary>Runs to the end and bounces on it, each bounce lower, like a dropped ball.</summary>
    OutBounce,

    /// <summary>The bounces first, growing, then the run to the end.</summary>
    InBounce,
}
