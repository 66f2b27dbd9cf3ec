using Platform.Audio;
using Platform.Bundles;
using Platform.Diagnostics;
using Platform.Files;
using Platform.Hosting;
using Platform.Input;
using Platform.Logging;
using Platform.NativeSdk;
using Platform.Rendering;
using Platform.Timing;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// The desktop host: a resizable portrait window, a 3D pass for each camera and a 2D overlay pass.
/// The left mouse button is the finger; window focus and minimising are the application's focus and pause, and
/// the frame rate drops while either lasts; closing the window is the quit. F11 and Alt+Enter switch between the
/// window and borderless fullscreen. The window's place is kept for the next start, except in runs that fix the
/// size or step a fixed clock, which must look the same whatever ran before.
/// </summary>
public sealed class WindowHost : GameHost
{
    /// <summary>The share of the screen a portrait window takes, leaving room for the desktop's panels.</summary>
    private const float ScreenShare = 0.8f;

    /// <summary>The frame rate while the window is in the background: the game is paused and needs few frames.</summary>
    public const int BackgroundFrameRate = 10;

    public const string FixedStepAudioLine = "Fixed-step run: sound plays on the silent backend, on the game's clock.";

    private readonly RaylibPainter _painter;
    private readonly RaylibSceneRenderer _scene;
    private readonly RaylibUiRenderer _ui;
    private readonly RaylibGuiRenderer _gui;
    private readonly ManualClock? _fixedClock;
    private readonly float _fixedStep;
    private string? _screenshotPath;
    private int _screenshotFrame;
    private int _appliedFrameRate = -1;
    private readonly bool _keepsPlacement;
    private readonly WindowOptions _options;
    private readonly Task<Image?> _icon;
    private WindowOpening? _opening;
    private WindowPlacement? _windowed;

    public WindowHost(WindowOptions options) : this(options, options.FixedStep ? new ManualClock() : null, BeginOpening(options)) { }

    private WindowHost(WindowOptions options, ManualClock? fixedClock, WindowOpening opening)
        : base(fixedClock ?? (IRealClock)new StopwatchClock(), new RaylibInputSource())
    {
        _fixedClock = fixedClock;
        _options = options;
        _opening = opening;
        ContentBundle.DecodesInBackground = fixedClock is null;
        _fixedStep = 1f / Math.Max(1, options.TargetFramesPerSecond);
        var audio = options.FixedStep ? null : RaylibAudioBackend.BeginOpen();
        _icon = Task.Run(() => LoadIcon(options.IconPath));
        var resources = new RaylibResources();
        _painter = new RaylibPainter(resources);
        _scene = new RaylibSceneRenderer(_painter, resources);
        _ui = new RaylibUiRenderer(_scene.Resources);
        _gui = new RaylibGuiRenderer(_scene.Resources);
        _keepsPlacement = options.Size is null && !options.FixedStep;
        NativeSdkStandIn.ShowsOverlays = true;
        World.Services.Set<IClipboard>(new WindowClipboard());
        World.Audio = audio is null ? FixedStepAudio() : RaylibAudioBackend.TakeOpened(audio);
        DisplaySettings.TargetFrameRate = options.TargetFramesPerSecond;
    }

    /// <summary>
    /// Readies the window library on a worker (loading it and reading its symbol table) for a window that will
    /// open; a start that knows it will open one calls this before its other work.
    /// </summary>
    public static void Prepare() => WindowEventHook.BeginLookup();

    /// <summary>
    /// The window, the sound device and the icon's picture open on workers while the start goes on; the window
    /// first of all, before the host is built.
    /// </summary>
    private static WindowOpening BeginOpening(WindowOptions options)
    {
        Prepare();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        if (X11Display.WhyNoWindow() is { } reason)
        {
            throw new WindowUnavailableException(reason);
        }
        var (width, height) = options.Size ?? (options.DesignWidth, options.DesignHeight);
        return WindowOpening.Begin(width, height, options.Title);
    }

    /// <summary>Takes the window opened on the worker, before anything asks the window library about it.</summary>
    private void EnsureOpen()
    {
        if (_opening is not { } opening)
        {
            return;
        }
        _opening = null;
        opening.Finish();
        X11Display.Release();
        SetIcon(_options.IconPath, _icon.GetAwaiter().GetResult());
        var restored = _keepsPlacement && RestorePlacement();
        if (!restored && _options.Size is null)
        {
            FitToScreen(_options);
        }
        LogPlacement();
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowEventHook.Install();
        SetDeviceFacts();
        ApplyFrameRate();
    }

    /// <summary>The device-fact providers that ask the window, its monitor and its GL context.</summary>
    private void SetDeviceFacts()
    {
        World.Services.Set<IScreenInfo>(new RaylibScreenInfo());
        World.Services.Set<IGraphicsInfo>(new RaylibGraphicsInfo());
        World.Services.Set<IApplicationInfo>(new DesktopApplicationInfo(isBatchMode: false, () => Raylib.IsWindowFocused()));
        World.Services.Set<ISystemInfo>(new LinuxSystemInfo(audioReady: () => Raylib.IsAudioDeviceReady()));
        World.Services.Set<IInputService>(new DesktopInputService(mousePresent: true));
    }

    /// <summary>Dots per inch of the screen the window is on.</summary>
    public static float Dpi => 96f * Raylib.GetWindowScaleDPI().X;

    protected override bool HasFocus => Raylib.IsWindowFocused();

    protected override bool IsPaused => Raylib.IsWindowMinimized();

    /// <summary>Runs until the window closes, the game quits, or the frame limit is reached.</summary>
    public void Run(int? frameLimit = null)
    {
        var frames = 0;
        EnsureOpen();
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
    public void Resize(int width, int height)
    {
        EnsureOpen();
        Raylib.SetWindowSize(width, height);
    }

    /// <summary>Whether the asked-for screenshot has been written.</summary>
    public bool ScreenshotWritten { get; private set; }

    /// <summary>Whether the window fills its screen, borderless.</summary>
    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Switches between the window and borderless fullscreen; the window comes back where it stood.</summary>
    public void ToggleFullscreen()
    {
        EnsureOpen();
        if (!IsFullscreen)
        {
            _windowed = WindowedPlacement();
        }
        Raylib.ToggleBorderlessWindowed();
        EngineLog.Info(IsFullscreen ? "Window: fullscreen" : "Window: back in the window");
    }

    public override void Dispose()
    {
        EnsureOpen();
        KeepPlacement();
        base.Dispose();
        _ui.Dispose();
        _gui.Dispose();
        _scene.Dispose();
        Raylib.CloseWindow();
    }

    protected override float MeasureFrameTime()
    {
        EnsureOpen();
        ScreenInfo.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Dpi);
        if (Raylib.IsWindowResized())
        {
            NativeSdkStandIn.OnScreenResized(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
        ToggleFullscreenOnKeys();
        ApplyFrameRate();
        if (_fixedClock is null)
        {
            return Raylib.GetFrameTime();
        }
        _fixedClock.Advance(_fixedStep);
        return _fixedStep;
    }

    /// <summary>
    /// Reads the last frame's key edges (this runs before the new frame's input), so a press and release that fell
    /// between two frames still counts.
    /// </summary>
    private void ToggleFullscreenOnKeys()
    {
        var alt = Held(Key.LeftAlt) || Held(Key.RightAlt);
        if (EngineInput.GetKeyDown(Key.F11) || (alt && EngineInput.GetKeyDown(Key.Enter)))
        {
            ToggleFullscreen();
        }
    }

    private static bool Held(Key key) => EngineInput.GetKey(key) || EngineInput.GetKeyDown(key);

    /// <summary>The game's frame cap, low in the background; none on a fixed clock, which needs no waiting.</summary>
    private void ApplyFrameRate()
    {
        var rate = _fixedClock is not null ? 0 : HasFocus && !IsPaused ? DisplaySettings.TargetFrameRate : BackgroundFrameRate;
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
        _gui.Draw(World.Gui);
        NativeSdkStandIn.Toast.Draw(_painter);
        NativeSdkStandIn.FeedAds.Draw(_painter);
        NativeSdkStandIn.VideoOverlay.Draw(_painter);
        NativeSdkStandIn.InterstitialOverlay.Draw(_painter);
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

    /// <summary>
    /// A fixed clock runs ahead of anything a sound device can play, so frame N would show sounds as far as the
    /// machine's speed let them get; the silent backend's voices follow the game's clock instead.
    /// </summary>
    private static SilentAudioBackend FixedStepAudio()
    {
        EngineLog.Info(FixedStepAudioLine);
        return new SilentAudioBackend();
    }

    /// <summary>The icon's picture, decoded without a window; null when there is no file.</summary>
    private static Image? LoadIcon(string? path)
    {
        if (path is null || !File.Exists(path))
        {
            return null;
        }
        var icon = Raylib.LoadImage(path);
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        return icon;
    }

    private static void SetIcon(string? path, Image? icon)
    {
        if (icon is not { } picture)
        {
            if (path is not null)
            {
                EngineLog.Warning($"Window icon '{path}' is missing; the window keeps the desktop's default icon.");
            }
            return;
        }
        Raylib.SetWindowIcon(picture);
        Raylib.UnloadImage(picture);
    }

    private static WindowPlacement WindowedPlacement()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Fullscreen: false);
    }

    /// <summary>Brings back the kept placement, fitted to the screen; false when none was kept.</summary>
    private bool RestorePlacement()
    {
        if (WindowPlacement.Read(EnginePrefs.Current) is not { } kept)
        {
            return false;
        }
        var monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        var placed = kept.ClampedTo((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(placed.Width, placed.Height);
        Raylib.SetWindowPosition(placed.X, placed.Y);
        if (placed.Fullscreen)
        {
            ToggleFullscreen();
        }
        EngineLog.Info("Window placement kept from the last run.");
        return true;
    }

    private void KeepPlacement()
    {
        if (!_keepsPlacement)
        {
            return;
        }
        var fullscreen = IsFullscreen;
        var windowed = fullscreen ? _windowed ?? WindowedPlacement() : WindowedPlacement();
        (windowed with { Fullscreen = fullscreen }).Write(EnginePrefs.Current);
        EnginePrefs.Current.Save();
    }

    private static void LogPlacement()
    {
        var position = Raylib.GetWindowPosition();
        EngineLog.Info($"Window: {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()} at ({position.X:0}, {position.Y:0}){(IsFullscreen ? ", fullscreen" : string.Empty)}");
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
