/*
 * Keeps machines in a dictionary for lookup by owner type and name, and in a list that fixes the
 * update order. CreateFsm adds to both. DestroyFsm removes the dictionary entry and shuts the
 * machine down at once, while the list entry waits for the clean-up at the end of Update. Shutdown
 * ends the remaining machines and empties both.
 */
namespace GameFramework;

/// <summary>Creates, finds and destroys state machines, and updates every live one each frame in creation order.</summary>
public sealed class FsmManager : GameFrameModule, IFsmManager
{
    private readonly Dictionary<string, FsmBase> _fsms = new(StringComparer.Ordinal);
    /// <summary>
    /// May still hold destroyed machines until the next Update ends, which is why Count reads the
    /// dictionary instead.
    /// </summary>
    private readonly List<FsmBase> _updateOrder = new();

    public override int Priority => ModulePriority.FsmPriority;

    public int Count => _fsms.Count;

    public override void Init() => CompleteInit();

    public override void Start() { }

    /// <summary>
    /// Walks by index so machines made during the walk are updated in it. Destroyed machines are skipped and
    /// dropped only after the walk, so destroying one mid-walk never makes another miss its update.
    /// </summary>
    public override void Update(float elapse, float realElapse)
    {
        for (var i = 0; i < _updateOrder.Count; i++)
        {
            var fsm = _updateOrder[i];
            if (!fsm.IsDestroyed)
            {
                fsm.Update(elapse, realElapse);
            }
        }
        _updateOrder.RemoveAll(static fsm => fsm.IsDestroyed);
    }

    public override void Shutdown()
    {
        // Walks a copy, because a state's OnLeave or OnDestroy may create or destroy machines and
        // so change the dictionary.
        foreach (var fsm in _fsms.Values.ToArray())
        {
            fsm.Shutdown();
        }
        _fsms.Clear();
        _updateOrder.Clear();
        IsInitialized = false;
    }

    public bool HasFsm<T>() where T : class => HasFsm<T>(string.Empty);

    public bool HasFsm<T>(string name) where T : class => _fsms.ContainsKey(FsmBase.GetFullName(typeof(T), name));

    public IFsm<T>? GetFsm<T>() where T : class => GetFsm<T>(string.Empty);

    public IFsm<T>? GetFsm<T>(string name) where T : class =>
        _fsms.GetValueOrDefault(FsmBase.GetFullName(typeof(T), name)) as IFsm<T>;

    public FsmBase[] GetAllFsms() => _fsms.Values.ToArray();

    public IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states) where T : class => CreateFsm(string.Empty, owner, states);

    public IFsm<T> CreateFsm<T>(string name, T owner, params FsmState<T>[] states) where T : class
    {
        var fullName = FsmBase.GetFullName(typeof(T), name);
        // Checked before the machine is built, so a taken name throws without running any state's
        // OnInit.
        if (_fsms.ContainsKey(fullName))
        {
            throw new GameFrameworkException($"Already exist FSM '{fullName}'.");
        }
        var fsm = new Fsm<T>(name, owner, states) { FullName = fullName };
        // Registered only after the constructor returns, so GetFsm does not find the new machine
        // during its states' OnInit.
        _fsms.Add(fullName, fsm);
        _updateOrder.Add(fsm);
        return fsm;
    }

    public bool DestroyFsm<T>() where T : class => DestroyFsm<T>(string.Empty);

    public bool DestroyFsm<T>(string name) where T : class
    {
        var fullName = FsmBase.GetFullName(typeof(T), name);
        // Removed before Shutdown, so the leaving states no longer find the machine here and its
        // name is already free for a new one.
        if (!_fsms.Remove(fullName, out var fsm))
        {
            return false;
        }
        fsm.Shutdown();
        return true;
    }

    public bool DestroyFsm<T>(IFsm<T> fsm) where T : class
    {
        if (fsm is null)
        {
            throw new GameFrameworkException("FSM is invalid.");
        }
        // The lookup goes by T and name, so the machine destroyed is the one now registered under
        // that key; false means there was none.
        return DestroyFsm<T>(fsm.Name);
    }
}
