namespace Platform.Tweening;

public static class Easing
{
    /// <summary>How far the back eases overshoot: the customary 10 %.</summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The eased progress for a linear progress <paramref name="t"/> from 0 to 1.</summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        Ease.OutBack => 1f + (Overshoot + 1f) * Cube(t - 1f) + Overshoot * (t - 1f) * (t - 1f),
        Ease.InBack => (Overshoot + 1f) * Cube(t) - Overshoot * t * t,
        Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
        Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
        Ease.OutBounce => Bounce(t),
        Ease.InBounce => 1f - Bounce(1f - t),
        _ => t,
    };

    /// <summary>Four arcs of a falling ball, each landing at 1: at 1/2.75, 2/2.75, 2.5/2.75 and the end.</summary>
    private static float Bounce(float t)
    {
        const float Scale = 7.5625f;
        const float Step = 2.75f;
        return t switch
        {
            < 1f / Step => Scale * t * t,
            < 2f / Step => Scale * Square(t - 1.5f / Step) + 0.75f,
            < 2.5f / Step => Scale * Square(t - 2.25f / Step) + 0.9375f,
            _ => Scale * Square(t - 2.625f / Step) + 0.984375f,
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
