/*
 * Keeps the unused records of one type in a first-in, first-out queue and counts what happens to
 * them. Acquire dequeues a record, or creates one when the queue is empty; Release clears a record
 * and queues it; Add and Remove change the stock without handing anything out. ReferencePool's
 * EnableStrictCheck decides how a double release is answered. The queue object doubles as the
 * lock.
 */
using Platform.Logging;

namespace GameFramework;

public static partial class ReferencePool
{
    /// <summary>The unused records of one type and its counters; every change happens under one lock.</summary>
    private sealed class ReferenceCollection
    {
        private readonly Queue<IReference> _references = new();
        /// <summary>
        /// Mirrors the queue, so a change to one must be made to the other. It compares by
        /// reference because a record type may define its own Equals, and two equal records are
        /// still two.
        /// </summary>
        private readonly HashSet<IReference> _queued = new(ReferenceEqualityComparer.Instance);
        private readonly Type _referenceType;
        private int _usingReferenceCount;
        private int _acquireReferenceCount;
        private int _releaseReferenceCount;
        private int _addReferenceCount;
        private int _removeReferenceCount;

        public ReferenceCollection(Type referenceType)
        {
            _referenceType = referenceType;
        }

        public ReferencePoolInfo ToInfo()
        {
            lock (_references)
            {
                return new ReferencePoolInfo(_referenceType, _references.Count, _usingReferenceCount,
                    _acquireReferenceCount, _releaseReferenceCount, _addReferenceCount, _removeReferenceCount);
            }
        }

        public IReference Acquire()
        {
            lock (_references)
            {
                // After Add(2) and three Acquire calls, the add, acquire and using counters all
                // stand at 3; one Release then makes using 2 and release 1.
                _usingReferenceCount++;
                _acquireReferenceCount++;
                if (_references.TryDequeue(out var reference))
                {
                    _queued.Remove(reference);
                    return reference;
                }
                _addReferenceCount++;
            }
            // Runs outside the lock, so a slow constructor does not hold up other threads.
            return Create();
        }

        public void Release(IReference reference)
        {
            // Comes before queuing, as another thread may dequeue the record the moment the lock
            // is free.
            reference.Clear();
            lock (_references)
            {
                // Queuing a record twice would later hand it to two callers.
                if (!_queued.Add(reference))
                {
                    if (EnableStrictCheck)
                    {
                        throw new GameFrameworkException("The reference has been released.");
                    }
                    EngineLog.Error("The reference has been released: " + _referenceType.FullName);
                    return;
                }
                _references.Enqueue(reference);
                _releaseReferenceCount++;
                _usingReferenceCount--;
            }
        }

        public void Add(int count)
        {
            lock (_references)
            {
                _addReferenceCount += count;
                for (var i = 0; i < count; i++)
                {
                    var reference = Create();
                    _queued.Add(reference);
                    _references.Enqueue(reference);
                }
            }
        }

        public void Remove(int count)
        {
            lock (_references)
            {
                // Asking for 10 with 3 queued removes 3 and counts 3.
                count = Math.Min(count, _references.Count);
                _removeReferenceCount += count;
                for (var i = 0; i < count; i++)
                {
                    _queued.Remove(_references.Dequeue());
                }
            }
        }

        public void RemoveAll()
        {
            lock (_references)
            {
                _removeReferenceCount += _references.Count;
                _references.Clear();
                _queued.Clear();
            }
        }

        /// <summary>
        /// Throws MissingMethodException for a type without a public parameterless constructor.
        /// </summary>
        private IReference Create() => (IReference)Activator.CreateInstance(_referenceType)!;
    }
}
