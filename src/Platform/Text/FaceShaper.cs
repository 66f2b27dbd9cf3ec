using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Platform.Text;

/// <summary>
/// A font file opened for HarfBuzz: shapes runs of one script and direction into glyph ids and positions in font
/// units, and traces glyph outlines for the rasteriser.
/// </summary>
internal sealed unsafe class FaceShaper
{
    // Latin, Greek and Cyrillic labels keep the letters and advances they always had: no kerning, no ligatures.
    private static readonly Feature[] s_plainFeatures = [new(Tag.Parse("kern"), 0), new(Tag.Parse("liga"), 0)];

    private readonly Font _font;
    private readonly Buffer _buffer = new();

    public FaceShaper(FontFile file)
    {
        var pin = file.Data.Pin();
        var blob = new Blob((IntPtr)pin.Pointer, file.Data.Length, MemoryMode.ReadOnly, pin.Dispose);
        using var face = new Face(blob, 0);
        _font = new Font(face);
    }

    /// <summary>Glyphs of a run in visual order (right-to-left runs come out reversed); clusters index <paramref name="text"/>'s characters.</summary>
    public ShapedGlyph[] Shape(ReadOnlySpan<int> text, Script script, bool rightToLeft)
    {
        _buffer.ClearContents();
        _buffer.AddCodepoints(text);
        _buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        _buffer.Script = script;
        _buffer.ClusterLevel = ClusterLevel.MonotoneCharacters;
        var plain = script == Script.Latin || script == Script.Greek || script == Script.Cyrillic;
        _font.Shape(_buffer, plain ? s_plainFeatures : []);
        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        var glyphs = new ShapedGlyph[infos.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = new ShapedGlyph((int)infos[i].Codepoint, (int)infos[i].Cluster, positions[i].XAdvance, positions[i].XOffset, positions[i].YOffset);
        }
        return glyphs;
    }

    /// <summary>A glyph's own advance in font units.</summary>
    public int Advance(int glyphId) => _font.GetHorizontalGlyphAdvance((uint)glyphId);

    /// <summary>Traces a glyph's outline in font units, y up.</summary>
    public void Trace(int glyphId, GlyphOutline outline) => HarfBuzzOutlines.Trace(_font.Handle, (uint)glyphId, outline);
}
