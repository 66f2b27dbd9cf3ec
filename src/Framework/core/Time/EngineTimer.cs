using Platform.Timing;

namespace GameFramework;

/// <summary>A one-shot or repeating timer on the engine's frame time, with an optional progress callback.</summary>
public sealed class EngineTimer(int id, float duration, bool useTimeScale, bool isLoop, Action? onComplete, Action<float>? onUpdate = null)
{
    public int id { get; } = id;

    public float Duration { get; } = duration;

    public float Elapsed { get; private set; }

    public bool UseTimeScale { get; } = useTimeScale;

    public bool IsLoop { get; } = isLoop;

    public bool isComplete { get; private set; }

    public Action? OnComplete { get; } = onComplete;

    public Action<float>? OnUpdate { get; } = onUpdate;

    /// <summary>Adds this frame's time; a looping timer keeps its overshoot, a one-shot one completes.</summary>
    public void Step(bool isRunning)
    {
        if (isComplete || !isRunning)
        {
            return;
        }
        if (UseTimeScale)
        {
            Elapsed += EngineTime.DeltaTime;
        }
        else if (EngineTime.UnscaledDeltaTime <= 1f)
        {
            Elapsed += EngineTime.UnscaledDeltaTime;
        }
        else
        {
            return;
        }
        OnUpdate?.Invoke(Elapsed);
        if (Elapsed < Duration)
        {
            return;
        }
        // Settled before the callback, so a callback that throws cannot make it fire again.
        if (IsLoop)
        {
            Elapsed -= Duration;
        }
        else
        {
            isComplete = true;
        }
        OnComplete?.Invoke();
    }
}
