namespace GameFramework.Download;

/// <summary>The download speed over the last <see cref="RecordInterval"/> seconds of real time, recomputed every
/// <see cref="UpdateInterval"/> seconds; it falls to 0 once nothing has arrived for a whole record interval.</summary>
public sealed class DownloadCounter
{
    private readonly LinkedList<DownloadCounterNode> m_Nodes = new();
    private float m_UpdateInterval;
    private float m_RecordInterval;
    private float m_Accumulator;
    private float m_TimeLeft;

    public DownloadCounter(float updateInterval, float recordInterval)
    {
        UpdateInterval = updateInterval;
        RecordInterval = recordInterval;
    }

    public float UpdateInterval
    {
        get => m_UpdateInterval;
        set => m_UpdateInterval = ValidInterval(value, "Update interval is invalid.");
    }

    public float RecordInterval
    {
        get => m_RecordInterval;
        set => m_RecordInterval = ValidInterval(value, "Record interval is invalid.");
    }

    /// <summary>Bytes per second.</summary>
    public float CurrentSpeed { get; private set; }

    public int SampleCount => m_Nodes.Count;

    public void RecordDownloadedLength(int downloadedLength)
    {
        if (downloadedLength <= 0)
        {
            return;
        }
        if (m_Nodes.Last is { } newest && newest.Value.ElapseSeconds < m_UpdateInterval)
        {
            newest.Value.DownloadedLength += downloadedLength;
            return;
        }
        m_Nodes.AddLast(new DownloadCounterNode { DownloadedLength = downloadedLength });
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (m_Nodes.Count == 0)
        {
            return;
        }
        m_Accumulator = Math.Min(m_Accumulator + realElapseSeconds, m_RecordInterval);
        m_TimeLeft -= realElapseSeconds;
        foreach (var node in m_Nodes)
        {
            node.ElapseSeconds += realElapseSeconds;
        }
        while (m_Nodes.First is { } oldest && oldest.Value.ElapseSeconds >= m_RecordInterval)
        {
            m_Nodes.RemoveFirst();
        }
        if (m_Nodes.Count == 0)
        {
            Reset();
            return;
        }
        if (m_TimeLeft <= 0f)
        {
            var total = m_Nodes.Sum(node => (long)node.DownloadedLength);
            CurrentSpeed = m_Accumulator > 0f ? total / m_Accumulator : 0f;
            m_TimeLeft += m_UpdateInterval;
        }
    }

    public void Shutdown() => Reset();

    /// <summary>A positive interval, after which the counter starts over; anything else is refused.</summary>
    private float ValidInterval(float value, string refusal)
    {
        if (value <= 0f)
        {
            throw new GameFrameworkException(refusal);
        }
        Reset();
        return value;
    }

    private void Reset()
    {
        m_Nodes.Clear();
        CurrentSpeed = 0f;
        m_Accumulator = 0f;
        m_TimeLeft = 0f;
    }
}
