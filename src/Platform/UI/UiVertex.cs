using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>One vertex of a UI mesh: position, normal, tangent, a 32-bit colour and four texture-coordinate channels.</summary>
public struct UiVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector4 Tangent;
    public Rgba32 Colour;
    public Vector4 Uv0;
    public Vector4 Uv1;
    public Vector4 Uv2;
    public Vector4 Uv3;

    public UiVertex(Vector2 position, Rgba32 colour, Vector2 uv)
    {
        Position = new Vector3(position, 0f);
        Normal = -Vector3.UnitZ;
        Tangent = new Vector4(1f, 0f, 0f, -1f);
        Colour = colour;
        Uv0 = new Vector4(uv, 0f, 0f);
        Uv1 = Uv2 = Uv3 = Vector4.Zero;
    }
}
