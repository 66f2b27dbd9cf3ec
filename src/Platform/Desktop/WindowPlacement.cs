using Platform.Files;

namespace Platform.Desktop;

/// <summary>
/// Where the window stood when the last run ended: its windowed size and position, and whether it filled the
/// screen, kept in the engine's preferences and brought back at the next start, fitted to the screen it opens on.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string XKey = "Window.X";
    public const string YKey = "Window.Y";
    public const string WidthKey = "Window.Width";
    public const string HeightKey = "Window.Height";
    public const string FullscreenKey = "Window.Fullscreen";

    /// <summary>The smallest side a window is given back with, so a kept sliver never hides the game.</summary>
    public const int SmallestSide = 160;

    /// <summary>The kept placement; null when none was kept or the kept size is not a size.</summary>
    public static WindowPlacement? Read(EnginePrefs prefs)
    {
        var width = prefs.GetInt(WidthKey);
        var height = prefs.GetInt(HeightKey);
        return width <= 0 || height <= 0 || !prefs.HasKey(XKey) || !prefs.HasKey(YKey)
            ? null
            : new WindowPlacement(prefs.GetInt(XKey), prefs.GetInt(YKey), width, height, prefs.GetInt(FullscreenKey) == 1);
    }

    public void Write(EnginePrefs prefs)
    {
        prefs.SetInt(XKey, X);
        prefs.SetInt(YKey, Y);
        prefs.SetInt(WidthKey, Width);
        prefs.SetInt(HeightKey, Height);
        prefs.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }

    /// <summary>The placement moved and shrunk, as little as it takes, to lie whole on the screen (a monitor's area).</summary>
    public WindowPlacement ClampedTo(int screenX, int screenY, int screenWidth, int screenHeight)
    {
        var width = Math.Clamp(Width, Math.Min(SmallestSide, screenWidth), screenWidth);
        var height = Math.Clamp(Height, Math.Min(SmallestSide, screenHeight), screenHeight);
        return this with
        {
            Width = width,
            Height = height,
            X = Math.Clamp(X, screenX, screenX + screenWidth - width),
            Y = Math.Clamp(Y, screenY, screenY + screenHeight - height),
        };
    }
}
