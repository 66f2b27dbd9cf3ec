namespace Platform.Tweening;

/// <summary>Chained settings of a tween, set before it starts.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Runs the tween <paramref name="loops"/> times (<see cref="Tween.Endless"/> for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (loops == 0 || loops < Tween.Endless)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are a positive count or Tween.Endless.");
        }
        if (loops == Tween.Endless && tween.Parent is not null)
        {
            throw new InvalidOperationException("A tween in a sequence cannot loop without end.");
        }
        tween.Loops = loops;
        tween.LoopType = type;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs the tween on unscaled time, so a time scale of 0 does not hold it.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.UsesUnscaledTime = unscaled;
        return tween;
    }

    /// <summary>Adds a callback for the end of the last loop (for a member of a sequence: each time it is reached).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteAction += callback;
        return tween;
    }
}
