using Platform.Hosting;
using Platform.Logging;
using Platform.Rendering;
using Platform.Timing;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// The desktop host: a resizable portrait window, a 3D pass for each camera and a 2D overlay pass.
/// The left mouse button is the finger; window focus and minimising are the application's focus and pause;
/// closing the window is the quit.
/// </summary>
public sealed class WindowHost : GameHost
{
    private const float ScreenShare = 0.9f;

    private readonly RaylibPainter _painter = new();
    private readonly RaylibSceneRenderer _scene;
    private readonly RaylibUiRenderer _ui;
    private string? _screenshotPath;
    private int _appliedFrameRate;

    public WindowHost(WindowOptions options) : base(new StopwatchClock(), new RaylibInputSource())
    {
        _scene = new RaylibSceneRenderer(_painter);
        _ui = new RaylibUiRenderer(_scene.Resources);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.DesignWidth, options.DesignHeight, options.Title);
        FitToScreen(options);
        Raylib.SetExitKey(KeyboardKey.Null);
        // Raylib's own line about a missing device would double the warning the backend gives.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        World.Audio = RaylibAudioBackend.OpenOrSilent();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        DisplaySettings.TargetFrameRate = options.TargetFramesPerSecond;
        ApplyFrameRate();
    }

    /// <summary>Dots per inch of the screen the window is on.</summary>
    public static float Dpi => 96f * Raylib.GetWindowScaleDPI().X;

    protected override bool HasFocus => Raylib.IsWindowFocused();

    protected override bool IsPaused => Raylib.IsWindowMinimized();

    /// <summary>Runs until the window closes, the game quits, or the frame limit is reached.</summary>
    public void Run(int? frameLimit = null)
    {
        var frames = 0;
        while (!QuitRequested && !Raylib.WindowShouldClose() && (frameLimit is null || frames < frameLimit))
        {
            RunFrame();
            frames++;
        }
        Quit();
    }

    /// <summary>Writes a PNG of the next frame drawn.</summary>
    public void CaptureNextFrame(string path) => _screenshotPath = path;

    public override void Dispose()
    {
        base.Dispose();
        _ui.Dispose();
        _scene.Dispose();
        Raylib.CloseWindow();
    }

    protected override float MeasureFrameTime()
    {
        ScreenInfo.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Dpi);
        ApplyFrameRate();
        return Raylib.GetFrameTime();
    }

    private void ApplyFrameRate()
    {
        if (DisplaySettings.TargetFrameRate != _appliedFrameRate)
        {
            _appliedFrameRate = DisplaySettings.TargetFrameRate;
            Raylib.SetTargetFPS(_appliedFrameRate);
        }
    }

    protected override void Render()
    {
        _scene.DrawOffscreen(World);
        Raylib.BeginDrawing();
        _scene.DrawOnScreen(World);
        _ui.Draw(World);
        foreach (var drawable in World.FindComponents<IScreenDrawable>())
        {
            drawable.Draw(_painter);
        }
        SaveScreenshotIfAsked();
        Raylib.EndDrawing();
    }

    private void SaveScreenshotIfAsked()
    {
        if (_screenshotPath is null)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, _screenshotPath);
        Raylib.UnloadImage(image);
        if (!saved)
        {
            EngineLog.Error($"Could not write the screenshot '{_screenshotPath}'.");
        }
        _screenshotPath = null;
    }

    private static void FitToScreen(WindowOptions options)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var screenWidth = Raylib.GetMonitorWidth(monitor);
        var screenHeight = Raylib.GetMonitorHeight(monitor);
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return;
        }
        var scale = Math.Min(1f, ScreenShare * Math.Min((float)screenWidth / options.DesignWidth, (float)screenHeight / options.DesignHeight));
        Raylib.SetWindowSize((int)(options.DesignWidth * scale), (int)(options.DesignHeight * scale));
    }
}
