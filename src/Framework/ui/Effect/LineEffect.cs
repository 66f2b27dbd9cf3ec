using System.Numerics;
using Platform.Scene;

namespace GameFramework;

/// <summary>A line from a start point to an end point: its up axis points along the line and its height is the
/// screen distance between the two over 256 (the templates' drawn length).</summary>
public class LineEffect(EffectData config, Vector3 pos, Vector3 rot, Vector3 startPos, Vector3 endPos, SceneTransform? parent, bool autoSortOrder)
    : BaseEffect(config, pos, rot, parent, autoSortOrder)
{
    public const float TemplateLength = 256f;

    public Vector3 StartPos { get; } = startPos;

    public Vector3 EndPos { get; } = endPos;

    protected override async Task Play()
    {
        var timer = base.Play();
        if (HasInstance)
        {
            Stretch(EffectObject!.Transform);
        }
        await timer;
    }

    private void Stretch(SceneTransform transform)
    {
        var effects = GameFrameEntry.GetModule<EffectModule>();
        transform.Rotation = EffectTurn.UpToward(StartPos, EndPos);
        var length = Vector2.Distance(effects.WorldToRectLocalPoint(StartPos), effects.WorldToRectLocalPoint(EndPos));
        var scale = transform.LocalScale;
        transform.LocalScale = new Vector3(scale.X, length / TemplateLength, scale.Z);
        transform.Position = StartPos;
        EffectObject!.SetActive(IsShown);
    }
}
