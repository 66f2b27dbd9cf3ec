using System.Numerics;
using Platform.Scene;

namespace GameFramework;

/// <summary>An effect that flies towards a target point.</summary>
public class FlyEffect(EffectData config, Vector3 pos, Vector3 rot, Vector3 target, float speed, SceneTransform? parent, bool flag)
    : BaseEffect(config, pos, rot, parent, flag)
{
    public Vector3 Target { get; } = target;

    public float Speed { get; } = speed;
}
