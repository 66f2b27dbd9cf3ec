namespace Platform.Diagnostics;

/// <summary>
/// The engine objects made in this run, held weakly so that registering keeps nothing alive: an object dropped by
/// everyone leaves with the collector, a destroyed one is skipped. Objects may be made on loader threads.
/// </summary>
public sealed class ObjectRegistry : IObjectRegistry
{
    private const int FirstPruneAt = 256;

    private readonly List<WeakReference<IEngineObject>> _objects = new();
    private int _pruneAt = FirstPruneAt;

    /// <summary>Registers a new object with the run's registry.</summary>
    public static void Track(IEngineObject engineObject) => DeviceFacts.Objects.Add(engineObject);

    public void Add(IEngineObject engineObject)
    {
        lock (_objects)
        {
            _objects.Add(new WeakReference<IEngineObject>(engineObject));
            if (_objects.Count >= _pruneAt)
            {
                _objects.RemoveAll(static entry => !entry.TryGetTarget(out _));
                _pruneAt = Math.Max(FirstPruneAt, _objects.Count * 2);
            }
        }
    }

    public IReadOnlyList<ObjectSample> Sample<T>() where T : class
    {
        var live = new List<IEngineObject>();
        lock (_objects)
        {
            foreach (var entry in _objects)
            {
                if (entry.TryGetTarget(out var target) && target is T && !target.IsDestroyed)
                {
                    live.Add(target);
                }
            }
        }
        return live.Select(static o => new ObjectSample(o.Name, o.GetType().Name, o.RuntimeMemorySize)).ToArray();
    }
}
