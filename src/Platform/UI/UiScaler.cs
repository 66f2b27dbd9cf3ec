using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>Decides the scale factor of the root canvas on its object.</summary>
public sealed class UiScaler : Component
{
    public UiScaleMode Mode { get; set; } = UiScaleMode.ScaleWithScreenSize;

    /// <summary>The design resolution (portrait 720 x 1280).</summary>
    public Vector2 ReferenceResolution { get; set; } = new(720f, 1280f);

    /// <summary>0 matches the width, 1 the height; values between blend the two in log space.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The factor in constant-pixel-size mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public float ScaleFor(Vector2 screen)
    {
        if (Mode == UiScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f || screen.X <= 0f || screen.Y <= 0f)
        {
            return ScaleFactor;
        }
        var widthLog = MathF.Log2(screen.X / ReferenceResolution.X);
        var heightLog = MathF.Log2(screen.Y / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, widthLog + (heightLog - widthLog) * match);
    }
}
