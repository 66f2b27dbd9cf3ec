namespace GameFramework;

/// <summary>Base of every framework module. A module sets <see cref="IsInitialized"/> when its <see cref="Init"/>
/// has completed (at once or after loading) and then invokes <see cref="InitCallback"/>.</summary>
public abstract class GameFrameModule
{
    public bool IsInitialized { get; set; }

    public Action? InitCallback { get; set; }

    /// <summary>Larger runs earlier; read once, when the module is registered.</summary>
    public virtual int Priority => 0;

    public abstract void Init();

    public abstract void Start();

    /// <param name="elapse">Scaled frame time in seconds.</param>
    /// <param name="realElapse">Unscaled frame time in seconds.</param>
    public abstract void Update(float elapse, float realElapse);

    public virtual void LateUpdate() { }

    public abstract void Shutdown();

    /// <summary>Marks the module ready and continues whoever waits on it.</summary>
    protected void CompleteInit()
    {
        IsInitialized = true;
        InitCallback?.Invoke();
    }
}
