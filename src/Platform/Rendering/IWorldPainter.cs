using System.Numerics;

namespace Platform.Rendering;

/// <summary>Draws in the game's world frame (x right, y up, z away from the viewer).</summary>
public interface IWorldPainter
{
    /// <summary>A unit cube centred on the origin of <paramref name="world"/>, scaled to <paramref name="size"/>.</summary>
    void DrawBox(Matrix4x4 world, Vector3 size, Rgba colour, bool outline);
}
