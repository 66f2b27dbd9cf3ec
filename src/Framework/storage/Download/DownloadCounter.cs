namespace GameFramework.Download;

/// <summary>The download speed over the last <see cref="RecordInterval"/> seconds of real time, recomputed every
/// <see cref="UpdateInterval"/> seconds; it falls to 0 once nothing has arrived for a whole record interval.</summary>
public sealed class DownloadCounter
{
    private readonly LinkedList<DownloadCounterNode> _nodes = new();
    private float _updateInterval;
    private float _recordInterval;
    private float _accumulator;
    private float _timeLeft;

    public DownloadCounter(float updateInterval, float recordInterval)
    {
        UpdateInterval = updateInterval;
        RecordInterval = recordInterval;
    }

    public float UpdateInterval
    {
        get => _updateInterval;
        set => _updateInterval = ValidInterval(value, "Update interval is invalid.");
    }

    public float RecordInterval
    {
        get => _recordInterval;
        set => _recordInterval = ValidInterval(value, "Record interval is invalid.");
    }

    /// <summary>Bytes per second.</summary>
    public float CurrentSpeed { get; private set; }

    public int SampleCount => _nodes.Count;

    public void RecordDownloadedLength(int downloadedLength)
    {
        if (downloadedLength <= 0)
        {
            return;
        }
        if (_nodes.Last is { } newest && newest.Value.ElapseSeconds < _updateInterval)
        {
            newest.Value.DownloadedLength += downloadedLength;
            return;
        }
        _nodes.AddLast(new DownloadCounterNode { DownloadedLength = downloadedLength });
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (_nodes.Count == 0)
        {
            return;
        }
        _accumulator = Math.Min(_accumulator + realElapseSeconds, _recordInterval);
        _timeLeft -= realElapseSeconds;
        foreach (var node in _nodes)
        {
            node.ElapseSeconds += realElapseSeconds;
        }
        while (_nodes.First is { } oldest && oldest.Value.ElapseSeconds >= _recordInterval)
        {
            _nodes.RemoveFirst();
        }
        if (_nodes.Count == 0)
        {
            Reset();
            return;
        }
        if (_timeLeft <= 0f)
        {
            var total = _nodes.Sum(node => (long)node.DownloadedLength);
            CurrentSpeed = _accumulator > 0f ? total / _accumulator : 0f;
            _timeLeft += _updateInterval;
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
        _nodes.Clear();
        CurrentSpeed = 0f;
        _accumulator = 0f;
        _timeLeft = 0f;
    }
}
