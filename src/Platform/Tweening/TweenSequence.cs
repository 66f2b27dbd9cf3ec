/*
 * Builds a timeline of timed entries and replays it by setting each member tween to its own local
 * time. Append, Join and Insert go through Place, which records a start time and stretches
 * Duration to fit. In playback, RenderLoop turns loop progress into a position in seconds and
 * RenderAt hands it to the entries, while _renderedLoop and _lastPosition remember the previous
 * render so that loop changes and callback crossings are noticed.
 */
using Platform.Logging;

namespace Platform.Tweening;

/// <summary>
/// Tweens and callbacks on one timeline. <see cref="Append"/> puts a tween after everything so far,
/// <see cref="Join"/> starts it with the last appended one, <see cref="Insert"/> at a given time. Each member reads
/// its start values when the timeline reaches it. The timeline runs linearly unless the sequence is given an ease.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Entry> _entries = new();
    private double _lastAppendStart;
    private int _renderedLoop = -1;
    /// <summary>
    /// -1 lies before every start time, so a callback at 0 still counts as crossed.
    /// </summary>
    private double _lastPosition = -1d;

    public TweenSequence() : base(0f, null) => Ease = Ease.Linear;

    /// <summary>
    /// The start is Duration before Place extends it: tweens of 2 s and 3 s start at 0 and 2, and a
    /// Join after them starts at 2.
    /// </summary>
    public TweenSequence Append(Tween tween) => Place(_lastAppendStart = Duration, tween);

    public TweenSequence Join(Tween tween) => Place(_lastAppendStart, tween);

    public TweenSequence Insert(float time, Tween tween) => Place(Math.Max(0f, time), tween);

    public TweenSequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public TweenSequence InsertCallback(float time, Action callback)
    {
        _entries.Add(new Entry(Math.Max(0f, time), null, callback));
        Duration = Math.Max(Duration, time);
        return this;
    }

    public TweenSequence AppendInterval(float seconds)
    {
        // _lastAppendStart stays put, so a Join after the interval still starts with the last
        // appended tween.
        Duration += Math.Max(0f, seconds);
        return this;
    }

    internal override bool IsTargetGone
    {
        get
        {
            foreach (var entry in _entries)
            {
                // One lost target counts for the whole sequence, so TweenRunner kills all of it.
                if (entry.Tween is { IsTargetGone: true })
                {
                    return true;
                }
            }
            return base.IsTargetGone;
        }
    }

    protected override void Begin() { }

    protected override void RenderLoop(int loop, float progress)
    {
        var forward = IsForwardLoop(loop);
        if (loop != _renderedLoop)
        {
            if (_renderedLoop >= 0)
            {
                // Close the loop just left, so its last members and callbacks are not skipped.
                var wasForward = IsForwardLoop(_renderedLoop);
                RenderAt(wasForward ? Duration : 0d, wasForward);
            }
            StartLoop(restart: _renderedLoop >= 0 && LoopType == LoopType.Restart);
            _renderedLoop = loop;
        }
        // A backward loop flips progress before easing: linear over 4 s, progress 0.25 gives 1
        // forward and 3 backward.
        RenderAt(Easing.Evaluate(Ease, forward ? progress : 1f - progress) * (double)Duration, forward);
    }

    private void RenderAt(double position, bool forward)
    {
        foreach (var entry in _entries)
        {
            if (entry.Tween is { } tween)
            {
                RenderMember(entry, tween, position, forward);
            }
            else if (forward && position >= entry.Start && _lastPosition < entry.Start)
            {
                Call(entry.Callback!);
            }
        }
        _lastPosition = forward ? position : -1d;
    }

    protected override void Apply(float eased) { }

    private TweenSequence Place(double start, Tween tween)
    {
        if (tween.Parent is not null || tween.HasBegun || tween == this)
        {
            throw new InvalidOperationException("A sequence takes only a tween that has not started and is in no other sequence.");
        }
        if (tween.Loops == Endless)
        {
            throw new InvalidOperationException("A tween that loops without end cannot be part of a sequence.");
        }
        tween.Parent = this;
        _entries.Add(new Entry(start, tween, null));
        // FullDuration is read once here, so settings changed on the member later do not stretch
        // the timeline.
        Duration = (float)Math.Max(Duration, start + tween.FullDuration);
        return this;
    }

    private void RenderMember(Entry entry, Tween tween, double position, bool forward)
    {
        var local = position - entry.Start;
        // A member not yet reached is left alone, so its start values are read on arrival; one
        // that has begun is clamped to 0, which rewinds it in backward loops.
        if (local < 0d && !tween.HasBegun)
        {
            return;
        }
        tween.Render(Math.Clamp(local, 0d, tween.FullDuration));
        if (forward && !entry.Completed && local >= tween.FullDuration)
        {
            entry.Completed = true;
            tween.InvokeComplete();
        }
    }

    /// <summary>A new loop: members may complete again; on a restart they go back to their start, last first.</summary>
    private void StartLoop(bool restart)
    {
        // Last first gives the earliest member the final word on a shared value: after moves from
        // 0 to 1 and 1 to 3, it returns to 1, then 0.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            entry.Completed = false;
            if (restart && entry.Tween is { HasBegun: true } tween)
            {
                tween.Render(0d);
            }
        }
        _lastPosition = -1d;
    }

    private static void Call(Action callback)
    {
        // Caught here, a failing callback does not reach TweenRunner, which would kill the
        // sequence.
        try
        {
            callback();
        }
        catch (Exception e)
        {
            EngineLog.Error($"A sequence callback failed: {e}");
        }
    }

    private sealed class Entry(double start, Tween? tween, Action? callback)
    {
        public double Start { get; } = start;

        public Tween? Tween { get; } = tween;

        public Action? Callback { get; } = callback;

        public bool Completed { get; set; }
    }
}
