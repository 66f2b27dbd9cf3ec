using Platform.Files;
using Platform.Input;
using Platform.Logging;
using Platform.NativeSdk;
using Platform.Rendering;
using Platform.Scene;
using Platform.Threading;
using Platform.Timing;
using Platform.UI;

namespace Platform.Hosting;

/// <summary>
/// The one frame loop of the game. Hosts differ only in where time, input, focus and drawing come from.
/// A frame runs: time, input (a native dialog over the game takes it first), native answers, application focus and
/// pause, fixed steps, start, update, routines, main-thread continuations, tweens, late update, audio, end of frame
/// (end-of-frame routines, destruction, scene switch), the UI and world draw lists, the debug GUI's pass, drawing.
/// The debug GUI reads the frame's input right after the native dialogs, and keeps from the game what it takes.
/// </summary>
public abstract class GameHost : IDisposable
{
    private const int MaximumFixedStepsPerFrame = 8;

    private readonly IInputSource _input;
    private double _fixedAccumulator;
    private bool _hadFocus = true;
    private bool _wasPaused;
    private bool _quitSent;

    protected GameHost(IRealClock realClock, IInputSource input)
    {
        _input = input;
        MainThread.Claim();
        EngineTime.Reset(realClock);
        EngineInput.Reset();
        NativeMessages.Reset();
        EngineApplication.TakeQuit();
        DisplaySettings.Reset();
        World = new World();
        // What the program set up before its host started (settings, fakes) belongs to this run.
        World.Services.TakeOver(WorldServices.Detached);
        World.Current = World;
    }

    public World World { get; }

    /// <summary>What the world draws, built every frame by every host; a window executes it.</summary>
    public WorldDrawList WorldDrawList { get; } = new();

    public bool QuitRequested { get; private set; }

    /// <summary>Whether disposing restores the process-wide state for a next host; a program that ends with its host spares that.</summary>
    public bool RestoresProcessState { get; set; } = true;

    /// <summary>Raised after each frame has been drawn, with the frame's number.</summary>
    public event Action<int>? FrameEnded;

    /// <summary>Asks the loop to stop after the current frame; components hear about it once.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs one frame. Code awaited inside it resumes on this thread, at the main-thread pump of a later frame.</summary>
    public void RunFrame()
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        try
        {
            RunFramePhases();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    private void RunFramePhases()
    {
        EngineTime.BeginFrame(MeasureFrameTime());
        EngineInput.BeginFrame(_input);
        if (NativeSdkStandIn.ExitDialog.TakeInput())
        {
            EngineApplication.Quit();
        }
        NativeSdkStandIn.VideoOverlay.TakeInput();
        NativeSdkStandIn.InterstitialOverlay.TakeInput();
        World.Gui.TakeInput();
        NativeMessages.Pump();
        DeliverApplicationState();
        RunFixedSteps();
        World.StartPending();
        World.RunUpdate();
        World.Routines.ResumeOrdinary();
        PumpMainThread();
        World.Tweens.Advance(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
        World.RunLateUpdate();
        World.Audio.Update(EngineTime.UnscaledDeltaTime);
        World.RunEndOfFrame();
        BuildDrawLists();
        World.Gui.RunPass();
        Render();
        if (EngineApplication.TakeQuit())
        {
            RequestQuit();
        }
        FrameEnded?.Invoke(EngineTime.FrameCount);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count && !QuitRequested; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maximumFrames = 10_000)
    {
        for (var i = 0; i < maximumFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            RunFrame();
        }
        return condition();
    }

    /// <summary>Tells every component the application quits and saves the engine preferences; the second call does nothing.</summary>
    public void Quit()
    {
        QuitRequested = true;
        if (_quitSent)
        {
            return;
        }
        _quitSent = true;
        World.BroadcastQuit();
        World.Services.Find<EnginePrefs>()?.SaveIfChanged();
    }

    /// <summary>Quits, destroys every object (survivors included) and the run's services, and restores the
    /// process-wide state (unless <see cref="RestoresProcessState"/> is off), so nothing of this run reads as alive later.</summary>
    public virtual void Dispose()
    {
        Quit();
        World.DestroyScene(static _ => true);
        World.Audio.Dispose();
        World.Gui.Dispose();
        World.Services.Clear();
        if (RestoresProcessState)
        {
            ProcessState.Reset();
        }
        // What is set up before the next host goes to the table that host takes over, not to this ended run.
        World.Leave(World);
        GC.SuppressFinalize(this);
    }

    /// <summary>Unscaled seconds the frame about to run covers.</summary>
    protected abstract float MeasureFrameTime();

    protected abstract bool HasFocus { get; }

    protected abstract bool IsPaused { get; }

    protected abstract void Render();

    private void BuildDrawLists()
    {
        // The world's list reads which render targets the UI shows.
        UiDrawList.Build(World);
        WorldDrawList.Build(World);
    }

    private void DeliverApplicationState()
    {
        var hasFocus = HasFocus;
        if (hasFocus != _hadFocus)
        {
            _hadFocus = hasFocus;
            World.BroadcastFocus(hasFocus);
        }
        var paused = IsPaused;
        if (paused != _wasPaused)
        {
            _wasPaused = paused;
            World.BroadcastPause(paused);
        }
    }

    private void RunFixedSteps()
    {
        World.StartPending();
        _fixedAccumulator += EngineTime.DeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= EngineTime.FixedDeltaTime && steps < MaximumFixedStepsPerFrame)
        {
            EngineTime.BeginFixedStep();
            World.RunFixedStep();
            EngineTime.EndFixedStep();
            _fixedAccumulator -= EngineTime.FixedDeltaTime;
            steps++;
        }
        if (steps == MaximumFixedStepsPerFrame)
        {
            _fixedAccumulator = 0d;
        }
    }

    private static void PumpMainThread()
    {
        try
        {
            MainThread.Context.Pump();
        }
        catch (Exception e)
        {
            EngineLog.Error($"A continuation on the main thread failed: {e}");
        }
    }
}
