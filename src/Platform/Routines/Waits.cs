using Platform.Timing;

namespace Platform.Routines;

/// <summary>Waits scaled game seconds, counted from the moment it is made.</summary>
public sealed class WaitForGameSeconds(double seconds) : IRoutineWait
{
    private readonly double _until = EngineTime.Time + seconds;

    public bool KeepWaiting => EngineTime.Time < _until;
}

/// <summary>Waits real seconds, unaffected by the time scale, counted from the moment it is made.</summary>
public sealed class WaitForRealSeconds(double seconds) : IRoutineWait
{
    private readonly double _until = EngineTime.RealTimeSinceStartup + seconds;

    public bool KeepWaiting => EngineTime.RealTimeSinceStartup < _until;
}

/// <summary>Resumes at the end of the frame, after late update and before drawing.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

public sealed class WaitUntil(Func<bool> condition) : IRoutineWait
{
    public bool KeepWaiting => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : IRoutineWait
{
    public bool KeepWaiting => condition();
}

/// <summary>Waits until a task has finished, however it finished.</summary>
public sealed class WaitForTask(Task task) : IRoutineWait
{
    public bool KeepWaiting => !task.IsCompleted;
}
