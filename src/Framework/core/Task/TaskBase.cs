namespace GameFramework;

/// <summary>Base of every task a <see cref="TaskPool{T}"/> runs; larger priorities run earlier.</summary>
public abstract class TaskBase
{
    public int SerialId { get; private set; }

    public int Priority { get; set; }

    /// <summary>Set when the task has ended; the pool lets go of it at its next update.</summary>
    public bool Done { get; set; }

    public Action<int, GameFrameworkEventArgs>? ResultCallBack { get; private set; }

    public virtual string? Description => null;

    /// <summary>Resets the task; the pool calls it whenever it lets go of the task.</summary>
    public virtual void Clear()
    {
        SerialId = 0;
        Priority = 0;
        Done = false;
        ResultCallBack = null;
    }

    public void Setup(int serialId, int priority, Action<int, GameFrameworkEventArgs>? resultCallBack)
    {
        SerialId = serialId;
        Priority = priority;
        ResultCallBack = resultCallBack;
        Done = false;
    }
}
