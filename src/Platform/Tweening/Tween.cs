using Platform.Logging;
using Platform.Scene;

namespace Platform.Tweening;

/// <summary>
/// A change over time. It reads its start values at its first update, runs on game time unless told to use
/// unscaled time, and is dropped once complete or killed. A tween whose target is a destroyed scene object stops.
/// </summary>
public abstract class Tween
{
    public const int Endless = -1;

    /// <summary>The ease of every tween that does not choose one.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private Action? _onComplete;
    private bool _begun;

    protected Tween(float duration, object? target)
    {
        Duration = Math.Max(0f, duration);
        Target = target;
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; protected set; }

    public Ease Ease { get; internal set; } = DefaultEase;

    /// <summary>How many times it runs; <see cref="Endless"/> for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public bool UsesUnscaledTime { get; internal set; }

    /// <summary>What the tween changes; <see cref="TweenRunner.Kill"/> finds tweens by it.</summary>
    public object? Target { get; internal set; }

    public bool IsKilled { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsActive => !IsKilled && !IsComplete;

    /// <summary>Seconds of all loops; infinite for endless loops.</summary>
    public double FullDuration => Loops == Endless ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>Seconds run so far.</summary>
    public double Elapsed { get; private set; }

    internal TweenSequence? Parent { get; set; }

    internal bool HasBegun => _begun;

    internal Action? CompleteAction
    {
        get => _onComplete;
        set => _onComplete = value;
    }

    /// <summary>Stops the tween where it is, or, when <paramref name="complete"/> is true, at its end with its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete && Loops != Endless)
        {
            Render(FullDuration);
            Finish();
        }
        IsKilled = true;
    }

    internal void Advance(float delta)
    {
        Elapsed += delta;
        Render(Elapsed);
        if (Elapsed >= FullDuration)
        {
            Finish();
        }
    }

    /// <summary>Shows the tween at a time since its start, loops included, clamped to its end.</summary>
    internal void Render(double time)
    {
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
        if (Duration <= 0f)
        {
            RenderLoop(Math.Max(Loops - 1, 0), 1f);
            return;
        }
        int loop;
        double local;
        if (time >= FullDuration)
        {
            loop = Loops - 1;
            local = Duration;
        }
        else
        {
            loop = (int)(Math.Max(time, 0d) / Duration);
            local = Math.Max(time, 0d) - (double)loop * Duration;
            if (loop > 0 && local <= 0d)
            {
                // A loop's end belongs to it: the frame that lands on the boundary shows the loop finished.
                loop--;
                local = Duration;
            }
        }
        RenderLoop(loop, (float)(local / Duration));
    }

    internal virtual bool IsTargetGone => Target switch
    {
        SceneTransform transform => transform.Owner.IsDestroyed,
        Component component => component.IsDestroyed,
        SceneObject obj => obj.IsDestroyed,
        _ => false,
    };

    internal void InvokeComplete()
    {
        try
        {
            _onComplete?.Invoke();
        }
        catch (Exception e)
        {
            EngineLog.Error($"A tween's completion callback failed: {e}");
        }
    }

    protected bool IsForwardLoop(int loop) => LoopType == LoopType.Restart || loop % 2 == 0;

    /// <summary>Reads the start values; called once, at the first update.</summary>
    protected abstract void Begin();

    /// <summary>Shows one loop at a linear progress from 0 to 1.</summary>
    protected virtual void RenderLoop(int loop, float progress)
    {
        var forward = IsForwardLoop(loop) ? progress : 1f - progress;
        Apply(Easing.Evaluate(Ease, forward));
    }

    /// <summary>Sets the values for an eased progress (0 start, 1 end).</summary>
    protected abstract void Apply(float eased);

    private void Finish()
    {
        IsComplete = true;
        InvokeComplete();
    }
}
