using Platform.Scene;

namespace GameFramework;

/// <summary>
/// Named states, each a list of objects with the active flag they take in it; <see cref="SetState"/> switches
/// one state's objects at once and leaves objects it does not list alone.
/// </summary>
public sealed class StateComponent : Component
{
    // No state may be named this: an empty name is how callers say "no state".
    private const string BlockedName = "";

    private List<StateDicItem> _stateDic = new();
    private string _currentState = "";

    /// <summary>The states in order; a component without any gets one unnamed, empty state.</summary>
    public List<StateDicItem> States
    {
        get
        {
            if (_stateDic.Count == 0)
            {
                _stateDic = [new StateDicItem()];
            }
            return _stateDic;
        }
        set => _stateDic = value ?? new List<StateDicItem>();
    }

    /// <summary>The name last applied, empty before the first.</summary>
    public string GetState() => _currentState;

    public void SetState(string? name)
    {
        if (name is null || name == BlockedName || !TryGetState(name, out var state))
        {
            return;
        }
        _currentState = name;
        foreach (var item in state.StateObjects)
        {
            if (SceneObject.IsAlive(item.Target) && item.Target!.ActiveSelf != item.Active)
            {
                item.Target.SetActive(item.Active);
            }
        }
    }

    /// <summary>The first state of that name (ordinal), or a new empty one.</summary>
    public bool TryGetState(string name, out State state)
    {
        foreach (var item in _stateDic)
        {
            if (string.Equals(item.Name, name, StringComparison.Ordinal))
            {
                state = item.State;
                return true;
            }
        }
        state = new State();
        return false;
    }

    public sealed class StateDicItem
    {
        public string Name { get; set; } = "";

        public State State { get; set; } = new();
    }

    public sealed class State
    {
        private List<StateObject>? _stateObjects;

        public State() { }

        /// <summary>The same targets as the other state, each inactive.</summary>
        public State(State other) : this(other.StateObjects) { }

        /// <summary>The same targets, each inactive.</summary>
        public State(List<StateObject> objects) => _stateObjects = objects.Select(o => new StateObject { Target = o.Target }).ToList();

        public List<StateObject> StateObjects
        {
            get => _stateObjects ??= new List<StateObject>();
            set => _stateObjects = value;
        }
    }

    public sealed class StateObject
    {
        public SceneObject? Target { get; set; }

        public bool Active { get; set; }
    }
}
