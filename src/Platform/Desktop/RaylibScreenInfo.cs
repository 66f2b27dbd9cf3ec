using Platform.Diagnostics;
using Platform.Hosting;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>The window and its monitors as the window library reports them; raylib lists no other display modes.</summary>
internal sealed class RaylibScreenInfo : IScreenInfo
{
    private const float MillimetresPerInch = 25.4f;

    public ScreenFacts Read()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var fullScreen = WindowHost.IsFullscreen || Raylib.IsWindowFullscreen();
        return ScreenFacts.OfWindow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) with
        {
            CurrentResolution = ModeOf(monitor),
            Dpi = DpiOf(monitor),
            IsFullScreen = fullScreen,
            FullScreenMode = fullScreen ? FullScreenMode.FullScreenWindow : FullScreenMode.Windowed,
            CursorVisible = !Raylib.IsCursorHidden(),
            Resolutions = Enumerable.Range(0, Raylib.GetMonitorCount()).Select(ModeOf).ToArray(),
        };
    }

    private static DisplayResolution ModeOf(int monitor) =>
        new(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), Raylib.GetMonitorRefreshRate(monitor));

    /// <summary>Monitor pixels over its physical width in inches; 0 when the monitor gives no size.</summary>
    private static float DpiOf(int monitor)
    {
        var millimetres = Raylib.GetMonitorPhysicalWidth(monitor);
        return millimetres > 0 ? Raylib.GetMonitorWidth(monitor) / (millimetres / MillimetresPerInch) : 0f;
    }
}
