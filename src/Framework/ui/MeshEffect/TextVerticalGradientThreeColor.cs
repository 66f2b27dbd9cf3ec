using System.Numerics;
using Platform.Rendering;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// Cuts every glyph quad into five horizontal bands and colours the band edges, a vertical gradient per glyph;
/// the glyph's top and bottom corners keep the text's own colour.
/// </summary>
public sealed class TextVerticalGradientThreeColor : UiMeshEffect
{
    public const int VerticesPerGlyph = 30;

    /// <summary>Band edge heights from the glyph's bottom, top first.</summary>
    private static readonly float[] s_bandHeights = [0.85f, 0.5f, 0.3f, 0.1f];

    private readonly List<UiVertex> _glyphs = new();

    public Rgba colorTop { get; set; } = new(1f, 0f, 0f);

    public Rgba colorCenterTop { get; set; } = new(1f, 0f, 0f);

    public Rgba colorCenter { get; set; } = new(0f, 0f, 1f);

    public Rgba colorBottomTop { get; set; } = new(1f, 0f, 0f);

    /// <summary>Each channel (a × b) >> 8.</summary>
    public static Rgba32 Multiply(Rgba32 a, Rgba32 b) =>
        new((byte)(a.R * b.R >> 8), (byte)(a.G * b.G >> 8), (byte)(a.B * b.B >> 8), (byte)(a.A * b.A >> 8));

    /// <summary>A trailing group of fewer than six vertices is not a glyph and is dropped.</summary>
    public override void ModifyMesh(List<UiVertex> stream)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        _glyphs.Clear();
        _glyphs.AddRange(stream);
        stream.Clear();
        Span<Rgba32> colours = [MeshColours.ToBytes(colorTop), MeshColours.ToBytes(colorCenterTop), MeshColours.ToBytes(colorCenter), MeshColours.ToBytes(colorBottomTop)];
        Span<UiVertex> left = stackalloc UiVertex[s_bandHeights.Length];
        Span<UiVertex> right = stackalloc UiVertex[s_bandHeights.Length];
        for (var i = 0; i + 5 < _glyphs.Count; i += 6)
        {
            var (tl, tr, br, bl) = (_glyphs[i], _glyphs[i + 1], _glyphs[i + 3], _glyphs[i + 4]);
            for (var b = 0; b < s_bandHeights.Length; b++)
            {
                left[b] = Band(bl, tl, s_bandHeights[b], colours[b]);
                right[b] = Band(br, tr, s_bandHeights[b], colours[b]);
            }
            AddQuad(stream, tl, tr, right[0], left[0]);
            for (var b = 1; b < s_bandHeights.Length; b++)
            {
                AddQuad(stream, left[b - 1], right[b - 1], right[b], left[b]);
            }
            AddQuad(stream, left[^1], right[^1], br, bl);
        }
    }

    /// <summary>Two triangles from the upper pair down: (UL, UR, LR) and (LR, LL, UL).</summary>
    private static void AddQuad(List<UiVertex> stream, UiVertex upperLeft, UiVertex upperRight, UiVertex lowerRight, UiVertex lowerLeft)
    {
        stream.Add(upperLeft);
        stream.Add(upperRight);
        stream.Add(lowerRight);
        stream.Add(lowerRight);
        stream.Add(lowerLeft);
        stream.Add(upperLeft);
    }

    /// <summary>A vertex on the edge from <paramref name="lower"/> to <paramref name="upper"/> at height fraction <paramref name="f"/>, at the upper corner's x.</summary>
    private static UiVertex Band(UiVertex lower, UiVertex upper, float f, Rgba32 colour) => new()
    {
        Position = new Vector3(upper.Position.X, lower.Position.Y + (upper.Position.Y - lower.Position.Y) * f, 0f),
        Uv0 = new Vector4(lower.Uv0.X + (upper.Uv0.X - lower.Uv0.X) * f, lower.Uv0.Y + (upper.Uv0.Y - lower.Uv0.Y) * f, 0f, 0f),
        Colour = colour,
    };
}
