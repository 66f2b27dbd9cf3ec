using Platform.Timing;

namespace GameFramework.Report;

/// <summary>
/// Counts play time in 30-second steps of unscaled frame time and hands each finished step, and the unfinished
/// part of one whenever counting pauses or stops, to its callback (step seconds, total seconds). A frame longer
/// than a second (the app was suspended) is not counted. Named as the analytics name it; its own namespace keeps
/// it apart from the runtime's timers.
/// </summary>
public sealed class Timer
{
    public const float StepSeconds = 30f;
    public const float LongestFrameSeconds = 1f;

    private readonly Action<int, int> _triggerTimerStep;
    private readonly Func<float> _unscaledFrameTime;
    private double _totalTime;
    private double _stepTime;
    private bool _isPause;
    private bool _isStart;

    /// <param name="triggerTimerStep">Called with the step's whole seconds and the total's.</param>
    /// <param name="unscaledFrameTime">The current frame's unscaled seconds; the engine's by default.</param>
    public Timer(Action<int, int> triggerTimerStep, Func<float>? unscaledFrameTime = null)
    {
        _triggerTimerStep = triggerTimerStep;
        _unscaledFrameTime = unscaledFrameTime ?? (static () => EngineTime.UnscaledDeltaTime);
    }

    /// <summary>Whole seconds counted since the last start.</summary>
    public int TotalTime => (int)_totalTime;

    /// <summary>Whole seconds counted in the current step.</summary>
    public int StepTime => (int)_stepTime;

    private bool IsRunning => _isStart && !_isPause;

    public void Start()
    {
        Reset();
        _isPause = false;
        _isStart = true;
    }

    /// <summary>Counts this frame's unscaled time while running; called once a frame.</summary>
    public void Update()
    {
        var frame = _unscaledFrameTime();
        if (!IsRunning || frame > LongestFrameSeconds)
        {
            return;
        }
        _stepTime += frame;
        _totalTime += frame;
        if (_stepTime >= StepSeconds)
        {
            RunStep();
        }
    }

    /// <summary>Reports the running step and stops counting until <see cref="Continue"/>.</summary>
    public void Pause()
    {
        if (_isStart)
        {
            _isPause = true;
            RunStep();
        }
    }

    public void Continue()
    {
        if (_isStart)
        {
            _isPause = false;
        }
    }

    /// <summary>Reports the running step and leaves the timer idle with no total.</summary>
    public void Stop()
    {
        if (!_isStart)
        {
            return;
        }
        RunStep();
        _isPause = false;
        _isStart = false;
        _totalTime = 0d;
    }

    public void Reset()
    {
        _totalTime = 0d;
        _stepTime = 0d;
    }

    /// <summary>Hands the step's whole seconds on and starts the next step; the fraction is dropped.</summary>
    private void RunStep()
    {
        var seconds = (int)_stepTime;
        _stepTime = 0d;
        if (seconds == 0)
        {
            CLog.Warning("上报：计时器步长为0，不触发回调");
            return;
        }
        _triggerTimerStep(seconds, TotalTime);
    }
}
