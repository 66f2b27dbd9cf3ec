using System.Numerics;
using Platform.UI;

namespace GameFramework;

/// <summary>An invisible touch area: it draws nothing and takes the pointer only inside its polygon.</summary>
public sealed class UIPolygonImage : UiImage
{
    /// <summary>The polygon's corners in the object's own space, in order round the edge.</summary>
    public List<Vector2> hitPolygon { get; set; } = new();

    public override bool IsRaycastLocationValid(Vector2 screenPoint) => Contains(hitPolygon, Rect.ScreenToLocal(screenPoint));

    protected override void OnFillMesh(UiMeshBuilder mesh) { }

    /// <summary>Even-odd crossing test: a point is inside when a ray from it crosses the edge an odd number of times.</summary>
    private static bool Contains(List<Vector2> polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }
}
