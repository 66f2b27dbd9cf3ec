using System.Numerics;
using Platform.Scene;
using Platform.Tweening;

namespace GameFramework;

/// <summary>An effect that turns its up axis toward a target point and flies there; it ends with the flight,
/// whatever its row's duration.</summary>
public class FlyEffect(EffectData config, Vector3 pos, Vector3 rot, Vector3 targetPos, float flyTime, SceneTransform? parent, bool autoSortOrder)
    : BaseEffect(config, pos, rot, parent, autoSortOrder)
{
    private Tween? _flight;

    /// <summary>The world point the effect flies to.</summary>
    public Vector3 TargetPos { get; } = targetPos;

    /// <summary>Seconds of the flight.</summary>
    public float FlyTime { get; } = flyTime;

    /// <summary>A fly closed mid-flight stops where it is and reports nothing.</summary>
    public override void Dispose()
    {
        _flight?.Kill();
        base.Dispose();
    }

    protected override Task Play()
    {
        if (!HasInstance)
        {
            return base.Play();
        }
        var transform = EffectObject!.Transform;
        EffectObject.SetActive(IsShown);
        transform.Rotation = EffectTurn.UpToward(transform.Position, TargetPos);
        _flight = transform.TweenMove(TargetPos, FlyTime).OnComplete(OnFlyComplete);
        return Task.CompletedTask;
    }

    private void OnFlyComplete()
    {
        if (!IsDisposed)
        {
            Finish();
        }
    }
}
