/*
 * Runs one state at a time on behalf of an owner object. The constructor registers the states and
 * calls OnInit on each, Start enters the first one, and from then on Update and FireEvent pass
 * frames and events to whichever state is current. A state switches by calling ChangeState on its
 * base class, which comes back to the internal ChangeState here. Shutdown leaves the current
 * state, destroys them all and empties both dictionaries, so a later Start finds no state and
 * throws.
 */
namespace GameFramework;

/// <summary>
/// A state machine over an owner: a fixed set of states keyed by class full name, named data, and one current
/// state that receives enter, update, leave and events.
/// </summary>
public sealed class Fsm<T> : FsmBase, IFsm<T> where T : class
{
    private readonly Dictionary<string, FsmState<T>> _states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Variable> _data = new(StringComparer.Ordinal);
    private FsmState<T>? _currentState;
    /// <summary>
    /// Sum of the elapse values, not the realElapse ones, since the current state was entered.
    /// </summary>
    private float _currentStateTime;
    private bool _isDestroyed;

    /// <summary>Builds the machine and initialises every state, in the order given.</summary>
    public Fsm(string? name, T owner, params FsmState<T>[] states) : base(name)
    {
        if (owner is null)
        {
            throw new GameFrameworkException("FSM owner is invalid.");
        }
        if (states is null || states.Length == 0)
        {
            throw new GameFrameworkException("FSM states is invalid.");
        }
        Owner = owner;
        // Set before the states are added, because AddState's error text uses it and OnInit may
        // read it. An owner type Game.Hero with the name "ai" gives "Game.Hero.ai".
        FullName = GetFullName(typeof(T), Name);
        foreach (var state in states)
        {
            AddState(state);
        }
    }

    public T Owner { get; }

    public override Type OwnerType => typeof(T);

    public override int FsmStateCount => _states.Count;

    /// <summary>
    /// Already true inside the first state's OnEnter, so calling Start from there throws.
    /// </summary>
    public override bool IsRunning => _currentState is not null;

    public override bool IsDestroyed => _isDestroyed;

    public FsmState<T>? CurrentState => _currentState;

    public override string? CurrentStateName => _currentState?.GetType().FullName;

    public override float CurrentStateTime => _currentStateTime;

    public void Start<TState>() where TState : FsmState<T> => Start(typeof(TState));

    public void Start(Type stateType)
    {
        ArgumentNullException.ThrowIfNull(stateType);
        if (IsRunning)
        {
            throw new GameFrameworkException("FSM is running, can not start again.");
        }
        var state = GetState(stateType)
            ?? throw new GameFrameworkException($"FSM '{FullName}' can not start state '{stateType.FullName}' which is not exist.");
        Enter(state);
    }

    public bool HasState<TState>() where TState : FsmState<T> => HasState(typeof(TState));

    public bool HasState(Type stateType) => _states.ContainsKey(KeyOf(stateType));

    public TState? GetState<TState>() where TState : FsmState<T> => (TState?)GetState(typeof(TState));

    /// <summary>
    /// Matches the exact class only: asking for a base class of a registered state returns null.
    /// </summary>
    public FsmState<T>? GetState(Type stateType) => _states.GetValueOrDefault(KeyOf(stateType));

    public void FireEvent(object? sender, int eventId) => FireEvent(sender, eventId, null);

    public void FireEvent(object? sender, int eventId, object? userData)
    {
        // Throws before Start and after Shutdown; an event id the current state has no handler for
        // is ignored.
        var state = _currentState ?? throw new GameFrameworkException("Current state is invalid.");
        state.OnEvent(this, sender, eventId, userData);
    }

    public bool HasData(string name) => _data.ContainsKey(CheckedName(name));

    public Variable? GetData(string name) => _data.GetValueOrDefault(CheckedName(name));

    /// <summary>
    /// A missing name gives null, but a stored value of another type makes the cast throw.
    /// </summary>
    public TData? GetData<TData>(string name) where TData : Variable => (TData?)GetData(name);

    /// <summary>
    /// Setting a name again replaces its value.
    /// </summary>
    public void SetData<TData>(string name, TData data) where TData : Variable => _data[CheckedName(name)] = data;

    public bool RemoveData(string name) => _data.Remove(CheckedName(name));

    /// <summary>Leaves the current state and enters the target; the target may be the current state's own class.</summary>
    internal void ChangeState(Type stateType)
    {
        ArgumentNullException.ThrowIfNull(stateType);
        var current = _currentState ?? throw new GameFrameworkException("Current state is invalid.");
        // Looked up before anything is left, so an unknown class throws while the current state
        // stays in place.
        var target = GetState(stateType)
            ?? throw new GameFrameworkException($"FSM '{FullName}' can not change state to '{stateType.FullName}' which is not exist.");
        // The old state is still current during this call; false tells it that another state
        // follows.
        current.OnLeave(this, false);
        Enter(target);
    }

    internal override void Update(float elapse, float realElapse)
    {
        if (_currentState is null)
        {
            return;
        }
        // Added before OnUpdate, so the state sees a time that includes this frame: after two
        // frames of 0.02 it reads 0.04. If OnUpdate changes state, the new one starts at 0 and
        // gets its first update on the next call.
        _currentStateTime += elapse;
        _currentState.OnUpdate(this, elapse, realElapse);
    }

    internal override void Shutdown()
    {
        if (_isDestroyed)
        {
            return;
        }
        if (_currentState is not null)
        {
            // True tells the state that the machine is ending and nothing will be entered after
            // it.
            _currentState.OnLeave(this, true);
            _currentState = null;
            _currentStateTime = 0f;
        }
        foreach (var state in _states.Values)
        {
            state.OnDestroy(this);
        }
        _states.Clear();
        _data.Clear();
        // FsmManager.Update reads this flag to skip the machine and then drop it from its list.
        _isDestroyed = true;
    }

    private void AddState(FsmState<T> state)
    {
        if (state is null)
        {
            throw new GameFrameworkException("FSM states is invalid.");
        }
        var key = KeyOf(state.GetType());
        // The key is the class name, so two instances of one class cannot share a machine.
        if (!_states.TryAdd(key, state))
        {
            throw new GameFrameworkException($"FSM '{FullName}' state '{key}' is already exist.");
        }
        // Runs while the machine is still being built: states listed later are not registered yet,
        // so GetState returns null for them here.
        state.OnInit(this);
    }

    private void Enter(FsmState<T> state)
    {
        // Time and current state are set before OnEnter, since OnEnter may itself change state.
        // Setting them afterwards would overwrite the state that the nested change had entered.
        _currentStateTime = 0f;
        _currentState = state;
        state.OnEnter(this);
    }

    private static string KeyOf(Type stateType) => stateType.FullName ?? stateType.Name;

    private static string CheckedName(string name) =>
        string.IsNullOrEmpty(name) ? throw new GameFrameworkException("Data name is invalid.") : name;
}
