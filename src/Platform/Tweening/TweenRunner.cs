using Platform.Logging;

namespace Platform.Tweening;

/// <summary>Runs the world's tweens once a frame, after the routines. Advancing allocates nothing.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();

    /// <summary>Tweens still running, sequences counted once.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                count += IsRunHere(tween) ? 1 : 0;
            }
            return count;
        }
    }

    public T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Moves every tween on by its clock's step; tweens added meanwhile start next frame.</summary>
    public void Advance(float scaledDelta, float unscaledDelta)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (IsRunHere(tween))
            {
                Step(tween, tween.UsesUnscaledTime ? unscaledDelta : scaledDelta);
            }
        }
        DropFinished();
    }

    /// <summary>Kills the running tweens of a target, at their end when asked; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        var count = _tweens.Count; // completion callbacks may add tweens; those are not this call's
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (IsRunHere(tween) && Equals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in _tweens)
        {
            if (IsRunHere(tween) && Equals(tween.Target, target))
            {
                return true;
            }
        }
        return false;
    }

    public void KillAll()
    {
        foreach (var tween in _tweens)
        {
            tween.Kill();
        }
        _tweens.Clear();
    }

    private static bool IsRunHere(Tween tween) => tween.IsActive && tween.Parent is null;

    private static void Step(Tween tween, float delta)
    {
        if (tween.IsTargetGone)
        {
            tween.Kill();
            return;
        }
        try
        {
            tween.Advance(delta);
        }
        catch (Exception e)
        {
            EngineLog.Error($"A tween failed and was stopped: {e}");
            tween.Kill();
        }
    }

    private void DropFinished()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (IsRunHere(_tweens[i]))
            {
                _tweens[kept++] = _tweens[i];
            }
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
