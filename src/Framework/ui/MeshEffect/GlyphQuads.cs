using System.Numerics;
using Platform.Text;
using Platform.UI;

namespace GameFramework;

/// <summary>Vertex maths on a text's triangle stream, six vertices a glyph.</summary>
internal static class GlyphQuads
{
    /// <summary>Edges this short have no direction, and grow no texture coordinates.</summary>
    private const float ShortestEdge = 0.00001f;

    /// <summary>The lowest and highest vertex y of a stream that is not empty.</summary>
    public static (float Bottom, float Top) HeightRange(List<UiVertex> stream)
    {
        var (bottom, top) = (float.MaxValue, float.MinValue);
        foreach (var vertex in stream)
        {
            (bottom, top) = (MathF.Min(bottom, vertex.Position.Y), MathF.Max(top, vertex.Position.Y));
        }
        return (bottom, top);
    }

    /// <summary>
    /// Moves each corner of the triangle at <paramref name="first"/> out by <paramref name="width"/> in x and y, away from
    /// the triangle's centre, and its uv0 in proportion along the glyph's horizontal and vertical edges; uv1 and uv2
    /// take the triangle's own texture rectangle (minimum and maximum).
    /// </summary>
    public static void Widen(List<UiVertex> stream, int first, float width)
    {
        var (p, q, r) = (stream[first], stream[first + 1], stream[first + 2]);
        var centre = new Vector2(
            (Min(p.Position.X, q.Position.X, r.Position.X) + Max(p.Position.X, q.Position.X, r.Position.X)) / 2f,
            (Min(p.Position.Y, q.Position.Y, r.Position.Y) + Max(p.Position.Y, q.Position.Y, r.Position.Y)) / 2f);
        var edgeA = Xy(q.Position) - Xy(p.Position);
        var edgeB = Xy(r.Position) - Xy(q.Position);
        var (uvA, uvB) = (Xy(q.Uv0) - Xy(p.Uv0), Xy(r.Uv0) - Xy(q.Uv0));
        var aIsHorizontal = MathF.Abs(Direction(edgeA).X) > MathF.Abs(Direction(edgeB).X);
        var (horizontal, vertical) = aIsHorizontal ? (edgeA, edgeB) : (edgeB, edgeA);
        var (horizontalUv, verticalUv) = aIsHorizontal ? (uvA, uvB) : (uvB, uvA);
        var uvMin = Vector2.Min(Vector2.Min(Xy(p.Uv0), Xy(q.Uv0)), Xy(r.Uv0));
        var uvMax = Vector2.Max(Vector2.Max(Xy(p.Uv0), Xy(q.Uv0)), Xy(r.Uv0));
        var sh = horizontal.X > 0f ? 1f : -1f;
        var sv = vertical.Y > 0f ? 1f : -1f;
        for (var k = 0; k < 3; k++)
        {
            var vertex = stream[first + k];
            var dx = vertex.Position.X > centre.X ? width : -width;
            var dy = vertex.Position.Y > centre.Y ? width : -width;
            vertex.Position += new Vector3(dx, dy, 0f);
            var grow = Step(horizontalUv, dx * sh, horizontal) + Step(verticalUv, dy * sv, vertical);
            vertex.Uv0 += new Vector4(grow, 0f, 0f);
            vertex.Uv1 = new Vector4(uvMin, 0f, 0f);
            vertex.Uv2 = new Vector4(uvMax, 0f, 0f);
            stream[first + k] = vertex;
        }
    }

    /// <summary>
    /// Adds <paramref name="spacing"/> between glyphs: from the first glyph on for left alignment, from the last back
    /// for right alignment, and out from the middle for centred text.
    /// </summary>
    public static void Space(List<UiVertex> stream, float spacing, TextAlignment alignment)
    {
        var n = stream.Count;
        var glyphs = n / 6;
        var column = (int)alignment % 3;
        for (var i = 0; i < n; i++)
        {
            var g = i / 6;
            var steps = column switch
            {
                0 => g,
                1 => (glyphs % 2 == 1 ? 0f : 0.5f) + g - n / 12,
                _ => -((n - 1 - i) / 6),
            };
            var vertex = stream[i];
            vertex.Position.X += steps * spacing;
            stream[i] = vertex;
        }
    }

    /// <summary>The uv change for moving <paramref name="distance"/> along an edge; nothing along an edge with no length.</summary>
    private static Vector2 Step(Vector2 edgeUv, float distance, Vector2 edge)
    {
        var length = edge.Length();
        return length > ShortestEdge ? edgeUv * (distance / length) : Vector2.Zero;
    }

    private static Vector2 Direction(Vector2 edge)
    {
        var length = edge.Length();
        return length > ShortestEdge ? edge / length : Vector2.Zero;
    }

    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    private static Vector2 Xy(Vector4 v) => new(v.X, v.Y);

    private static float Min(float a, float b, float c) => MathF.Min(a, MathF.Min(b, c));

    private static float Max(float a, float b, float c) => MathF.Max(a, MathF.Max(b, c));
}
