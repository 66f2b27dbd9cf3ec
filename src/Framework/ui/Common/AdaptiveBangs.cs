using System.Numerics;
using Platform.Hosting;
using Platform.Logging;
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// Measures the screen when it starts: a screen longer than twice its width is taken to have a notch of
/// <see cref="NotchPixels"/>, published in the application settings, and, when asked, the rectangle's notch end
/// (top in portrait, left in landscape), or both ends, moves in by that height.
/// </summary>
public sealed class AdaptiveBangs : Component
{
    public const float NotchPixels = 85f;
    public const float NotchRatio = 2.0f;

    /// <summary>The last measured aspect ratio, long side over short side.</summary>
    public static float currScreenRote;

    public bool IsNeedAdaptiveBangs { get; set; }

    public bool IsDoubleEnded { get; set; }

    internal static void RestoreDefaults() => currScreenRote = 0f;

    protected override void OnStart()
    {
        var notch = MeasureNotch();
        if (IsNeedAdaptiveBangs && SceneObject.GetComponent<UiRect>() is { } rect)
        {
            Inset(rect, notch);
        }
    }

    /// <summary>Every start writes the settings, whether or not it moves anything.</summary>
    private static float MeasureNotch()
    {
        var (width, height) = ((float)ScreenInfo.Width, (float)ScreenInfo.Height);
        var ratio = AppSetting.IsPortrait ? height / width : width / height;
        EngineLog.Info("宽高比：" + ratio);
        currScreenRote = ratio;
        var notch = ratio > NotchRatio ? NotchPixels : 0f;
        EngineLog.Info("刘海屏适配高度:" + notch);
        AppSetting.BangsPixel = notch;
        AppSetting.IsBangs = notch != 0f;
        return notch;
    }

    /// <summary>Relative to the present offsets, so each start moves the edges once.</summary>
    private void Inset(UiRect rect, float notch)
    {
        var portrait = AppSetting.IsPortrait;
        var step = (portrait ? Vector2.UnitY : Vector2.UnitX) * notch;
        // The notch is at the top of a portrait screen and at the left of a landscape one.
        if (portrait || IsDoubleEnded)
        {
            rect.OffsetMax -= step;
        }
        if (!portrait || IsDoubleEnded)
        {
            rect.OffsetMin += step;
        }
    }
}
