namespace GameFramework;

/// <summary>A periodic clock handler with its period and the time gathered towards it, in its table's unit.</summary>
public sealed class EveryHandleTimer(EveryHandle handle, int maxTime)
{
    public EveryHandle handle { get; } = handle;

    public int maxTime { get; } = maxTime;

    public float curTime { get; private set; }

    /// <summary>Gathers the step and calls the handler once a period is full; the overshoot is dropped.</summary>
    public void Tick(int id, int remaining, float step)
    {
        curTime += step;
        if (curTime >= maxTime)
        {
            curTime = 0f;
            handle(id, remaining);
        }
    }
}
