using System.Collections;
using Platform.Scene;

namespace Platform.Routines;

/// <summary>Runs the world's routines: after update for ordinary waits, at the end of the frame for end-of-frame waits.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();

    /// <summary>Routines still running.</summary>
    public int Count => _routines.Count(r => !r.IsDone);

    /// <summary>Starts a routine and runs it to its first yield now.</summary>
    public Routine Start(IEnumerator body, Component? owner = null)
    {
        var routine = new Routine(body, owner);
        _routines.Add(routine);
        routine.Step(this);
        return routine;
    }

    public void StopOwnedBy(Component owner)
    {
        foreach (var routine in _routines.ToArray())
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public void StopOwnedByObject(SceneObject obj)
    {
        foreach (var routine in _routines.ToArray())
        {
            if (routine.Owner?.SceneObject == obj)
            {
                routine.Stop();
            }
        }
    }

    public void StopAll()
    {
        foreach (var routine in _routines.ToArray())
        {
            routine.Stop();
        }
        _routines.Clear();
    }

    internal void ResumeOrdinary() => Resume(endOfFramePhase: false);

    internal void ResumeEndOfFrame() => Resume(endOfFramePhase: true);

    private void Resume(bool endOfFramePhase)
    {
        // Routines started during this pass wait for the next one.
        var count = _routines.Count;
        for (var i = 0; i < count && i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.IsReady(endOfFramePhase))
            {
                routine.Step(this);
            }
        }
        _routines.RemoveAll(r => r.IsDone);
    }
}
