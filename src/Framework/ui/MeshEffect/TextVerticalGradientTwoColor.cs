using Platform.Rendering;
using Platform.UI;

namespace GameFramework;

/// <summary>Recolours a text by each vertex's height in the whole text: the bottom colour through a midpoint into the top colour.</summary>
public sealed class TextVerticalGradientTwoColor : UiMeshEffect
{
    public Rgba32 topColor { get; set; } = Rgba32.White;

    public Rgba32 bottomColor { get; set; } = new(0, 0, 0);

    /// <summary>Where the midpoint colour sits, from 0 (bottom) to 1 (top).</summary>
    public float center { get; set; } = 0.5f;

    public override void ModifyMesh(List<UiVertex> stream)
    {
        if (!IsActiveAndEnabled || stream.Count == 0)
        {
            return;
        }
        var (bottom, top) = GlyphQuads.HeightRange(stream);
        var height = top - bottom;
        for (var i = 0; i < stream.Count; i++)
        {
            var vertex = stream[i];
            // A flat text has no height to spread over: all of it takes the bottom end.
            vertex.Colour = Blend(height > 0f ? (vertex.Position.Y - bottom) / height : 0f);
            stream[i] = vertex;
        }
    }

    /// <summary>The colour at a height from 0 (bottom) to 1 (top).</summary>
    public Rgba32 Blend(float t)
    {
        if (center == 0f)
        {
            return bottomColor;
        }
        if (center == 1f)
        {
            return topColor;
        }
        var mid = Lerp(bottomColor, topColor, 0.5f);
        return t < center ? Lerp(bottomColor, mid, t / center) : Lerp(mid, topColor, (t - center) / (1f - center));
    }

    /// <summary>The factor clamped to 0..1, each channel truncated toward zero.</summary>
    private static Rgba32 Lerp(Rgba32 a, Rgba32 b, float factor)
    {
        var f = Math.Clamp(factor, 0f, 1f);
        return new Rgba32(Channel(a.R, b.R, f), Channel(a.G, b.G, f), Channel(a.B, b.B, f), Channel(a.A, b.A, f));
    }

    private static byte Channel(byte a, byte b, float f) => (byte)(a + (b - a) * f);
}
