namespace GameFramework;

/// <summary>A repeating timer on frame time with a whole-second or a fractional period.</summary>
public sealed class LoopTimer
{
    private LoopTimer(int id, bool useGamePause, bool useTimeScale)
    {
        this.id = id;
        UseGamePause = useGamePause;
        UseTimeScale = useTimeScale;
    }

    public int id { get; }

    public int LoopSteepTime { get; private init; }

    public float LoopSteepTimeFloat { get; private init; }

    public bool IsFloat { get; private init; }

    /// <summary>Whether a game pause hands the running part of the period to the callback and restarts it.</summary>
    public bool UseGamePause { get; }

    public bool UseTimeScale { get; }

    public Action<int>? IntCallback { get; private set; }

    public Action<float>? FloatCallback { get; private set; }

    public float Elapsed { get; set; }

    public bool IsPaused { get; set; }

    public float TotalTime { get; set; }

    public static LoopTimer WholeSeconds(int id, int seconds, bool useGamePause, bool useTimeScale, Action<int> callback) =>
        new(id, useGamePause, useTimeScale) { LoopSteepTime = seconds, IntCallback = callback };

    public static LoopTimer Fractional(int id, float seconds, bool useGamePause, bool useTimeScale, Action<float> callback) =>
        new(id, useGamePause, useTimeScale) { LoopSteepTimeFloat = seconds, IsFloat = true, FloatCallback = callback };

    /// <summary>Adds the frame's time unless paused, stopped, or (on unscaled time) the frame is over a second long.</summary>
    public void Advance(float elapse, float realElapse, bool isRunning)
    {
        if (IsPaused || !isRunning)
        {
            return;
        }
        var step = UseTimeScale ? elapse : realElapse;
        if (!UseTimeScale && realElapse > 1f)
        {
            return;
        }
        Elapsed += step;
        TotalTime += step;
    }

    /// <summary>Calls back with the period once it is full; the overshoot is dropped.</summary>
    public void FireWhenDue()
    {
        if (IsFloat)
        {
            if (Elapsed >= LoopSteepTimeFloat)
            {
                Elapsed = 0f;
                FloatCallback?.Invoke(LoopSteepTimeFloat);
            }
        }
        else if (Elapsed >= LoopSteepTime)
        {
            Elapsed = 0f;
            IntCallback?.Invoke(LoopSteepTime);
        }
    }

    /// <summary>Hands the running part of the period to the callback and starts the period again.</summary>
    public void ReportPartial()
    {
        var elapsed = Elapsed;
        Elapsed = 0f;
        if (IsFloat)
        {
            FloatCallback?.Invoke(elapsed);
        }
        else
        {
            IntCallback?.Invoke((int)elapsed);
        }
    }

    public void DropCallbacks()
    {
        IntCallback = null;
        FloatCallback = null;
    }
}
