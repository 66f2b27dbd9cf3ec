using Platform.Logging;

namespace Platform.Scene;

/// <summary>
/// A run's single instances, one per type: the managers and controllers a game reaches through its static
/// facades. A host disposes the table with its world, so the next run starts with none of them. Safe to use from
/// any thread; what an instance does with threads is its own affair.
/// </summary>
public sealed class WorldServices
{
    private readonly Dictionary<Type, object> _services = new();

    /// <summary>The table of the running world, or, before any host runs, the process's own table.</summary>
    public static WorldServices Current => World.HasCurrent ? World.Current.Services : Detached;

    /// <summary>The table used while no world runs; cleared with the process state.</summary>
    internal static WorldServices Detached { get; } = new();

    /// <summary>The instance of the type, made with its default constructor the first time it is asked for.</summary>
    public T Get<T>() where T : class, new() => Get(static () => new T());

    /// <summary>The instance of the type, made by <paramref name="make"/> the first time it is asked for. The maker
    /// runs outside the table's lock, so it may ask for other instances; should two threads race, the first kept wins.</summary>
    public T Get<T>(Func<T> make) where T : class
    {
        if (Find<T>() is { } found)
        {
            return found;
        }
        var made = make();
        lock (_services)
        {
            if (_services.TryGetValue(typeof(T), out var kept))
            {
                return (T)kept;
            }
            _services[typeof(T)] = made;
            return made;
        }
    }

    /// <summary>The instance of the type when one was made or set; null otherwise.</summary>
    public T? Find<T>() where T : class
    {
        lock (_services)
        {
            return _services.TryGetValue(typeof(T), out var service) ? (T)service : null;
        }
    }

    /// <summary>Keeps <paramref name="service"/> as the type's instance.</summary>
    public T Set<T>(T service) where T : class
    {
        lock (_services)
        {
            _services[typeof(T)] = service;
        }
        return service;
    }

    /// <summary>Forgets the type's instance, whatever it is.</summary>
    public void Remove<T>() where T : class
    {
        lock (_services)
        {
            _services.Remove(typeof(T));
        }
    }

    /// <summary>Forgets the type's instance if it is still <paramref name="service"/>.</summary>
    public void Forget<T>(T service) where T : class
    {
        lock (_services)
        {
            if (_services.TryGetValue(typeof(T), out var kept) && ReferenceEquals(kept, service))
            {
                _services.Remove(typeof(T));
            }
        }
    }

    /// <summary>Takes over every instance of <paramref name="other"/>, which is left empty; an instance this table
    /// already has is kept.</summary>
    internal void TakeOver(WorldServices other)
    {
        KeyValuePair<Type, object>[] taken;
        lock (other._services)
        {
            taken = other._services.ToArray();
            other._services.Clear();
        }
        lock (_services)
        {
            foreach (var (type, service) in taken)
            {
                _services.TryAdd(type, service);
            }
        }
    }

    /// <summary>Disposes every disposable instance and forgets them all.</summary>
    public void Clear()
    {
        object[] services;
        lock (_services)
        {
            services = _services.Values.ToArray();
            _services.Clear();
        }
        foreach (var service in services.OfType<IDisposable>())
        {
            try
            {
                service.Dispose();
            }
            catch (Exception e)
            {
                EngineLog.Error($"{service.GetType().Name} failed to dispose: {e}");
            }
        }
    }
}
