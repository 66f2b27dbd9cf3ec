using Platform.Logging;

namespace GameFramework;

/// <summary>
/// The one load of one bundle name that every requester of it shares: their completion handlers wait here in
/// request order and all run together when the load finishes.
/// </summary>
public abstract class ResLoader
{
    private static int s_nextId;

    protected object?[]? _args;
    protected ResourcesModule.LoadAssetCompleteHandler? _onComplete;
    protected ResourcesModule.LoadProgressHandler? _onProgress;
    protected ResourcesInfo? _info;
    protected ResourcesModule _module = null!;
    protected string _bundleName = string.Empty;
    protected LoadState _state = LoadState.State_None;

    protected ResLoader() => TakeNewId();

    public int id { get; private set; }

    public LoadState State => _state;

    public string BundleName => _bundleName;

    public virtual bool isComplete => _state is LoadState.State_Error or LoadState.State_Complete;

    /// <summary>Load slots this loader took from the module and has not yet given back.</summary>
    internal int HeldLoadSlots { get; set; }

    public virtual void Error()
    {
        _state = LoadState.State_Error;
        FireEvent();
        EngineLog.Warning("Cant load AB : " + _bundleName);
        _module.OnLoaderFinished(this);
    }

    public virtual void Complete()
    {
        FireEvent();
        _module.OnLoaderFinished(this);
    }

    public abstract void Start(bool immediate);

    public virtual void LoadBundle() { }

    /// <summary>Takes the waiting handlers off the loader and calls each with the handle; one that throws is
    /// logged and does not keep the others from running.</summary>
    public void FireEvent()
    {
        var handlers = _onComplete;
        if (handlers is null)
        {
            return;
        }
        _onComplete = null;
        _onProgress = null;
        foreach (ResourcesModule.LoadAssetCompleteHandler handler in handlers.GetInvocationList())
        {
            try
            {
                handler(_info);
            }
            catch (Exception e)
            {
                CLog.Error("资源加载回调异常[" + _bundleName + "]：" + e);
            }
        }
    }

    internal void Attach(ResourcesModule module, string bundleName)
    {
        _module = module;
        _bundleName = bundleName;
    }

    internal void AddRequest(ResourcesModule.LoadAssetCompleteHandler? handler, object?[]? args)
    {
        _onComplete += handler;
        _args = args;
    }

    internal void AddProgress(ResourcesModule.LoadProgressHandler? progress) => _onProgress += progress;

    /// <summary>After the module stopped every running load: a loader left loading starts again on its next request.</summary>
    internal void AbandonLoad()
    {
        HeldLoadSlots = 0;
        if (_state == LoadState.State_Loading)
        {
            _state = LoadState.State_None;
        }
    }

    protected void TakeNewId() => id = s_nextId++;

    /// <summary>Runs the load routine on its runner; without one the load fails.</summary>
    protected void RunOn(Platform.Scene.Component? runner, System.Collections.IEnumerator routine)
    {
        if (runner is null)
        {
            Error();
            return;
        }
        runner.StartRoutine(routine);
    }

    internal static void ResetIds() => s_nextId = 0;
}
