/*
 * Lends out objects by name and takes them back by target, keeping one record per object in a
 * linked list searched from its oldest entry. Register and Unspawn end in a release pass, as does
 * a changed Capacity or ExpireTime; Update starts one when its timer is due. A pass offers the
 * free, unlocked objects to a filter, then unlinks and releases the chosen ones. In-use and locked
 * objects are not offered, so Count can stay above Capacity; Shutdown releases them too. Nothing
 * here takes a lock, so calls must not overlap across threads.
 */
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// Objects of one type handed out by name and taken back. Free objects go, through the release filter, when
/// the pool holds more than its capacity, when they expire, on demand, and on a real-time timer.
/// </summary>
public sealed class ObjectPool<T> : ObjectPoolBase where T : ObjectBase
{
    private readonly LinkedList<ObjectRecord<T>> _records = new();
    private readonly ReleaseObjectFilterCallback<T> _defaultFilter = DefaultReleaseObjectFilter;
    private int _capacity;
    private float _expireTime;
    /// <summary>
    /// Real seconds since the last release pass of any kind; the passes set it back to zero, so a
    /// manual one also postpones the timed one.
    /// </summary>
    private float _autoReleaseTime;

    internal ObjectPool(string name, bool allowMultiSpawn, float autoReleaseInterval, int capacity, float expireTime, int priority)
        : base(name)
    {
        AllowMultiSpawn = allowMultiSpawn;
        AutoReleaseInterval = autoReleaseInterval;
        // Written to the fields, not the properties, whose setters would start a release pass on a
        // half-built pool.
        _capacity = CheckedCapacity(capacity);
        _expireTime = CheckedExpireTime(expireTime);
        Priority = priority;
    }

    public override Type ObjectType => typeof(T);

    public override int Count => _records.Count;

    public override bool AllowMultiSpawn { get; }

    public override float AutoReleaseInterval { get; set; }

    public override int Capacity
    {
        get => _capacity;
        set => StoreThenRelease(ref _capacity, CheckedCapacity(value));
    }

    public override float ExpireTime
    {
        get => _expireTime;
        set => StoreThenRelease(ref _expireTime, CheckedExpireTime(value));
    }

    public override int Priority { get; set; }

    /// <summary>Adds an object, in use or free; an object beyond the capacity makes room at once.</summary>
    public void Register(T obj, bool spawned)
    {
        if (obj is null)
        {
            throw new GameFrameworkException("Object is invalid.");
        }
        var record = new ObjectRecord<T>(obj, spawned);
        _records.AddLast(record);
        if (spawned)
        {
            obj.OnSpawn();
        }
        // A new object that is free and unlocked is itself a candidate. With capacity 2 and two
        // objects in use, a third registered as free is released before Register returns.
        Release();
    }

    public bool CanSpawn(string? name) => FindSpawnable(name ?? string.Empty) is not null;

    /// <summary>The first object of the name that may be handed out, or null.</summary>
    public T? Spawn(string? name) => FindSpawnable(name ?? string.Empty)?.Spawn();

    public void Unspawn(object target)
    {
        CheckedTarget(target);
        // Shutdown leaves the list empty, so a late return ends quietly here; in a pool that still
        // holds objects, an unknown target raises in RecordOf.
        if (_records.Count == 0)
        {
            return;
        }
        RecordOf(target).Unspawn();
        Release();
    }

    public void SetLocked(object target, bool locked) => RecordOf(CheckedTarget(target)).Object.Locked = locked;

    public void SetPriority(object target, int priority) => RecordOf(CheckedTarget(target)).Object.Priority = priority;

    public override void Release() => Release(_records.Count - _capacity, _defaultFilter);

    public override void Release(int toReleaseCount) => Release(toReleaseCount, _defaultFilter);

    public void Release(ReleaseObjectFilterCallback<T> filter) => Release(_records.Count - _capacity, filter);

    public void Release(int toReleaseCount, ReleaseObjectFilterCallback<T> filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        _autoReleaseTime = 0f;
        // Below capacity the count is negative and becomes zero, yet the filter still runs,
        // because expired objects go whatever the count.
        var chosen = filter(Candidates(), Math.Max(0, toReleaseCount), ExpiryMoment());
        if (chosen is not { Count: > 0 })
        {
            return;
        }
        foreach (var obj in chosen)
        {
            ReleaseObject(obj);
        }
    }

    public override void ReleaseAllUnused()
    {
        _autoReleaseTime = 0f;
        // Candidates builds a separate list, so ReleaseObject can unlink records during the loop.
        foreach (var obj in Candidates())
        {
            ReleaseObject(obj);
        }
    }

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        _autoReleaseTime += realElapseSeconds;
        if (_autoReleaseTime < AutoReleaseInterval)
        {
            return;
        }
        Utils.LogForMat("Object pool '{0}' auto release start.", FullName);
        Release();
        Utils.LogForMat("Object pool '{0}' auto release complete.", FullName);
    }

    internal override void Shutdown()
    {
        foreach (var record in _records)
        {
            record.Object.Release();
        }
        _records.Clear();
    }

    /// <summary>Expired objects first, whatever the count; then the lowest priority, the oldest among equals.</summary>
    private static List<T> DefaultReleaseObjectFilter(List<T> candidates, int toReleaseCount, DateTime expireTime)
    {
        var chosen = new List<T>();
        // Ten objects with capacity 7 ask for 3: two expired ones are taken here, leaving 1 for
        // the priority loop. With four expired the count falls to -1 and that loop is skipped.
        if (expireTime > DateTime.MinValue)
        {
            chosen.AddRange(candidates.Where(c => c.LastUseTime <= expireTime));
            candidates.RemoveAll(c => c.LastUseTime <= expireTime);
            toReleaseCount -= chosen.Count;
        }
        while (toReleaseCount > 0 && candidates.Count > 0)
        {
            var pick = candidates[0];
            foreach (var candidate in candidates)
            {
                if (candidate.Priority < pick.Priority || (candidate.Priority == pick.Priority && candidate.LastUseTime < pick.LastUseTime))
                {
                    pick = candidate;
                }
            }
            candidates.Remove(pick);
            chosen.Add(pick);
            toReleaseCount--;
        }
        return chosen;
    }

    private ObjectRecord<T>? FindSpawnable(string name) =>
        _records.FirstOrDefault(r => r.Object.Name == name && (AllowMultiSpawn || !r.IsInUse));

    private List<T> Candidates() => _records.Where(r => !r.IsInUse && !r.Object.Locked).Select(r => r.Object).ToList();

    /// <summary>Now minus the expire time; the earliest date when nothing expires or the span reaches past it.</summary>
    private DateTime ExpiryMoment()
    {
        if (_expireTime >= float.MaxValue)
        {
            return DateTime.MinValue;
        }
        var now = EngineTime.Now();
        // The span is tested first because AddSeconds throws when the result would fall before
        // DateTime.MinValue. At 12:00:00 with an expire time of 60 the moment is 11:59:00, so a
        // free object last used at 11:58:30 has expired.
        return (now - DateTime.MinValue).TotalSeconds <= _expireTime ? DateTime.MinValue : now.AddSeconds(-_expireTime);
    }

    private void ReleaseObject(T obj)
    {
        // First throws if a filter returns an object this pool does not hold. The record is
        // unlinked before the object's Release, so it is gone even if that call fails.
        var record = _records.First(r => ReferenceEquals(r.Object, obj));
        _records.Remove(record);
        obj.Release();
        Utils.LogForMat("Object pool '{0}' release '{1}'.", FullName, obj.Name);
    }

    private ObjectRecord<T> RecordOf(object target) =>
        _records.FirstOrDefault(r => Equals(r.Object.Target, target))
        ?? throw new GameFrameworkException(Utility.Text.Format("Can not find target in object pool '{0}'.", FullName));

    /// <summary>A changed limit releases at once what it no longer allows.</summary>
    private void StoreThenRelease<TValue>(ref TValue field, TValue value) where TValue : IEquatable<TValue>
    {
        if (field.Equals(value))
        {
            return;
        }
        // Stored before the pass, since Release reads the limits from the fields.
        field = value;
        Release();
    }

    private static object CheckedTarget(object target) => target ?? throw new GameFrameworkException("Target is invalid.");

    private static int CheckedCapacity(int capacity) =>
        capacity >= 0 ? capacity : throw new GameFrameworkException("Capacity is invalid.");

    /// <summary>
    /// The comparison is false for NaN, so NaN is refused along with negative values.
    /// </summary>
    private static float CheckedExpireTime(float expireTime) =>
        expireTime >= 0f ? expireTime : throw new GameFrameworkException("ExpireTime is invalid.");
}
