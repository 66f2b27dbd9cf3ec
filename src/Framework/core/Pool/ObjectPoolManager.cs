/*
 * Creates, finds, updates and destroys object pools, holding them in one dictionary keyed by full
 * name. The create methods all end in Create, which builds the closed generic pool by reflection.
 * Update lets each pool advance its own release timer, while Release and ReleaseAllUnused run over
 * the pools at once in priority order. Destroying a pool, or shutting the module down, also
 * releases the objects still in use.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace GameFramework;

/// <summary>The module that owns every object pool, filed under "{object type}.{pool name}".</summary>
public sealed class ObjectPoolManager : GameFrameModule
{
    public const int DefaultCapacity = int.MaxValue;
    /// <summary>
    /// ObjectPool takes float.MaxValue as never expiring. Create passes the same value as the
    /// auto-release interval, so the timer of a default pool does not come due in practice.
    /// </summary>
    public const float DefaultExpireTime = float.MaxValue;
    public const int DefaultPriority = 0;

    private readonly Dictionary<string, ObjectPoolBase> _pools = new(StringComparer.Ordinal);
    private readonly List<ObjectPoolBase> _updating = new();

    public override int Priority => ModulePriority.ObjectPoolPriority;

    public int Count => _pools.Count;

    public override void Init() => CompleteInit();

    public override void Start() { }

    public override void Update(float elapse, float realElapse)
    {
        // A snapshot kept between frames: a pool's update may create or drop pools.
        _updating.AddRange(_pools.Values);
        try
        {
            // A pool destroyed earlier in this loop is still visited; its Shutdown has already
            // emptied it, so there is nothing left to release.
            foreach (var pool in _updating)
            {
                pool.Update(elapse, realElapse);
            }
        }
        finally
        {
            // Cleared even when a pool throws, or the leftovers would be updated twice in the next
            // frame.
            _updating.Clear();
        }
    }

    public override void Shutdown()
    {
        foreach (var pool in _pools.Values)
        {
            pool.Shutdown();
        }
        _pools.Clear();
        IsInitialized = false;
    }

    public bool HasObjectPool<T>(string? name = null) where T : ObjectBase => _pools.ContainsKey(Utility.Text.GetFullName<T>(name));

    public bool HasObjectPool(Type objectType, string? name = null) => _pools.ContainsKey(FullName(objectType, name));

    /// <summary>
    /// Takes the whole dictionary key, unlike the generic overload, whose string is the pool name
    /// alone.
    /// </summary>
    public bool HasObjectPool(string fullName) => _pools.ContainsKey(fullName);

    public ObjectPool<T>? GetObjectPool<T>(string? name = null) where T : ObjectBase =>
        _pools.GetValueOrDefault(Utility.Text.GetFullName<T>(name)) as ObjectPool<T>;

    public ObjectPoolBase? GetObjectPool(Type objectType, string? name = null) => _pools.GetValueOrDefault(FullName(objectType, name));

    public ObjectPoolBase? GetObjectPool(string fullName) => _pools.GetValueOrDefault(fullName);

    /// <summary>All pools; sorted by priority, lowest first, when asked.</summary>
    public ObjectPoolBase[] GetAllObjectPools(bool sort = false)
    {
        // The array is a copy, so Release and ReleaseAllUnused can loop over it while an object's
        // own code creates or destroys pools. OrderBy is stable: equal priorities keep the
        // dictionary's order.
        var pools = _pools.Values.ToArray();
        return sort ? pools.OrderBy(p => p.Priority).ToArray() : pools;
    }

    /// <summary>A pool that hands each object to one user at a time.</summary>
    public ObjectPool<T> CreateSingleSpawnObjectPool<T>(string? name = null, int capacity = DefaultCapacity,
        float expireTime = DefaultExpireTime, int priority = DefaultPriority) where T : ObjectBase =>
        (ObjectPool<T>)Create(typeof(T), name, allowMultiSpawn: false, capacity, expireTime, priority);

    /// <summary>A pool that hands the same object to any number of users.</summary>
    public ObjectPool<T> CreateMultiSpawnObjectPool<T>(string? name = null, int capacity = DefaultCapacity,
        float expireTime = DefaultExpireTime, int priority = DefaultPriority) where T : ObjectBase =>
        (ObjectPool<T>)Create(typeof(T), name, allowMultiSpawn: true, capacity, expireTime, priority);

    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string? name = null, int capacity = DefaultCapacity,
        float expireTime = DefaultExpireTime, int priority = DefaultPriority) =>
        Create(objectType, name, allowMultiSpawn: false, capacity, expireTime, priority);

    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string? name = null, int capacity = DefaultCapacity,
        float expireTime = DefaultExpireTime, int priority = DefaultPriority) =>
        Create(objectType, name, allowMultiSpawn: true, capacity, expireTime, priority);

    public bool DestroyObjectPool<T>(string? name = null) where T : ObjectBase => DestroyObjectPool(Utility.Text.GetFullName<T>(name));

    public bool DestroyObjectPool(Type objectType, string? name = null) => DestroyObjectPool(FullName(objectType, name));

    public bool DestroyObjectPool(ObjectPoolBase objectPool)
    {
        if (objectPool is null)
        {
            throw new GameFrameworkException("Object pool is invalid.");
        }
        // Looked up by full name, not by instance; the result is false when no pool is filed under
        // that name.
        return DestroyObjectPool(objectPool.FullName);
    }

    /// <summary>Every pool's release, lowest priority first.</summary>
    public void Release()
    {
        foreach (var pool in GetAllObjectPools(sort: true))
        {
            pool.Release();
        }
    }

    public void ReleaseAllUnused()
    {
        foreach (var pool in GetAllObjectPools(sort: true))
        {
            pool.ReleaseAllUnused();
        }
    }

    private bool DestroyObjectPool(string fullName)
    {
        // Taken out before Shutdown, so code run by an object's Release no longer finds the pool
        // here.
        if (!_pools.Remove(fullName, out var pool))
        {
            return false;
        }
        pool.Shutdown();
        return true;
    }

    private ObjectPoolBase Create(Type objectType, string? name, bool allowMultiSpawn, int capacity, float expireTime, int priority)
    {
        var fullName = FullName(objectType, name);
        if (_pools.ContainsKey(fullName))
        {
            throw new GameFrameworkException(Utility.Text.Format("Already exist object pool '{0}'.", fullName));
        }
        // FullName has checked the type by now; MakeGenericType would throw on one that breaks the
        // ObjectBase constraint. The pool's constructor is internal, hence NonPublic, and the
        // argument array must follow its parameter order. With a time of 60, an object freed at
        // second 0 can outlive a pass at 59, which restarts the timer, and go at about 119.
        var poolType = typeof(ObjectPool<>).MakeGenericType(objectType);
        try
        {
            // One time value serves as both the expire time and the auto-release interval.
            var pool = (ObjectPoolBase)Activator.CreateInstance(poolType, BindingFlags.Instance | BindingFlags.NonPublic,
                null, [name ?? string.Empty, allowMultiSpawn, expireTime, capacity, expireTime, priority], null)!;
            // Reached once the constructor has accepted the capacity and expire time, so refused
            // values leave nothing filed.
            _pools.Add(fullName, pool);
            return pool;
        }
        catch (TargetInvocationException e) when (e.InnerException is GameFrameworkException invalid)
        {
            // Reflection wraps what the constructor throws; this raises the inner exception with
            // its stack trace kept, as a direct call would. The throw below is not reached, but
            // the compiler cannot tell that Throw does not return.
            ExceptionDispatchInfo.Throw(invalid);
            throw;
        }
    }

    /// <summary>The pool's full name, after checking that the type is a pooled-object type.</summary>
    private static string FullName(Type objectType, string? name)
    {
        if (objectType is null)
        {
            throw new GameFrameworkException("Object type is invalid.");
        }
        if (!typeof(ObjectBase).IsAssignableFrom(objectType))
        {
            throw new GameFrameworkException(Utility.Text.Format("Object type '{0}' is invalid.", objectType.FullName));
        }
        return Utility.Text.GetFullName(objectType, name);
    }
}
