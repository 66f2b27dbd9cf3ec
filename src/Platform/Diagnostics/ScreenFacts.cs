using Platform.Hosting;
using Platform.Rendering;

namespace Platform.Diagnostics;

/// <summary>One reading of the display; the defaults are what a desktop without a source shows.</summary>
public sealed record ScreenFacts
{
    public DisplayResolution CurrentResolution { get; init; }

    /// <summary>The window's logical size in pixels.</summary>
    public int Width { get; init; }

    public int Height { get; init; }

    /// <summary>0 when the monitor reports no physical size.</summary>
    public float Dpi { get; init; }

    public bool IsFullScreen { get; init; }

    public FullScreenMode FullScreenMode { get; init; } = FullScreenMode.Windowed;

    public int SleepTimeout { get; init; } = DisplaySettings.SleepTimeout;

    public float Brightness { get; init; } = 1f;

    public bool CursorVisible { get; init; } = true;

    public CursorLockMode CursorLockState { get; init; } = CursorLockMode.None;

    // Nothing rotates on a desktop: the flags stay as stored.
    public bool AutoRotateToLandscapeLeft { get; init; }

    public bool AutoRotateToLandscapeRight { get; init; }

    public bool AutoRotateToPortrait { get; init; }

    public bool AutoRotateToPortraitUpsideDown { get; init; }

    public IReadOnlyList<RectangleF> Cutouts { get; init; } = [];

    public IReadOnlyList<DisplayResolution> Resolutions { get; init; } = [];

    /// <summary>No orientation sensor: the window's shape decides.</summary>
    public ScreenOrientation Orientation => Height >= Width ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    /// <summary>The whole window: a desktop window has no notch or rounded corners.</summary>
    public RectangleF SafeArea => new(0f, 0f, Width, Height);

    /// <summary>The window's size and the stored display settings, for a run without a monitor to ask.</summary>
    public static ScreenFacts OfWindow(int width, int height) => new()
    {
        Width = width,
        Height = height,
        SleepTimeout = DisplaySettings.SleepTimeout,
    };
}
