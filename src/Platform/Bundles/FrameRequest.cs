using Platform.Routines;
using Platform.Timing;

namespace Platform.Bundles;

/// <summary>
/// Work that finishes in a frame after the one that asked for it: the first poll of <see cref="IsDone"/> in a
/// later frame runs it. Callers see the same shape as a background load, and tests get exact frames.
/// </summary>
public abstract class FrameRequest : IRoutineWait
{
    private readonly int _startFrame = EngineTime.FrameCount;
    private bool _done;

    public bool IsDone
    {
        get
        {
            if (!_done && EngineTime.FrameCount > _startFrame)
            {
                _done = true;
                Complete();
            }
            return _done;
        }
    }

    public float Progress => IsDone ? 1f : 0f;

    private string? _error;

    /// <summary>Why the request failed; null when it succeeded or is still running.</summary>
    public string? Error
    {
        get => IsDone ? _error : null;
        protected set => _error = value;
    }

    bool IRoutineWait.KeepWaiting => !IsDone;

    /// <summary>Does the work; must not throw (set <see cref="Error"/> instead).</summary>
    protected abstract void Complete();
}
