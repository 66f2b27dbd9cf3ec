/*
 * Lays out short strings in a UiText and reads the resulting vertices to check glyph order,
 * alignment, right-to-left paragraphs, wrapping, colour marks and measuring. Each test goes
 * through the Text helper, which sets size 32 and an unscaled canvas. Rectangles are centred on
 * the origin, so one 600 wide runs from -300 to 300, and the limits in the assertions follow from
 * that. Positions are compared with some slack where they depend on the shapes in the font.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Text;
using Platform.UI;

namespace GameFramework.Tests.UI;

public sealed class TextTests : UiFixture
{
    private UiText Text(string content, Vector2 size, TextAlignment alignment = TextAlignment.UpperLeft)
    {
        var text = Widget<UiText>("Text", Canvas(scaled: false).SceneObject, size);
        text.FontSize = 32;
        text.Alignment = alignment;
        text.Text = content;
        return text;
    }

    [Fact]
    public void A_text_has_six_vertices_a_glyph_in_the_quad_order_of_the_mesh_effects()
    {
        var vertices = Text("Hi 中文 OK", new Vector2(600f, 100f)).Vertices;

        // The string has eight characters, but the two spaces produce no quads, which leaves six
        // glyphs.
        Assert.Equal(6 * 6, vertices.Count);
        for (var i = 0; i < vertices.Count; i += 6)
        {
            var (tl, tr, br, br2, bl, tl2) = (vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position, vertices[i + 3].Position, vertices[i + 4].Position, vertices[i + 5].Position);
            Assert.True(tl.Y > bl.Y && tr.X > tl.X && br.Y == bl.Y && br.X == tr.X, $"glyph {i / 6} is not TL, TR, BR, BR, BL, TL");
            // The shared corners are compared exactly, since the second triangle must repeat them
            // without a gap.
            Assert.Equal(br, br2);
            Assert.Equal(tl, tl2);
        }
    }

    /// <summary>
    /// The sign of x and y picks the edge that is checked: negative x means the left edge, positive
    /// the right, zero the middle; positive y means the top.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, -300f, 50f)]
    [InlineData(TextAlignment.MiddleCenter, 0f, 0f)]
    [InlineData(TextAlignment.LowerRight, 300f, -50f)]
    public void Alignment_places_the_block_inside_the_rectangle(TextAlignment alignment, float x, float y)
    {
        var vertices = Text("Mid", new Vector2(600f, 100f), alignment).Vertices;

        var minX = vertices.Min(v => v.Position.X);
        var maxX = vertices.Max(v => v.Position.X);
        var minY = vertices.Min(v => v.Position.Y);
        var maxY = vertices.Max(v => v.Position.Y);
        var anchorX = x < 0 ? minX : x > 0 ? maxX : (minX + maxX) / 2f;
        var anchorY = y > 0 ? maxY : y < 0 ? minY : (minY + maxY) / 2f;
        // The slack covers the empty space between a glyph's visible shape and the edges of its
        // line.
        Assert.InRange(anchorX, x - 8f, x + 8f);
        Assert.InRange(anchorY, y - 12f, y + 12f);
    }

    /// <summary>
    /// Side is -1 for the left edge, 0 for the centre and 1 for the right. The script that comes
    /// first decides for mixed text, and right alignment of Arabic stays at the right instead of
    /// being mirrored.
    /// </summary>
    [Theory]
    [InlineData("Mid", TextAlignment.UpperLeft, -1)]
    [InlineData("مرحبا", TextAlignment.UpperLeft, 1)]
    [InlineData("مرحبا", TextAlignment.UpperCenter, 0)]
    [InlineData("مرحبا", TextAlignment.UpperRight, 1)]
    [InlineData("مرحبا Pelloway", TextAlignment.MiddleLeft, 1)]
    [InlineData("Pelloway مرحبا", TextAlignment.MiddleLeft, -1)]
    public void A_right_to_left_paragraph_starts_at_the_right_where_the_alignment_is_left(string content, TextAlignment alignment, int side)
    {
        var vertices = Text(content, new Vector2(600f, 100f), alignment).Vertices;

        var (minX, maxX) = (vertices.Min(v => v.Position.X), vertices.Max(v => v.Position.X));
        var anchor = side < 0 ? minX : side > 0 ? maxX : (minX + maxX) / 2f;
        Assert.InRange(anchor, side * 300f - 8f, side * 300f + 8f);
    }

    [Fact]
    public void Colour_marks_inside_an_arabic_word_keep_its_letters_joined()
    {
        var plain = Text("مرحبا", new Vector2(600f, 100f)).Vertices.ToList();
        var marked = Text("مر<color=#FF0000>حب</color>ا", new Vector2(600f, 100f));
        marked.Colour = new Rgba(0f, 1f, 0f);

        // Equal texture coordinates prove that the same joined letter forms were chosen, although
        // the marks split the word into three pieces.
        Assert.Equal(plain.Select(v => (v.Position, v.Uv0)), marked.Vertices.Select(v => (v.Position, v.Uv0)));
        Rgba32 green = new(0, 255, 0), red = new(255, 0, 0);
        // Drawn left to right: alef, beh, hah, reh, meem.
        Assert.Equal([green, red, red, green, green], marked.Vertices.Where((_, i) => i % 6 == 0).Select(v => v.Colour));
    }

    [Fact]
    public void Long_lines_wrap_at_the_rectangle_width_and_the_preferred_width_ignores_it()
    {
        var text = Text("one two three four five six", new Vector2(120f, 300f));

        Assert.True(text.PreferredWidth > 120f);
        // A rectangle 120 wide ends at 60; half a unit is allowed for rounding.
        Assert.True(text.Vertices.Max(v => v.Position.X) <= 60.5f);
        // Counts distinct vertex heights, not lines: letters of different height in one line add
        // to it.
        var lines = text.Vertices.Select(v => MathF.Round(v.Position.Y)).Distinct().Count();
        Assert.True(lines > 4, $"only {lines} distinct heights");

        // Changing Wrap must take effect on the next read of Vertices, without running a frame.
        text.Wrap = false;
        Assert.True(text.Vertices.Max(v => v.Position.X) > 60.5f);
    }

    [Fact]
    public void Chinese_wraps_between_any_two_characters()
    {
        // There is no space to break at. At size 32 the twelve characters need roughly 384 units
        // and have 100.
        var text = Text("中文字幕测试中文字幕测试", new Vector2(100f, 300f));

        // No character may be lost at a line break.
        Assert.Equal(12 * 6, text.Vertices.Count);
        Assert.True(text.Vertices.Max(v => v.Position.X) <= 50.5f);
    }

    [Fact]
    public void Colour_marks_colour_their_glyphs_and_other_marks_stay_text()
    {
        // The marks nest: closing blue returns to red, and closing red returns to the widget's
        // green. The unknown mark is drawn as three glyphs, which makes eight in all.
        var text = Text("a<color=#FF0000>b<color=blue>c</color>d</color>e<x>", new Vector2(600f, 100f));
        text.Colour = new Rgba(0f, 1f, 0f);

        // Takes the first vertex of each glyph, as the six share a colour.
        var colours = text.Vertices.Where((_, i) => i % 6 == 0).Select(v => v.Colour).ToList();

        Rgba32 green = new(0, 255, 0), red = new(255, 0, 0), blue = new(0, 0, 255);
        Assert.Equal([green, red, blue, red, green, green, green, green], colours);
        Assert.Equal("abcde<x>", RichText.Strip("a<color=#FF0000>b<color=blue>c</color>d</color>e<x>"));
    }

    [Fact]
    public void Decomposed_letters_are_composed_into_one_glyph()
    {
        // An e followed by a combining acute accent is two characters but must give one quad.
        Assert.Equal(6, Text("e\u0301", new Vector2(100f)).Vertices.Count);
    }

    [Fact]
    public void A_larger_font_size_measures_wider()
    {
        var text = Text("Width", new Vector2(600f, 100f));
        var small = text.PreferredWidth;

        text.FontSize = 64;

        // Doubling the size should about double the width; the range leaves room for rounding of
        // glyph advances.
        Assert.InRange(text.PreferredWidth / small, 1.8f, 2.2f);
    }
}
