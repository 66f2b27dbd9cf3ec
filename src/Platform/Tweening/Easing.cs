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
        _ => t,
    };

    private static float Cube(float x) => x * x * x;
}
