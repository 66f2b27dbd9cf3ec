using Platform.Logging;

namespace GameFramework;

/// <summary>A stack of reusable items with optional get and release callbacks; the engine of the list and set pools.</summary>
public sealed class SimpleObjectPool<T> where T : class, new()
{
    private readonly Stack<T> _stack = new();
    private readonly HashSet<T> _released = new(ReferenceEqualityComparer.Instance);
    private readonly Action<T>? _actionOnGet;
    private readonly Action<T>? _actionOnRelease;

    public SimpleObjectPool(Action<T>? actionOnGet, Action<T>? actionOnRelease)
    {
        _actionOnGet = actionOnGet;
        _actionOnRelease = actionOnRelease;
    }

    public int countAll { get; private set; }

    public int countActive => countAll - countInactive;

    public int countInactive => _stack.Count;

    public T Get()
    {
        T element;
        if (_stack.Count == 0)
        {
            element = new T();
            countAll++;
        }
        else
        {
            element = _stack.Pop();
            _released.Remove(element);
        }
        _actionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        // A second push would later hand one item to two callers, so the repeat is refused.
        if (!_released.Add(element))
        {
            EngineLog.Error("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }
        _actionOnRelease?.Invoke(element);
        _stack.Push(element);
    }
}
