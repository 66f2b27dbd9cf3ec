using System.Numerics;

namespace Platform.UI;

/// <summary>Draws four shadow copies of its graphic's mesh, one to each diagonal, as an outline.</summary>
public sealed class UiOutline : UiShadow
{
    public override void ModifyMesh(List<UiVertex> stream)
    {
        var original = stream.ToArray();
        var d = EffectDistance;
        stream.Clear();
        foreach (var offset in new[] { d, new Vector2(d.X, -d.Y), new Vector2(-d.X, d.Y), -d })
        {
            AddCopy(stream, original, offset);
        }
        stream.AddRange(original);
    }
}
