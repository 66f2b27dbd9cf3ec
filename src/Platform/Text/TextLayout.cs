using System.Numerics;
using Platform.Rendering;

namespace Platform.Text;

/// <summary>
/// Lines of glyphs laid out from the top-left corner of a text block: x right, y up, so every baseline is below
/// zero. Words wrap at spaces; Chinese, Japanese and Korean characters may wrap anywhere.
/// </summary>
public sealed class TextLayout
{
    private readonly List<PlacedGlyph> _glyphs = new();
    private readonly List<float> _lineWidths = new();

    private TextLayout(float lineHeight) => LineHeight = lineHeight;

    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    public IReadOnlyList<float> LineWidths => _lineWidths;

    public float LineHeight { get; }

    public float Width => _lineWidths.Count == 0 ? 0f : _lineWidths.Max();

    public float Height => _lineWidths.Count * LineHeight;

    /// <summary>
    /// Lays out characters at a pixel size, scaled by <paramref name="unitsPerPixel"/> into text units, wrapping at
    /// <paramref name="maxWidth"/> when given.
    /// </summary>
    public static TextLayout Build(CompositeFont font, IReadOnlyList<StyledCharacter> text, int pixelSize, float unitsPerPixel, float? maxWidth, float lineSpacing = 1f)
    {
        font.RequestGlyphs(text.Select(c => c.Codepoint), pixelSize);
        var layout = new TextLayout(font.LineHeight(pixelSize) * unitsPerPixel * lineSpacing);
        var ascent = font.Ascent(pixelSize) * unitsPerPixel;
        var lines = SplitLines(font, text, pixelSize, unitsPerPixel, maxWidth);
        for (var line = 0; line < lines.Count; line++)
        {
            var baseline = -(ascent + line * layout.LineHeight);
            var x = 0f;
            foreach (var (character, glyph) in lines[line])
            {
                layout._glyphs.Add(new PlacedGlyph(glyph, new Vector2(x, baseline), character.Colour, line));
                x += glyph.Advance * unitsPerPixel;
            }
            layout._lineWidths.Add(x);
        }
        return layout;
    }

    /// <summary>Plain text (no marks) in one colour at a pixel size, one text unit a pixel.</summary>
    public static TextLayout BuildPlain(CompositeFont font, string text, Rgba colour, float pixelSize, float? maxWidth) =>
        Build(font, RichText.Parse(text, Rgba32.From(colour), marks: false), Math.Max(1, (int)MathF.Round(pixelSize)), 1f, maxWidth);

    private static List<List<(StyledCharacter, FontGlyph)>> SplitLines(CompositeFont font, IReadOnlyList<StyledCharacter> text, int pixelSize, float unitsPerPixel, float? maxWidth)
    {
        var lines = new List<List<(StyledCharacter, FontGlyph)>>();
        var line = new List<(StyledCharacter, FontGlyph)>();
        var width = 0f;
        var breakAt = -1;
        foreach (var character in text)
        {
            if (character.Codepoint == '\n')
            {
                lines.Add(line);
                line = new List<(StyledCharacter, FontGlyph)>();
                width = 0f;
                breakAt = -1;
                continue;
            }
            if (character.Codepoint == '\r')
            {
                continue;
            }
            font.TryGetGlyph(character.Codepoint, Math.Max(1, pixelSize), out var glyph);
            var advance = glyph.Advance * unitsPerPixel;
            var isSpace = character.Codepoint == ' ';
            if (maxWidth is { } limit && !isSpace && line.Count > 0 && width + advance > limit + 0.001f)
            {
                var cut = IsBreakableAnywhere(character.Codepoint) || breakAt < 0 ? line.Count : breakAt;
                var rest = line.GetRange(cut, line.Count - cut);
                lines.Add(TrimEnd(line.GetRange(0, cut)));
                line = rest;
                width = line.Sum(g => g.Item2.Advance * unitsPerPixel);
                breakAt = -1;
            }
            if (isSpace || IsBreakableAnywhere(character.Codepoint))
            {
                breakAt = line.Count + 1;
            }
            line.Add((character, glyph));
            width += advance;
        }
        lines.Add(line);
        return lines;
    }

    private static List<(StyledCharacter, FontGlyph)> TrimEnd(List<(StyledCharacter, FontGlyph)> line)
    {
        while (line.Count > 0 && line[^1].Item1.Codepoint == ' ')
        {
            line.RemoveAt(line.Count - 1);
        }
        return line;
    }

    /// <summary>Han, kana and Hangul break between any two characters.</summary>
    private static bool IsBreakableAnywhere(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;
}
