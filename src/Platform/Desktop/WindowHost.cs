using Platform.Bundles;
using Platform.Hosting;
using Platform.Logging;
using Platform.NativeSdk;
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
    /// <summary>The share of the screen a portrait window takes, leaving room for the desktop's panels.</summary>
    private const float ScreenShare = 0.8f;

    private readonly RaylibPainter _painter;
    private readonly RaylibSceneRenderer _scene;
    private readonly RaylibUiRenderer _ui;
    private readonly ManualClock? _fixedClock;
    private readonly float _fixedStep;
    private string? _screenshotPath;
    private int _screenshotFrame;
    private int _appliedFrameRate = -1;

    public WindowHost(WindowOptions options) : this(options, options.FixedStep ? new ManualClock() : null) { }

    private WindowHost(WindowOptions options, ManualClock? fixedClock) : base(fixedClock ?? (IRealClock)new StopwatchClock(), new RaylibInputSource())
    {
        _fixedClock = fixedClock;
        ContentBundle.DecodesInBackground = fixedClock is null;
        _fixedStep = 1f / Math.Max(1, options.TargetFramesPerSecond);
        var resources = new RaylibResources();
        _painter = new RaylibPainter(resources);
        _scene = new RaylibSceneRenderer(_painter, resources);
        _ui = new RaylibUiRenderer(_scene.Resources);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        WindowEventHook.BeginLookup();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = options.Size ?? (options.DesignWidth, options.DesignHeight);
        Raylib.InitWindow(width, height, options.Title);
        if (options.Size is null)
        {
            FitToScreen(options);
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        NativeSdkStandIn.ShowsOverlays = true;
        WindowEventHook.Install();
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

    /// <summary>Writes a PNG of the given frame (the first frame is 1) when it is drawn.</summary>
    public void CaptureFrame(string path, int frame)
    {
        _screenshotPath = path;
        _screenshotFrame = frame;
        ScreenshotWritten = false;
    }

    /// <summary>Gives the window a new size; the next frame reports the new screen size to the game.</summary>
    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    /// <summary>Whether the asked-for screenshot has been written.</summary>
    public bool ScreenshotWritten { get; private set; }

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
        if (Raylib.IsWindowResized())
        {
            NativeSdkStandIn.OnScreenResized(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
        ApplyFrameRate();
        if (_fixedClock is null)
        {
            return Raylib.GetFrameTime();
        }
        _fixedClock.Advance(_fixedStep);
        return _fixedStep;
    }

    /// <summary>The game's frame cap; none on a fixed clock, which needs no waiting.</summary>
    private void ApplyFrameRate()
    {
        var rate = _fixedClock is null ? DisplaySettings.TargetFrameRate : 0;
        if (rate != _appliedFrameRate)
        {
            _appliedFrameRate = rate;
            Raylib.SetTargetFPS(rate);
        }
    }

    protected override void Render()
    {
        _scene.DrawOffscreen(WorldDrawList);
        Raylib.BeginDrawing();
        _scene.DrawOnScreen(WorldDrawList);
        _ui.Draw(World);
        foreach (var drawable in WorldDrawList.ScreenDrawables)
        {
            drawable.Draw(_painter);
        }
        NativeSdkStandIn.VideoOverlay.Draw(_painter);
        NativeSdkStandIn.ExitDialog.Draw(_painter);
        StartFailure.Current?.Draw(_painter);
        SaveScreenshotIfAsked();
        Raylib.EndDrawing();
    }

    private void SaveScreenshotIfAsked()
    {
        if (_screenshotPath is null || EngineTime.FrameCount != _screenshotFrame)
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
        ScreenshotWritten = saved;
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
        var scale = ScreenShare * Math.Min((float)screenWidth / options.DesignWidth, (float)screenHeight / options.DesignHeight);
        Raylib.SetWindowSize((int)(options.DesignWidth * scale), (int)(options.DesignHeight * scale));
    }
}
