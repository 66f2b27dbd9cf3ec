namespace GameFramework.Debugger;

/// <summary>The phone width the console's pixel sizes were made for: a narrower window scales them down, never up.</summary>
public static class PhoneWidth
{
    public const float Pixels = 1080f;

    public static float Factor(float screenWidth) => MathF.Min(1f, screenWidth / Pixels);
}
