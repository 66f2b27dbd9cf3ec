namespace GameFramework;

/// <summary>
/// The loop timers of the time module. Adds and removals are queued and take effect at the next update, so
/// callbacks may add and remove timers freely. A timer still queued answers every operation as an active one.
/// </summary>
internal sealed class LoopTimerTable
{
    private readonly Dictionary<int, LoopTimer> _active = new();
    private readonly List<LoopTimer> _pending = new();
    private readonly List<int> _pendingRemovals = new();
    // Walked instead of the table, so a callback that shuts the module down cannot break the walk.
    private readonly List<LoopTimer> _walk = new();

    public int ActiveCount => _active.Count;

    public void Add(LoopTimer timer) => _pending.Add(timer);

    public void Remove(int id, Action<int>? callback)
    {
        _pendingRemovals.Add(id);
        if (callback is not null && Find(id) is { } timer)
        {
            callback((int)timer.Elapsed);
        }
    }

    public void Pause(int id, Action<int>? callback)
    {
        if (FindOrWarn(id, "PauseLoopTimer，未找到对应ID[{0}]的数据类") is not { } timer)
        {
            return;
        }
        timer.IsPaused = true;
        callback?.Invoke((int)timer.Elapsed);
    }

    public void Play(int id)
    {
        if (FindOrWarn(id, "PlayLoopTimer错误，未找到对应ID[{0}]的数据类") is { } timer)
        {
            timer.IsPaused = false;
        }
    }

    public void Reset(int id, bool resetTotal)
    {
        if (FindOrWarn(id, "ResetLoopTimer，未找到对应ID[{0}]的数据类") is not { } timer)
        {
            return;
        }
        timer.Elapsed = 0f;
        if (resetTotal)
        {
            timer.TotalTime = 0f;
        }
    }

    public int GetValue(int id) =>
        FindOrWarn(id, "GetLoopTimerValue，未找到对应ID[{0}]的数据类") is { } timer ? (int)timer.TotalTime : 0;

    /// <summary>Takes in the queued timers before the queued removals, so a timer removed before its first update never runs.</summary>
    public void Update(float elapse, float realElapse, bool isRunning)
    {
        foreach (var timer in _pending)
        {
            _active[timer.id] = timer;
        }
        _pending.Clear();
        foreach (var id in _pendingRemovals)
        {
            if (_active.Remove(id, out var timer))
            {
                timer.DropCallbacks();
            }
            else
            {
                CLog.Warning(string.Format(null, "RemoveLoopTimer，未找到对应ID[{0}]的数据类", id));
            }
        }
        _pendingRemovals.Clear();
        _walk.Clear();
        _walk.AddRange(_active.Values);
        foreach (var timer in _walk)
        {
            timer.Advance(elapse, realElapse, isRunning);
        }
        foreach (var timer in _walk)
        {
            timer.FireWhenDue();
        }
    }

    public void ReportPartialOnGamePause()
    {
        _walk.Clear();
        _walk.AddRange(_active.Values);
        foreach (var timer in _walk)
        {
            if (timer.UseGamePause)
            {
                timer.ReportPartial();
            }
        }
    }

    /// <summary>Drops active timers and queued removals; timers queued for adding stay queued.</summary>
    public void Clear()
    {
        _active.Clear();
        _pendingRemovals.Clear();
    }

    private LoopTimer? Find(int id) => _active.GetValueOrDefault(id) ?? _pending.Find(t => t.id == id);

    private LoopTimer? FindOrWarn(int id, string warning)
    {
        var timer = Find(id);
        if (timer is null)
        {
            CLog.Warning(string.Format(null, warning, id));
        }
        return timer;
    }
}
