using System.Collections;

namespace GameFramework;

/// <summary>A doubly linked list that keeps its removed nodes for later insertions, so steady use allocates nothing.</summary>
public sealed class GameFrameworkLinkedList<T> : ICollection<T>
{
    private readonly LinkedList<T> m_LinkedList = new();
    private readonly Queue<LinkedListNode<T>> m_CachedNodes = new();

    public int Count => m_LinkedList.Count;

    public int CachedNodeCount => m_CachedNodes.Count;

    public LinkedListNode<T>? First => m_LinkedList.First;

    public LinkedListNode<T>? Last => m_LinkedList.Last;

    public bool IsReadOnly => false;

    public LinkedListNode<T> AddAfter(LinkedListNode<T> node, T value)
    {
        var newNode = AcquireNode(value);
        m_LinkedList.AddAfter(node, newNode);
        return newNode;
    }

    public LinkedListNode<T> AddBefore(LinkedListNode<T> node, T value)
    {
        var newNode = AcquireNode(value);
        m_LinkedList.AddBefore(node, newNode);
        return newNode;
    }

    public LinkedListNode<T> AddFirst(T value)
    {
        var node = AcquireNode(value);
        m_LinkedList.AddFirst(node);
        return node;
    }

    public LinkedListNode<T> AddLast(T value)
    {
        var node = AcquireNode(value);
        m_LinkedList.AddLast(node);
        return node;
    }

    void ICollection<T>.Add(T value) => AddLast(value);

    public void Clear()
    {
        var current = m_LinkedList.First;
        while (current != null)
        {
            var next = current.Next;
            m_LinkedList.Remove(current);
            ReleaseNode(current);
            current = next;
        }
    }

    public void ClearCachedNodes() => m_CachedNodes.Clear();

    public bool Contains(T value) => m_LinkedList.Contains(value);

    public void CopyTo(T[] array, int index) => m_LinkedList.CopyTo(array, index);

    public LinkedListNode<T>? Find(T value) => m_LinkedList.Find(value);

    public LinkedListNode<T>? FindLast(T value) => m_LinkedList.FindLast(value);

    public bool Remove(T value)
    {
        var node = m_LinkedList.Find(value);
        if (node == null)
        {
            return false;
        }
        Remove(node);
        return true;
    }

    public void Remove(LinkedListNode<T> node)
    {
        m_LinkedList.Remove(node);
        ReleaseNode(node);
    }

    public void RemoveFirst() => Remove(m_LinkedList.First ?? throw new GameFrameworkException("First is invalid."));

    public void RemoveLast() => Remove(m_LinkedList.Last ?? throw new GameFrameworkException("Last is invalid."));

    public Enumerator GetEnumerator() => new(m_LinkedList);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private LinkedListNode<T> AcquireNode(T value)
    {
        if (m_CachedNodes.TryDequeue(out var node))
        {
            node.Value = value;
            return node;
        }
        return new LinkedListNode<T>(value);
    }

    private void ReleaseNode(LinkedListNode<T> node)
    {
        node.Value = default!;
        m_CachedNodes.Enqueue(node);
    }

    /// <summary>A value-type enumerator over the list, so a foreach allocates nothing.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private LinkedList<T>.Enumerator m_Enumerator;

        internal Enumerator(LinkedList<T> linkedList)
        {
            m_Enumerator = linkedList.GetEnumerator();
        }

        public readonly T Current => m_Enumerator.Current;

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => m_Enumerator.MoveNext();

        void IEnumerator.Reset() => ((IEnumerator)m_Enumerator).Reset();

        public void Dispose() => m_Enumerator.Dispose();
    }
}
