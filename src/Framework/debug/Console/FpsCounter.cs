/*
 * Counts Update calls and real seconds until the interval runs out, then publishes their quotient
 * and begins the next interval. CurrentFps is 0 until the first one ends and holds still in
 * between.
 */
namespace GameFramework.Debugger;

/// <summary>Frames per second over intervals of real time; an interval's overshoot is carried into the next.</summary>
public sealed class FpsCounter
{
    private float _updateInterval;
    private int _frames;
    private float _accumulator;
    private float _timeLeft;

    public FpsCounter(float updateInterval)
    {
        UpdateInterval = updateInterval;
    }

    public float UpdateInterval
    {
        get => _updateInterval;
        set
        {
            // A rejected value leaves the old interval and the running count untouched; an
            // accepted one restarts both.
            if (value <= 0f)
            {
                CLog.Error("FpsCounter:Update interval is invalid.");
                return;
            }
            _updateInterval = value;
            Reset();
        }
    }

    public float CurrentFps { get; private set; }

    /// <summary>Seconds until the running interval ends.</summary>
    public float TimeLeft => _timeLeft;

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        _frames++;
        _accumulator += realElapseSeconds;
        _timeLeft -= realElapseSeconds;
        if (_timeLeft > 0f)
        {
            return;
        }
        CurrentFps = _accumulator > 0f ? _frames / _accumulator : 0f;
        _frames = 0;
        _accumulator = 0f;
        // Adding keeps the overshoot: with a 0.5 interval, a frame ending 0.02 late leaves -0.02,
        // and the next interval starts at 0.48.
        _timeLeft += _updateInterval;
    }

    private void Reset()
    {
        CurrentFps = 0f;
        _frames = 0;
        _accumulator = 0f;
        _timeLeft = _updateInterval;
    }
}
