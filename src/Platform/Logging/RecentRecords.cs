using System.Collections;

namespace Platform.Logging;

/// <summary>Records of one kind, oldest first, of which only the latest <see cref="RecordLimit.Current"/> are kept.</summary>
public sealed class RecentRecords<T> : IReadOnlyList<T>
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        _items.Add(item);
        if (RecordLimit.Current is { } limit && _items.Count > limit)
        {
            _items.RemoveRange(0, _items.Count - limit);
        }
    }

    public void Clear() => _items.Clear();

    public IEnumerator<T> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
