using System.Numerics;
using Platform.Scene;

namespace GameFramework;

/// <summary>An effect drawn as a line from an anchor to an end point.</summary>
public class LineEffect(EffectData config, Vector3 pos, Vector3 rot, Vector3 anchor, Vector3 end, SceneTransform? parent, bool flag)
    : BaseEffect(config, pos, rot, parent, flag)
{
    public Vector3 Anchor { get; } = anchor;

    public Vector3 End { get; } = end;
}
