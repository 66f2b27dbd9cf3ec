namespace Platform.Desktop;

/// <summary>GPU copies made on first use and freed once they go unused for a while, so dropped assets do not pile up.</summary>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> load, Action<TValue> unload) where TKey : notnull
{
    private readonly Dictionary<TKey, Entry> _entries = new();
    private readonly List<TKey> _unused = new();

    public int Count => _entries.Count;

    public TValue Get(TKey key, int frame)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = new Entry(load(key));
            _entries[key] = entry;
        }
        entry.LastUsed = frame;
        return entry.Value;
    }

    /// <summary>The copy when there is one, marked as used; makes none.</summary>
    public bool TryGet(TKey key, int frame, out TValue value)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            entry.LastUsed = frame;
            value = entry.Value;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>Frees the copy of one key now, so the next use makes a fresh one.</summary>
    public void Forget(TKey key)
    {
        if (_entries.Remove(key, out var entry))
        {
            unload(entry.Value);
        }
    }

    public void ReleaseUnusedSince(int frame)
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsed < frame)
            {
                _unused.Add(key);
            }
        }
        foreach (var key in _unused)
        {
            Forget(key);
        }
        _unused.Clear();
    }

    public void Clear() => ReleaseUnusedSince(int.MaxValue);

    private sealed class Entry(TValue value)
    {
        public TValue Value { get; } = value;

        public int LastUsed { get; set; }
    }
}
