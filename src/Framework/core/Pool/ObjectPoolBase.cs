namespace GameFramework;

/// <summary>What the pool manager sees of a pool, whatever its object type.</summary>
public abstract class ObjectPoolBase(string name)
{
    public string Name { get; } = name ?? string.Empty;

    public string FullName => Utility.Text.GetFullName(ObjectType, Name);

    public abstract Type ObjectType { get; }

    /// <summary>Objects held, in use or free.</summary>
    public abstract int Count { get; }

    public abstract bool AllowMultiSpawn { get; }

    /// <summary>Seconds of real time between automatic releases.</summary>
    public abstract float AutoReleaseInterval { get; set; }

    public abstract int Capacity { get; set; }

    /// <summary>Seconds after its last use that a free object counts as expired.</summary>
    public abstract float ExpireTime { get; set; }

    public abstract int Priority { get; set; }

    /// <summary>Releases as many objects as the pool holds above its capacity, plus every expired one.</summary>
    public abstract void Release();

    public abstract void Release(int toReleaseCount);

    public abstract void ReleaseAllUnused();

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Shutdown();
}
