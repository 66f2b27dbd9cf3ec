namespace Platform.UI;

public enum UiScaleMode
{
    /// <summary>One canvas unit is <see cref="UiScaler.ScaleFactor"/> pixels whatever the screen.</summary>
    ConstantPixelSize,

    /// <summary>The canvas keeps the reference resolution, matched to the screen's width, height or a blend.</summary>
    ScaleWithScreenSize,
}
