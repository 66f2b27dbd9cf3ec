using System.Numerics;
using Platform.Bundles;
using Platform.Rendering;
using Platform.Text;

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

    /// <summary>
    /// One quad a visible glyph of a laid-out text whose block has its top at <paramref name="top"/>; each line
    /// sits inside [<paramref name="left"/>, left + <paramref name="width"/>] at <paramref name="column"/>
    /// (0 left, 0.5 centred, 1 right); left is read as the start of the line, so right-to-left lines go right.
    /// Glyph bitmaps are in pixels, scaled by <paramref name="unitsPerPixel"/>.
    /// </summary>
    public void AddGlyphs(TextLayout layout, TextureImage atlas, float left, float width, float top, float column, float unitsPerPixel)
    {
        foreach (var placed in layout.Glyphs)
        {
            var glyph = placed.Glyph;
            if (!glyph.HasBitmap)
            {
                continue;
            }
            var lineColumn = column == 0f && layout.RightToLeftLines[placed.Line] ? 1f : column;
            var x = left + (width - layout.LineWidths[placed.Line]) * lineColumn + placed.Pen.X + glyph.BearingX * unitsPerPixel;
            var glyphTop = top + placed.Pen.Y + glyph.BearingTop * unitsPerPixel;
            var quad = new RectangleF(x, glyphTop - glyph.Height * unitsPerPixel, glyph.Width * unitsPerPixel, glyph.Height * unitsPerPixel);
            var uv = new Vector4(
                (float)glyph.AtlasX / atlas.Width,
                1f - (float)(glyph.AtlasY + glyph.Height) / atlas.Height,
                (float)(glyph.AtlasX + glyph.Width) / atlas.Width,
                1f - (float)glyph.AtlasY / atlas.Height);
            AddQuad(quad, uv, placed.Colour);
        }
    }
}
