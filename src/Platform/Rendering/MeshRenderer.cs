using Platform.Geometry;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>Draws a mesh with a shared material at its object's placement, for the cameras that see its layer.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material? SharedMaterial { get; set; }

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The axis-aligned world box around the placed mesh; empty at the object's position without a mesh.</summary>
    public Bounds Bounds => Mesh is { } mesh ? mesh.Bounds.Transformed(Transform.WorldMatrix) : new Bounds(Transform.Position, default);
}
