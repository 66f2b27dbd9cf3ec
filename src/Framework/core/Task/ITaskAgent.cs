namespace GameFramework;

/// <summary>A worker of a task pool that runs one task at a time.</summary>
public interface ITaskAgent<T> where T : TaskBase
{
    /// <summary>Seconds of game time spent free; the pool retires the agent at 300.</summary>
    float FreeWaitTimes { get; set; }

    T? Task { get; }

    void Initialize();

    StartTaskStatus Start(T task);

    void Update(float elapseSeconds, float realElapseSeconds);

    void Reset();

    void Shutdown();
}
