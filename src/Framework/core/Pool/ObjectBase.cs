using Platform.Timing;

namespace GameFramework;

/// <summary>Base of anything a pool holds: a target with a name, a lock, a priority and the time it was last used.</summary>
public abstract class ObjectBase
{
    private int _hashCode;

    protected ObjectBase(object target) : this(null, target, false, 0) { }

    protected ObjectBase(string? name, object target) : this(name, target, false, 0) { }

    protected ObjectBase(string? name, object target, bool locked) : this(name, target, locked, 0) { }

    protected ObjectBase(string? name, object target, int priority) : this(name, target, false, priority) { }

    protected ObjectBase(string? name, object target, bool locked, int priority)
    {
        Name = name ?? string.Empty;
        Target = target ?? throw new GameFrameworkException(Utility.Text.Format("Target '{0}' is invalid.", name));
        Locked = locked;
        Priority = priority;
        LastUseTime = EngineTime.Now();
    }

    public string Name { get; }

    public object Target { get; }

    /// <summary>The target's hash code, taken on first read.</summary>
    public virtual int HashCode
    {
        get
        {
            if (_hashCode == 0)
            {
                _hashCode = Target.GetHashCode();
            }
            return _hashCode;
        }
        set => _hashCode = value;
    }

    public bool Locked { get; set; }

    public int Priority { get; set; }

    /// <summary>Local time of the last spawn or unspawn.</summary>
    public DateTime LastUseTime { get; set; }

    protected internal virtual void OnSpawn() { }

    protected internal virtual void OnUnspawn() { }

    /// <summary>Destroys the target; called once the pool lets the object go.</summary>
    protected internal abstract void Release();
}
