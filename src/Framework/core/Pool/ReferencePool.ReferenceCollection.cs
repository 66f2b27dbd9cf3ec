using Platform.Logging;

namespace GameFramework;

public static partial class ReferencePool
{
    /// <summary>The unused records of one type and its counters; every change happens under one lock.</summary>
    private sealed class ReferenceCollection
    {
        private readonly Queue<IReference> m_References = new();
        private readonly HashSet<IReference> m_Queued = new(ReferenceEqualityComparer.Instance);
        private readonly Type m_ReferenceType;
        private int m_UsingReferenceCount;
        private int m_AcquireReferenceCount;
        private int m_ReleaseReferenceCount;
        private int m_AddReferenceCount;
        private int m_RemoveReferenceCount;

        public ReferenceCollection(Type referenceType)
        {
            m_ReferenceType = referenceType;
        }

        public ReferencePoolInfo ToInfo()
        {
            lock (m_References)
            {
                return new ReferencePoolInfo(m_ReferenceType, m_References.Count, m_UsingReferenceCount,
                    m_AcquireReferenceCount, m_ReleaseReferenceCount, m_AddReferenceCount, m_RemoveReferenceCount);
            }
        }

        public IReference Acquire()
        {
            lock (m_References)
            {
                m_UsingReferenceCount++;
                m_AcquireReferenceCount++;
                if (m_References.TryDequeue(out var reference))
                {
                    m_Queued.Remove(reference);
                    return reference;
                }
                m_AddReferenceCount++;
            }
            return Create();
        }

        public void Release(IReference reference)
        {
            reference.Clear();
            lock (m_References)
            {
                // Queuing a record twice would later hand it to two callers.
                if (!m_Queued.Add(reference))
                {
                    if (EnableStrictCheck)
                    {
                        throw new GameFrameworkException("The reference has been released.");
                    }
                    EngineLog.Error("The reference has been released: " + m_ReferenceType.FullName);
                    return;
                }
                m_References.Enqueue(reference);
                m_ReleaseReferenceCount++;
                m_UsingReferenceCount--;
            }
        }

        public void Add(int count)
        {
            lock (m_References)
            {
                m_AddReferenceCount += count;
                for (var i = 0; i < count; i++)
                {
                    var reference = Create();
                    m_Queued.Add(reference);
                    m_References.Enqueue(reference);
                }
            }
        }

        public void Remove(int count)
        {
            lock (m_References)
            {
                count = Math.Min(count, m_References.Count);
                m_RemoveReferenceCount += count;
                for (var i = 0; i < count; i++)
                {
                    m_Queued.Remove(m_References.Dequeue());
                }
            }
        }

        public void RemoveAll()
        {
            lock (m_References)
            {
                m_RemoveReferenceCount += m_References.Count;
                m_References.Clear();
                m_Queued.Clear();
            }
        }

        private IReference Create() => (IReference)Activator.CreateInstance(m_ReferenceType)!;
    }
}
