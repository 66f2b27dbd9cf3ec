namespace GameFramework;

/// <summary>
/// The engine timers of the time module: one-shots, one-second repeaters (a one-shot's companion shares its id)
/// and one-minute repeaters. Adds and removals are queued and take effect at the next update.
/// </summary>
internal sealed class EngineTimerTable
{
    private readonly Dictionary<int, EngineTimer> _oneShots = new();
    private readonly Dictionary<int, EngineTimer> _everySecond = new();
    private readonly Dictionary<int, EngineTimer> _everyMinute = new();
    private readonly List<EngineTimer> _pendingOneShots = new();
    private readonly List<EngineTimer> _pendingEverySecond = new();
    private readonly List<EngineTimer> _pendingEveryMinute = new();
    private readonly List<int> _removalRequests = new();
    private readonly List<int> _removals = new();
    private readonly List<EngineTimer> _walk = new();

    public void AddOneShot(EngineTimer timer) => _pendingOneShots.Add(timer);

    public void AddEverySecond(EngineTimer timer) => _pendingEverySecond.Add(timer);

    public void AddEveryMinute(EngineTimer timer) => _pendingEveryMinute.Add(timer);

    public void Remove(int id) => _removalRequests.Add(id);

    /// <summary>
    /// Takes in the queued timers before the removals, so a timer removed before its first update never runs;
    /// a one-shot that completes is removed, with its companion, at the next update.
    /// </summary>
    public void Update(bool isRunning)
    {
        foreach (var id in _removalRequests)
        {
            if (!_removals.Contains(id))
            {
                _removals.Add(id);
            }
        }
        _removalRequests.Clear();
        MoveIn(_pendingOneShots, _oneShots);
        MoveIn(_pendingEverySecond, _everySecond);
        MoveIn(_pendingEveryMinute, _everyMinute);
        foreach (var id in _removals)
        {
            _oneShots.Remove(id);
            _everySecond.Remove(id);
            _everyMinute.Remove(id);
        }
        _removals.Clear();
        StepAll(_everySecond, isRunning, noteCompleted: false);
        StepAll(_oneShots, isRunning, noteCompleted: true);
        StepAll(_everyMinute, isRunning, noteCompleted: false);
    }

    /// <summary>Drops every timer and every removal; timers queued for adding stay queued.</summary>
    public void Clear()
    {
        _oneShots.Clear();
        _everySecond.Clear();
        _everyMinute.Clear();
        _removalRequests.Clear();
        _removals.Clear();
    }

    private static void MoveIn(List<EngineTimer> pending, Dictionary<int, EngineTimer> table)
    {
        foreach (var timer in pending)
        {
            table[timer.id] = timer;
        }
        pending.Clear();
    }

    private void StepAll(Dictionary<int, EngineTimer> table, bool isRunning, bool noteCompleted)
    {
        _walk.Clear();
        _walk.AddRange(table.Values);
        foreach (var timer in _walk)
        {
            timer.Step(isRunning);
            if (noteCompleted && timer.isComplete && !_removals.Contains(timer.id))
            {
                _removals.Add(timer.id);
            }
        }
    }
}
