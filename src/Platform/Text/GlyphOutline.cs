using System.Numerics;

namespace Platform.Text;

/// <summary>
/// A glyph's outline scaled to pixels (y up) and flattened into straight edges, curves split finely enough
/// that no point of the polygon strays more than about a tenth of a pixel from the curve.
/// </summary>
internal sealed class GlyphOutline
{
    private const float Tolerance = 0.1f;

    private readonly float _scale;
    private readonly List<(Vector2 From, Vector2 To)> _edges = new();
    private Vector2 _start;
    private Vector2 _pen;

    public GlyphOutline(float pixelsPerUnit) => _scale = pixelsPerUnit;

    public IReadOnlyList<(Vector2 From, Vector2 To)> Edges => _edges;

    public void MoveTo(float x, float y)
    {
        Close();
        _start = _pen = Scaled(x, y);
    }

    public void LineTo(float x, float y) => AddEdge(Scaled(x, y));

    public void QuadraticTo(float cx, float cy, float x, float y)
    {
        var (p0, p1, p2) = (_pen, Scaled(cx, cy), Scaled(x, y));
        var steps = Steps((p0 - 2f * p1 + p2).Length());
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            AddEdge((1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2);
        }
    }

    public void CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var (p0, p1, p2, p3) = (_pen, Scaled(c1x, c1y), Scaled(c2x, c2y), Scaled(x, y));
        var steps = Steps(MathF.Max((p0 - 2f * p1 + p2).Length(), (p1 - 2f * p2 + p3).Length()) * 3f);
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            var u = 1 - t;
            AddEdge(u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3);
        }
    }

    public void Close()
    {
        if (_pen != _start)
        {
            AddEdge(_start);
        }
    }

    /// <summary>Segments a curve needs: its deviation from a chord shrinks with the square of the count.</summary>
    private static int Steps(float bend) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(bend / (4f * Tolerance))), 1, 64);

    private Vector2 Scaled(float x, float y) => new(x * _scale, y * _scale);

    private void AddEdge(Vector2 to)
    {
        if (to != _pen)
        {
            _edges.Add((_pen, to));
        }
        _pen = to;
    }
}
