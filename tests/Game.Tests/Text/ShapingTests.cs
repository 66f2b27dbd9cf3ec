/*
 * Checks how TextLayout shapes, orders, wraps and places text, using the font families installed
 * on the machine. Lay parses a string and builds a layout, whose placed glyphs carry a glyph id, a
 * pen position, a line and the index of their source character. Tests compare those values, or
 * read the rasterised pixels back from the font's atlas through Alpha and Ink. Expected glyph ids
 * are taken from the first face of the same font.
 */
using Platform.Rendering;
using Platform.Text;

namespace GameFramework.Tests.Text;

public sealed class ShapingTests
{
    /// <summary>
    /// Shared by the tests of this class, so the glyph ids, the bitmaps and the atlas read by Alpha
    /// belong to one font.
    /// </summary>
    private static readonly CompositeFont s_font = CompositeFont.FromFamilies("shaping", SystemFontSet.Families);

    private static TextLayout Lay(string text, int size = 32, float? maxWidth = null) =>
        TextLayout.Build(s_font, RichText.Parse(text, Rgba32.White, marks: true), size, 1f, maxWidth);

    /// <summary>
    /// Expected forms run from left to right, so the word's last letter comes first. The four
    /// letters of the third word give only three glyphs, because lam and alef join into one,
    /// 0xFEFC.
    /// </summary>
    [Theory]
    [InlineData("ببب", new[] { 0xFE90, 0xFE92, 0xFE91 })]
    [InlineData("بيت", new[] { 0xFE96, 0xFEF4, 0xFE91 })]
    [InlineData("سلام", new[] { 0x0645, 0xFEFC, 0xFEB3 })]
    [InlineData("لا", new[] { 0xFEFB })]
    public void An_arabic_word_is_drawn_right_to_left_in_its_joined_forms(string word, int[] presentationForms)
    {
        var glyphs = Lay(word).Glyphs;
        var dejaVu = s_font.Faces[0];

        // The presentation-form characters name the contextual glyphs; the first is the leftmost, the word's end.
        Assert.Equal(presentationForms.Select(dejaVu.GlyphIdOf), glyphs.Select(g => g.Glyph.GlyphId));
        Assert.All(glyphs.Zip(glyphs.Skip(1)), pair => Assert.True(pair.First.Pen.X < pair.Second.Pen.X));
        // The plain character maps to the unjoined glyph, so finding it would mean that the word's
        // first letter was drawn without being shaped.
        Assert.DoesNotContain(dejaVu.GlyphIdOf(word[0]), glyphs.Select(g => g.Glyph.GlyphId));
    }

    [Theory]
    [InlineData("ก่")]
    [InlineData("ป่")]
    [InlineData("กิ่")]
    [InlineData("ปิ่")]
    [InlineData("ฝั้")]
    public void A_thai_tone_mark_sits_above_its_consonant_and_vowel_without_touching_them(string syllable)
    {
        var layout = Lay(syllable, 48);
        var ink = layout.Glyphs.Select(Ink).ToList();
        // The tone mark is typed last and its glyph is taken to be last in the layout too;
        // everything before it counts as the letters beneath.
        var tone = ink[^1];
        var below = ink[..^1].SelectMany(i => i).ToHashSet();

        Assert.NotEmpty(tone);
        Assert.Empty(tone.Intersect(below));
        // In every column the tone mark shares with the letters under it, it is higher than all their ink.
        var shared = tone.Select(p => p.X).Distinct().Where(x => below.Any(p => p.X == x)).ToList();
        // Without this check a mark placed wholly to one side of its consonant would share no
        // column and pass the next line unexamined.
        Assert.NotEmpty(shared);
        // Y grows upwards, so the mark's lowest pixel is compared with the highest ink beneath it.
        // With letters reaching row 30 the mark must begin at row 32 or above, which leaves at
        // least one empty row between them.
        Assert.All(shared, x => Assert.True(tone.Where(p => p.X == x).Min(p => p.Y) > below.Where(p => p.X == x).Max(p => p.Y) + 1));
    }

    [Fact]
    public void Mixed_latin_and_arabic_runs_follow_the_bidirectional_order()
    {
        var latinFirst = Lay("Level 12 المستوى").Glyphs.Select(g => g.Character);
        var arabicFirst = Lay("المستوى 12").Glyphs.Select(g => g.Character);

        // "Level 12 " fills indices 0 to 8 and is drawn as typed; the seven Arabic letters, 9 to
        // 15, follow reversed. In the second text the digits 8 and 9 come leftmost yet keep their
        // own order, then the space and the letters run back to 0.
        Assert.Equal([.. Enumerable.Range(0, 9), .. Enumerable.Range(9, 7).Reverse()], latinFirst);
        Assert.Equal([8, 9, 7, 6, 5, 4, 3, 2, 1, 0], arabicFirst);
    }

    [Fact]
    public void Brackets_inside_right_to_left_text_are_mirrored()
    {
        var glyphs = Lay("المستوى (12)").Glyphs;
        var brackets = glyphs.Where(g => g.Glyph.GlyphId == s_font.Faces[0].GlyphIdOf('(') || g.Glyph.GlyphId == s_font.Faces[0].GlyphIdOf(')')).ToList();

        // The leftmost glyph shows an opening bracket, though it is the closing character.
        Assert.Equal(s_font.Faces[0].GlyphIdOf('('), brackets[0].Glyph.GlyphId);
        // Seven letters, a space, the opening bracket at 8 and two digits put the closing bracket
        // at index 11.
        Assert.Equal(11, brackets[0].Character);
        Assert.Equal(s_font.Faces[0].GlyphIdOf(')'), brackets[1].Glyph.GlyphId);
    }

    [Fact]
    public void A_line_of_arabic_wraps_between_words_and_each_line_reads_right_to_left()
    {
        const string text = "كل قطعة تدور بلمسة وتسقط بالسحب";
        var layout = Lay(text, 32, maxWidth: 200f);
        // Each inner list holds the character indices of one line in the order the layout gives
        // its glyphs, so the checks below can test both where a line breaks and which way it runs.
        var lines = layout.Glyphs.GroupBy(g => g.Line).Select(l => l.Select(g => g.Character).ToList()).ToList();

        Assert.True(lines.Count >= 3, $"{lines.Count} lines");
        Assert.All(layout.LineWidths, w => Assert.True(w <= 200f));
        Assert.All(layout.RightToLeftLines, Assert.True);
        foreach (var line in lines)
        {
            var (first, last) = (line.Min(), line.Max());
            // The space at a break may have no glyph on either line: counted at a line's start or
            // end, it would put a letter where these two checks expect a space.
            Assert.True(first == 0 || text[first - 1] == ' ', $"a line starts inside a word at {first}");
            Assert.True(last == text.Length - 1 || text[last + 1] == ' ', $"a line ends inside a word at {last}");
            // Falling indices from left to right mean that the line's first character stands at
            // its right end.
            Assert.Equal(line.OrderDescending(), line);
        }
    }

    [Theory]
    [InlineData(110f)]
    [InlineData(150f)]
    [InlineData(230f)]
    public void A_line_of_thai_never_wraps_inside_a_cluster_and_prefers_a_leading_vowel(float width)
    {
        const string text = "ผู้เล่นที่ดีที่สุดต้องใช้น้ำใจและความอดทนเสมอแม้เกมจะยากขึ้นเรื่อยๆ";
        var layout = Lay(text, 32, maxWidth: width);
        // The lowest index on a line is the character it starts with. The first line is skipped
        // because it starts the text, not a wrapped part of it.
        var starts = layout.Glyphs.GroupBy(g => g.Line).Select(l => l.Min(g => g.Character)).Skip(1).ToList();

        Assert.True(starts.Count >= 2, $"{starts.Count + 1} lines");
        Assert.All(layout.LineWidths, w => Assert.True(w <= width));
        // A break is wrong in two ways: before a sign that belongs to the preceding consonant, or
        // just after a leading vowel, which would part it from the consonant it is written before.
        Assert.All(starts, s => Assert.False(CannotStartLine(text[s]) || IsLeadingVowel(text[s - 1]), $"a line starts inside a cluster at {s}"));
        Assert.Contains(starts, s => IsLeadingVowel(text[s]));
    }

    /// <summary>
    /// Pens are compared exactly, one for each character. In the first row "f" stands at 337 and
    /// "i" at 346, so the pair is not merged into one glyph, and the width 571 is the last pen,
    /// 553, plus that glyph's advance of 18.
    /// </summary>
    [Theory]
    [InlineData("Pelloway, Level 12: AVTo fi Жёлтый Ωμέγα", 32, new[] { 0, 16, 32, 39, 46, 62, 84, 100, 116, 124, 132, 147, 163, 179, 195, 202, 210, 227, 244, 253, 261, 279, 297, 313, 329, 337, 346, 353, 361, 390, 406, 423, 439, 460, 477, 485, 506, 523, 537, 553 }, 571)]
    [InlineData("你好 Pelloway 世界", 64, new[] { 0, 55, 110, 127, 160, 193, 208, 223, 256, 300, 333, 365, 382, 437 }, 492)]
    [InlineData("Quick brown fox; 0123456789!", 17, new[] { 0, 11, 20, 24, 32, 40, 44, 53, 59, 67, 78, 87, 91, 96, 104, 112, 116, 120, 129, 138, 147, 156, 165, 174, 183, 192, 201, 210 }, 215)]
    public void Latin_cyrillic_greek_and_chinese_keep_their_advances_without_kerning_or_ligatures(string text, int size, int[] pens, float width)
    {
        var layout = Lay(text, size);

        Assert.Equal(pens.Select(p => (float)p), layout.Glyphs.Select(g => g.Pen.X));
        Assert.Equal(width, layout.Width);
    }

    [Theory]
    [InlineData(32)]
    [InlineData(27)]
    public void Bitmaps_of_the_first_line_sit_on_whole_pixels_in_every_script(int size)
    {
        var glyphs = Lay("Pelloway 中文 한국어 ภาษาไทย ที่ مرحبا", size).Glyphs.Where(g => g.Glyph.HasBitmap).ToList();

        Assert.NotEmpty(glyphs);
        // The pen alone may fall on a fraction; it is the pen plus the bearing, the bitmap's real
        // corner, that must be whole. Otherwise the bitmap would straddle two pixels and need
        // resampling when drawn.
        Assert.All(glyphs, g => Assert.Equal(MathF.Round(g.Pen.Y + g.Glyph.BearingTop), g.Pen.Y + g.Glyph.BearingTop, 3));
        Assert.All(glyphs, g => Assert.Equal(MathF.Round(g.Pen.X + g.Glyph.BearingX), g.Pen.X + g.Glyph.BearingX, 3));
    }

    [Fact]
    public void Glyphs_are_rasterised_by_id_with_holes_and_solid_stems()
    {
        var o = s_font.GetGlyph('O', 48);
        var l = s_font.GetGlyph('l', 48);

        // The centre of "O" must be empty and its top stroke solid, which fails if the outline's
        // inner contour is filled. For "l" the first and last rows are left out, as an edge row
        // may be only partly covered.
        Assert.Equal(0, Alpha(o, o.Width / 2, o.Height / 2));
        Assert.Equal(255, Alpha(o, o.Width / 2, 1));
        Assert.All(Enumerable.Range(1, l.Height - 2), y => Assert.Equal(255, Alpha(l, l.Width / 2, y)));
    }

    [Fact]
    public void A_font_with_no_installed_files_lays_out_blanks_in_every_script()
    {
        var font = new CompositeFont("none", []);
        var text = RichText.Parse("ab مرحبا ไทย", Rgba32.White, marks: true);
        var line = TextLayout.Build(font, text, 20, 1f, maxWidth: null);
        var wrapped = TextLayout.Build(font, text, 20, 1f, maxWidth: 60f);

        // Two Latin, five Arabic and three Thai characters with two spaces make 12 blanks of 10
        // units each, hence 120. At 60 units no two words fit on one line, as "ab" with the Arabic
        // word already needs 80, so there are three lines.
        Assert.Equal(12, line.Glyphs.Count);
        Assert.Equal(120f, line.Width);
        Assert.All(line.Glyphs, g => Assert.False(g.Glyph.HasBitmap));
        Assert.Equal(3, wrapped.LineWidths.Count);
    }

    /// <summary>
    /// Thai signs that follow, sit above or sit below a consonant, tone marks included. The gap
    /// between the two ranges leaves out the leading vowels, which may start a line.
    /// </summary>
    private static bool CannotStartLine(char c) =>
        c is >= '\u0E30' and <= '\u0E3A' or >= '\u0E45' and <= '\u0E4E';

    private static bool IsLeadingVowel(char c) => c is >= '\u0E40' and <= '\u0E44';

    private static int Alpha(FontGlyph glyph, int x, int y)
    {
        var atlas = s_font.AtlasTexture;
        // The glyph's y counts down from its top while GetPixel counts rows from the bottom, so
        // the row is flipped: in an atlas 512 high, glyph row 0 at AtlasY 10 is read from row 501.
        // Coordinates must stay inside the glyph, or a neighbour's pixels are read.
        return atlas.GetPixel(glyph.AtlasX + x, atlas.Height - 1 - (glyph.AtlasY + y)).A;
    }

    /// <summary>The pixels a placed glyph inks well (x right, y up, whole pixels of the layout).</summary>
    private static HashSet<(int X, int Y)> Ink(PlacedGlyph placed)
    {
        var glyph = placed.Glyph;
        var ink = new HashSet<(int, int)>();
        var left = (int)MathF.Round(placed.Pen.X + glyph.BearingX);
        var top = (int)MathF.Round(placed.Pen.Y + glyph.BearingTop);
        for (var y = 0; y < glyph.Height; y++)
        {
            for (var x = 0; x < glyph.Width; x++)
            {
                // Faint edge pixels up to 96 of 255 are ignored, so that the soft borders of two
                // shapes do not count as touching.
                if (Alpha(glyph, x, y) > 96)
                {
                    // Bitmap rows run downwards and layout y runs upwards, so the row is
                    // subtracted from the top.
                    ink.Add((left + x, top - y));
                }
            }
        }
        return ink;
    }
}
