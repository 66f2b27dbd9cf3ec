using System.Numerics;

namespace Platform.UI;

/// <summary>A component that narrows where the graphic on its object can be hit (a polygon, a shape).</summary>
public interface IUiHitFilter
{
    bool IsHitValid(Vector2 screenPoint);
}
