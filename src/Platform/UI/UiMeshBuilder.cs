using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>Collects a graphic's triangles as a vertex stream, three vertices a triangle.</summary>
public sealed class UiMeshBuilder
{
    public List<UiVertex> Vertices { get; } = new();

    public int Count => Vertices.Count;

    public void Clear() => Vertices.Clear();

    public void AddTriangle(UiVertex a, UiVertex b, UiVertex c)
    {
        Vertices.Add(a);
        Vertices.Add(b);
        Vertices.Add(c);
    }

    /// <summary>A quad as two triangles in the order top left, top right, bottom right, bottom right, bottom left, top left.</summary>
    public void AddQuad(UiVertex bottomLeft, UiVertex topLeft, UiVertex topRight, UiVertex bottomRight)
    {
        AddTriangle(topLeft, topRight, bottomRight);
        AddTriangle(bottomRight, bottomLeft, topLeft);
    }

    /// <summary>An axis-aligned quad over <paramref name="rect"/> showing the texture rectangle <paramref name="uv"/> (min x, min y, max x, max y).</summary>
    public void AddQuad(RectangleF rect, Vector4 uv, Rgba32 colour) =>
        AddQuad(
            new UiVertex(rect.Min, colour, new Vector2(uv.X, uv.Y)),
            new UiVertex(new Vector2(rect.X, rect.Top), colour, new Vector2(uv.X, uv.W)),
            new UiVertex(rect.Max, colour, new Vector2(uv.Z, uv.W)),
            new UiVertex(new Vector2(rect.Right, rect.Y), colour, new Vector2(uv.Z, uv.Y)));
}
