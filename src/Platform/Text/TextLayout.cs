using System.Numerics;
using Platform.Rendering;

namespace Platform.Text;

/// <summary>
/// Lines of shaped glyphs laid out from the top-left corner of a text block: x right, y up, so every baseline
/// is below zero. Each paragraph takes its direction from its first strong letter and orders its runs by the
/// bidirectional rules; words wrap at spaces, Chinese, Japanese and Korean characters anywhere, Thai before
/// its leading vowels, and a word too long for a line between its clusters.
/// </summary>
public sealed class TextLayout
{
    private readonly List<PlacedGlyph> _glyphs = new();
    private readonly List<float> _lineWidths = new();
    private readonly List<bool> _rightToLeftLines = new();

    private TextLayout(float lineHeight) => LineHeight = lineHeight;

    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    public IReadOnlyList<float> LineWidths => _lineWidths;

    /// <summary>Whether each line belongs to a right-to-left paragraph (it starts at the right).</summary>
    public IReadOnlyList<bool> RightToLeftLines => _rightToLeftLines;

    public float LineHeight { get; }

    public float Width => _lineWidths.Count == 0 ? 0f : _lineWidths.Max();

    public float Height => _lineWidths.Count * LineHeight;

    /// <summary>
    /// Lays out characters at a pixel size, scaled by <paramref name="unitsPerPixel"/> into text units, wrapping at
    /// <paramref name="maxWidth"/> when given.
    /// </summary>
    public static TextLayout Build(CompositeFont font, IReadOnlyList<StyledCharacter> text, int pixelSize, float unitsPerPixel, float? maxWidth, float lineSpacing = 1f)
    {
        pixelSize = Math.Max(1, pixelSize);
        var layout = new TextLayout(font.LineHeight(pixelSize) * unitsPerPixel * lineSpacing);
        layout._glyphs.Capacity = text.Count;
        var ascent = font.Ascent(pixelSize) * unitsPerPixel;
        var limit = maxWidth is { } width ? (width + 0.001f) / unitsPerPixel : (float?)null;
        foreach (var (codepoints, characters) in Paragraphs(text))
        {
            var paragraph = font.Paragraph(codepoints, pixelSize);
            foreach (var (start, end) in paragraph.Lines(limit))
            {
                var baseline = -(ascent + layout._lineWidths.Count * layout.LineHeight);
                layout.AddLine(paragraph, start, end, characters, text, unitsPerPixel, baseline);
            }
        }
        return layout;
    }

    /// <summary>Plain text (no marks) in one colour at a pixel size, one text unit a pixel.</summary>
    public static TextLayout BuildPlain(CompositeFont font, string text, Rgba colour, float pixelSize, float? maxWidth) =>
        Build(font, RichText.Parse(text, Rgba32.From(colour), marks: false), Math.Max(1, (int)MathF.Round(pixelSize)), 1f, maxWidth);

    private void AddLine(ShapedParagraph paragraph, int start, int end, int[] characters, IReadOnlyList<StyledCharacter> text, float unitsPerPixel, float baseline)
    {
        var line = _lineWidths.Count;
        var x = 0;
        var glyphs = new List<PixelGlyph>(end - start);
        paragraph.AddVisualGlyphs(start, end, glyphs);
        foreach (var glyph in glyphs)
        {
            var pen = new Vector2((x + glyph.OffsetX) * unitsPerPixel, baseline + glyph.OffsetY * unitsPerPixel);
            var character = characters[glyph.Cluster];
            _glyphs.Add(new PlacedGlyph(glyph.Glyph, pen, text[character].Colour, line, character));
            x += glyph.Advance;
        }
        _lineWidths.Add(x * unitsPerPixel);
        _rightToLeftLines.Add(paragraph.Level % 2 == 1);
    }

    /// <summary>The text split at line feeds (carriage returns dropped): each paragraph's characters and their indexes in the text.</summary>
    private static IEnumerable<(int[] Codepoints, int[] Characters)> Paragraphs(IReadOnlyList<StyledCharacter> text)
    {
        var codepoints = new List<int>();
        var characters = new List<int>();
        for (var i = 0; i <= text.Count; i++)
        {
            if (i == text.Count || text[i].Codepoint == '\n')
            {
                yield return (codepoints.ToArray(), characters.ToArray());
                codepoints.Clear();
                characters.Clear();
            }
            else if (text[i].Codepoint != '\r')
            {
                codepoints.Add(text[i].Codepoint);
                characters.Add(i);
            }
        }
    }
}
