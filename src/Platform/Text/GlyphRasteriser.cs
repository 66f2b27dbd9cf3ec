using System.Numerics;

namespace Platform.Text;

/// <summary>
/// Turns a glyph outline into an 8-bit coverage bitmap: each pixel's share of area inside the outline (non-zero
/// winding, for outlines whose contours do not overlap), from signed edge areas summed along each row.
/// </summary>
internal static class GlyphRasteriser
{
    /// <summary>Coverage rows from the top; the bitmap's left edge and top edge in pixels from the pen (top above the baseline).</summary>
    public readonly record struct Bitmap(int Left, int Top, int Width, int Height, byte[] Coverage)
    {
        public static readonly Bitmap Empty = new(0, 0, 0, 0, []);
    }

    public static Bitmap Rasterise(GlyphOutline outline)
    {
        var edges = outline.Edges;
        if (edges.Count == 0)
        {
            return Bitmap.Empty;
        }
        var (min, max) = Bounds(edges);
        var left = (int)MathF.Floor(min.X);
        var top = (int)MathF.Ceiling(max.Y);
        var width = (int)MathF.Ceiling(max.X) - left;
        var height = top - (int)MathF.Floor(min.Y);
        if (width <= 0 || height <= 0)
        {
            return Bitmap.Empty;
        }
        var stride = width + 2;
        var area = new float[stride * height];
        foreach (var (from, to) in edges)
        {
            // Bitmap coordinates: x from the left edge, y down from the top edge.
            AddEdge(area, stride, height, new Vector2(from.X - left, top - from.Y), new Vector2(to.X - left, top - to.Y));
        }
        return new Bitmap(left, top, width, height, Coverage(area, stride, width, height));
    }

    private static (Vector2 Min, Vector2 Max) Bounds(IReadOnlyList<(Vector2 From, Vector2 To)> edges)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (from, _) in edges)
        {
            min = Vector2.Min(min, from);
            max = Vector2.Max(max, from);
        }
        return (min, max);
    }

    /// <summary>Adds an edge's signed area to the cells of each row it crosses, split between the cells it passes through.</summary>
    private static void AddEdge(float[] area, int stride, int height, Vector2 p0, Vector2 p1)
    {
        if (MathF.Abs(p0.Y - p1.Y) < 1e-6f)
        {
            return;
        }
        var direction = 1f;
        if (p0.Y > p1.Y)
        {
            (p0, p1) = (p1, p0);
            direction = -1f;
        }
        var dxdy = (p1.X - p0.X) / (p1.Y - p0.Y);
        var x = p0.X;
        var firstRow = Math.Max(0, (int)p0.Y);
        if (p0.Y < 0f)
        {
            x -= p0.Y * dxdy;
        }
        var lastRow = Math.Min(height, (int)MathF.Ceiling(p1.Y));
        for (var row = firstRow; row < lastRow; row++)
        {
            var dy = MathF.Min(row + 1, p1.Y) - MathF.Max(row, p0.Y);
            var xNext = x + dxdy * dy;
            AddSpan(area, row * stride, stride, x, xNext, dy * direction);
            x = xNext;
        }
    }

    private static void AddSpan(float[] area, int rowStart, int stride, float xa, float xb, float d)
    {
        var (x0, x1) = xa < xb ? (xa, xb) : (xb, xa);
        x0 = MathF.Max(0f, x0);
        x1 = MathF.Min(stride - 2, x1);
        var x0Floor = MathF.Floor(x0);
        var x0i = (int)x0Floor;
        var x1Ceil = MathF.Ceiling(x1);
        var x1i = (int)x1Ceil;
        if (x1i <= x0i + 1)
        {
            var middle = 0.5f * (x0 + x1) - x0Floor;
            area[rowStart + x0i] += d - d * middle;
            area[rowStart + x0i + 1] += d * middle;
            return;
        }
        var s = 1f / (x1 - x0);
        var x0Fraction = x0 - x0Floor;
        var a0 = 0.5f * s * (1f - x0Fraction) * (1f - x0Fraction);
        var x1Fraction = x1 - x1Ceil + 1f;
        var aEnd = 0.5f * s * x1Fraction * x1Fraction;
        area[rowStart + x0i] += d * a0;
        if (x1i == x0i + 2)
        {
            area[rowStart + x0i + 1] += d * (1f - a0 - aEnd);
        }
        else
        {
            var a1 = s * (1.5f - x0Fraction);
            area[rowStart + x0i + 1] += d * (a1 - a0);
            for (var xi = x0i + 2; xi < x1i - 1; xi++)
            {
                area[rowStart + xi] += d * s;
            }
            var a2 = a1 + (x1i - x0i - 3) * s;
            area[rowStart + x1i - 1] += d * (1f - a2 - aEnd);
        }
        area[rowStart + x1i] += d * aEnd;
    }

    private static byte[] Coverage(float[] area, int stride, int width, int height)
    {
        var coverage = new byte[width * height];
        for (var row = 0; row < height; row++)
        {
            var sum = 0f;
            for (var column = 0; column < width; column++)
            {
                sum += area[row * stride + column];
                coverage[row * width + column] = (byte)(MathF.Min(1f, MathF.Abs(sum)) * 255f + 0.5f);
            }
        }
        return coverage;
    }
}
