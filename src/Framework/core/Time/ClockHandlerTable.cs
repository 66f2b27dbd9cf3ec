namespace GameFramework;

/// <summary>
/// Countdowns, deadlines and the every-second, every-millisecond and every-minute handlers of the time module,
/// all on the game clock in milliseconds. Passes walk snapshots, so handlers may add and remove handlers.
/// </summary>
internal sealed class ClockHandlerTable
{
    private const double MillisecondsPerSecond = 1000d;
    private const double MillisecondsPerMinute = 60000d;

    private readonly Dictionary<int, CompleteHandler> _completeHandlers = new();
    private readonly Dictionary<int, double> _deadLines = new();
    private readonly Dictionary<int, EveryHandleTimer> _everySecond = new();
    private readonly Dictionary<int, EveryHandleTimer> _everyMilliSecond = new();
    private readonly Dictionary<int, EveryHandleTimer> _everyMinute = new();
    private readonly List<KeyValuePair<int, CompleteHandler>> _deadLineWalk = new();
    private readonly List<KeyValuePair<int, EveryHandleTimer>> _periodicWalk = new();

    public double LastSecondTick { get; set; }

    public double LastMilliSecondTick { get; private set; }

    public double LastMinuteTick { get; private set; }

    public void AddDeadLine(int id, double deadLine, CompleteHandler onComplete)
    {
        _deadLines[id] = deadLine;
        _completeHandlers[id] = onComplete;
    }

    public void AddEverySecond(int id, EveryHandle handle, int period) => _everySecond[id] = new EveryHandleTimer(handle, period);

    public void AddEveryMilliSecond(int id, EveryHandle handle, int period) => _everyMilliSecond[id] = new EveryHandleTimer(handle, period);

    /// <summary>The first handler of an empty table is called at the next update, whatever its period.</summary>
    public void AddEveryMinute(int id, EveryHandle handle, int period, double now)
    {
        if (_everyMinute.Count == 0)
        {
            LastMinuteTick = now - Math.Max(period, 1) * MillisecondsPerMinute;
        }
        _everyMinute[id] = new EveryHandleTimer(handle, period);
    }

    public void Remove(int id)
    {
        _completeHandlers.Remove(id);
        _deadLines.Remove(id);
        _everySecond.Remove(id);
        _everyMilliSecond.Remove(id);
        _everyMinute.Remove(id);
    }

    /// <param name="now">Game time in milliseconds.</param>
    public void Update(double now)
    {
        CompleteDueDeadLines(now);
        if (now - LastSecondTick >= MillisecondsPerSecond)
        {
            Tick(_everySecond, now, now - LastSecondTick, MillisecondsPerSecond);
            LastSecondTick = now;
        }
        if (now > LastMilliSecondTick)
        {
            Tick(_everyMilliSecond, now, now - LastMilliSecondTick, 1d);
            LastMilliSecondTick = now;
        }
        if (now - LastMinuteTick >= MillisecondsPerMinute && _everyMinute.Count > 0)
        {
            Tick(_everyMinute, now, now - LastMinuteTick, MillisecondsPerMinute);
            LastMinuteTick = now;
        }
    }

    public void Clear()
    {
        _completeHandlers.Clear();
        _deadLines.Clear();
        _everySecond.Clear();
        _everyMilliSecond.Clear();
        _everyMinute.Clear();
        LastSecondTick = 0d;
        LastMinuteTick = 0d;
    }

    /// <summary>
    /// Each due id is removed with its periodic handlers just before its completion runs, so a handler that
    /// throws cannot make it complete twice, and one that removes a later id prevents that id's completion.
    /// </summary>
    private void CompleteDueDeadLines(double now)
    {
        if (_completeHandlers.Count == 0)
        {
            return;
        }
        _deadLineWalk.Clear();
        _deadLineWalk.AddRange(_completeHandlers);
        foreach (var (id, handler) in _deadLineWalk)
        {
            if (_deadLines.TryGetValue(id, out var deadLine) && deadLine <= now)
            {
                Remove(id);
                handler(id);
            }
        }
    }

    private void Tick(Dictionary<int, EveryHandleTimer> table, double now, double step, double unit)
    {
        if (table.Count == 0)
        {
            return;
        }
        _periodicWalk.Clear();
        _periodicWalk.AddRange(table);
        foreach (var (id, timer) in _periodicWalk)
        {
            timer.Tick(id, Remaining(id, now, unit), (float)(step / unit));
        }
    }

    private int Remaining(int id, double now, double unit) =>
        _deadLines.TryGetValue(id, out var deadLine) ? (int)((int)(deadLine - now) / unit) : 0;
}
