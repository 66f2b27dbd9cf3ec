using System.Collections;
using System.Runtime.CompilerServices;
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;

namespace Platform.Routines;

/// <summary>
/// A body of work spread over frames: an enumerator whose yields say when to go on
/// (null: next frame; an <see cref="IRoutineWait"/>; <see cref="WaitForEndOfFrame"/>; another enumerator or routine: when it ends;
/// a task: when it finishes).
/// </summary>
public sealed class Routine : IRoutineWait
{
    private readonly IEnumerator _body;
    private readonly TaskCompletionSource _done = new();
    private object? _wait;
    private int _yieldFrame;

    internal Routine(IEnumerator body, Component? owner)
    {
        _body = body;
        Owner = owner;
    }

    /// <summary>The component that runs it; null for a routine of the world itself.</summary>
    public Component? Owner { get; }

    public bool IsDone => _done.Task.IsCompleted;

    /// <summary>True when it ran to its end, false when it was stopped or failed.</summary>
    public bool Completed { get; private set; }

    bool IRoutineWait.KeepWaiting => !IsDone;

    internal bool WaitsForEndOfFrame => _wait is WaitForEndOfFrame;

    public TaskAwaiter GetAwaiter() => _done.Task.GetAwaiter();

    public void Stop() => Finish(completed: false);

    /// <summary>Whether the routine may go on in this phase of this frame.</summary>
    internal bool IsReady(bool endOfFramePhase)
    {
        if (IsDone)
        {
            return false;
        }
        if (endOfFramePhase)
        {
            return WaitsForEndOfFrame;
        }
        if (WaitsForEndOfFrame || _yieldFrame >= EngineTime.FrameCount)
        {
            return false;
        }
        return _wait switch
        {
            null => true,
            IRoutineWait wait => !wait.KeepWaiting,
            _ => true,
        };
    }

    /// <summary>Runs the body to its next yield; nested enumerators start as child routines.</summary>
    internal void Step(RoutineScheduler scheduler)
    {
        bool more;
        try
        {
            more = _body.MoveNext();
        }
        catch (Exception e)
        {
            EngineLog.Error($"Routine of {Owner?.ToString() ?? "the world"} failed: {e}");
            Finish(completed: false);
            return;
        }
        if (!more)
        {
            Finish(completed: true);
            return;
        }
        _yieldFrame = EngineTime.FrameCount;
        _wait = _body.Current switch
        {
            IEnumerator nested => scheduler.Start(nested, Owner),
            Task task => new WaitForTask(task),
            var other => other,
        };
    }

    private void Finish(bool completed)
    {
        if (IsDone)
        {
            return;
        }
        Completed = completed;
        _wait = null;
        _done.TrySetResult();
    }
}
