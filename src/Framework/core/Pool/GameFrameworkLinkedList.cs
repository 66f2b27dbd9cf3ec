/*
 * Wraps a LinkedList and a queue of spare nodes. Every insertion takes a node from the queue, or
 * allocates one when it is empty, and every removal unlinks the node, blanks its value and queues
 * it again. For example, after adding A and B and removing A, Count is 1 and CachedNodeCount is 1;
 * adding C then reuses A's node and the cache is back to 0. A removed node may therefore come back
 * holding another value, so callers must not keep references to it.
 */
using System.Collections;

namespace GameFramework;

/// <summary>A doubly linked list that keeps its removed nodes for later insertions, so steady use allocates nothing.</summary>
public sealed class GameFrameworkLinkedList<T> : ICollection<T>
{
    private readonly LinkedList<T> _linkedList = new();
    private readonly Queue<LinkedListNode<T>> _cachedNodes = new();

    public int Count => _linkedList.Count;

    public int CachedNodeCount => _cachedNodes.Count;

    public LinkedListNode<T>? First => _linkedList.First;

    public LinkedListNode<T>? Last => _linkedList.Last;

    public bool IsReadOnly => false;

    public LinkedListNode<T> AddAfter(LinkedListNode<T> node, T value)
    {
        var newNode = AcquireNode(value);
        _linkedList.AddAfter(node, newNode);
        return newNode;
    }

    public LinkedListNode<T> AddBefore(LinkedListNode<T> node, T value)
    {
        var newNode = AcquireNode(value);
        _linkedList.AddBefore(node, newNode);
        return newNode;
    }

    public LinkedListNode<T> AddFirst(T value)
    {
        var node = AcquireNode(value);
        _linkedList.AddFirst(node);
        return node;
    }

    public LinkedListNode<T> AddLast(T value)
    {
        var node = AcquireNode(value);
        _linkedList.AddLast(node);
        return node;
    }

    void ICollection<T>.Add(T value) => AddLast(value);

    public void Clear()
    {
        // The next node is read before removal, because unlinking clears the node's own links.
        var current = _linkedList.First;
        while (current != null)
        {
            var next = current.Next;
            _linkedList.Remove(current);
            ReleaseNode(current);
            current = next;
        }
    }

    /// <summary>
    /// Spare nodes otherwise leave the queue only by being reused, so it can stay as large as the
    /// biggest past drop in Count.
    /// </summary>
    public void ClearCachedNodes() => _cachedNodes.Clear();

    public bool Contains(T value) => _linkedList.Contains(value);

    public void CopyTo(T[] array, int index) => _linkedList.CopyTo(array, index);

    public LinkedListNode<T>? Find(T value) => _linkedList.Find(value);

    public LinkedListNode<T>? FindLast(T value) => _linkedList.FindLast(value);

    /// <summary>
    /// Removes only the first equal value; later duplicates stay.
    /// </summary>
    public bool Remove(T value)
    {
        var node = _linkedList.Find(value);
        if (node == null)
        {
            return false;
        }
        Remove(node);
        return true;
    }

    public void Remove(LinkedListNode<T> node)
    {
        // Unlinking comes first: it throws for a node of another list, which then never reaches
        // the cache.
        _linkedList.Remove(node);
        ReleaseNode(node);
    }

    public void RemoveFirst() => Remove(_linkedList.First ?? throw new GameFrameworkException("First is invalid."));

    public void RemoveLast() => Remove(_linkedList.Last ?? throw new GameFrameworkException("Last is invalid."));

    public Enumerator GetEnumerator() => new(_linkedList);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private LinkedListNode<T> AcquireNode(T value)
    {
        if (_cachedNodes.TryDequeue(out var node))
        {
            node.Value = value;
            return node;
        }
        return new LinkedListNode<T>(value);
    }

    private void ReleaseNode(LinkedListNode<T> node)
    {
        // Clearing the value keeps a cached node from holding the removed object in memory.
        node.Value = default!;
        _cachedNodes.Enqueue(node);
    }

    /// <summary>A value-type enumerator over the list, so a foreach allocates nothing.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        /// <summary>
        /// Not readonly, since MoveNext on a readonly struct field would advance a copy and the
        /// loop would never progress.
        /// </summary>
        private LinkedList<T>.Enumerator _enumerator;

        internal Enumerator(LinkedList<T> linkedList)
        {
            _enumerator = linkedList.GetEnumerator();
        }

        public readonly T Current => _enumerator.Current;

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => _enumerator.MoveNext();

        void IEnumerator.Reset() => ((IEnumerator)_enumerator).Reset();

        public void Dispose() => _enumerator.Dispose();
    }
}
