using Platform.Logging;

namespace GameFramework;

/// <summary>A stack of reusable items with optional get and release callbacks; the engine of the list and set pools.</summary>
public sealed class SimpleObjectPool<T> where T : class, new()
{
    private readonly Stack<T> m_Stack = new();
    private readonly HashSet<T> m_Released = new(ReferenceEqualityComparer.Instance);
    private readonly Action<T>? m_ActionOnGet;
    private readonly Action<T>? m_ActionOnRelease;

    public SimpleObjectPool(Action<T>? actionOnGet, Action<T>? actionOnRelease)
    {
        m_ActionOnGet = actionOnGet;
        m_ActionOnRelease = actionOnRelease;
    }

    public int countAll { get; private set; }

    public int countActive => countAll - countInactive;

    public int countInactive => m_Stack.Count;

    public T Get()
    {
        T element;
        if (m_Stack.Count == 0)
        {
            element = new T();
            countAll++;
        }
        else
        {
            element = m_Stack.Pop();
            m_Released.Remove(element);
        }
        m_ActionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        // A second push would later hand one item to two callers, so the repeat is refused.
        if (!m_Released.Add(element))
        {
            EngineLog.Error("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }
        m_ActionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
