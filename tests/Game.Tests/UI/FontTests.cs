/*
 * Checks glyph lookup, rasterising, font file parsing and the parsing of the system font listing,
 * all without a window. The composite font is built from families installed on the machine, so its
 * tests depend on those being present.
 */
using Platform.Text;

namespace GameFramework.Tests.UI;

public sealed class FontTests
{
    /// <summary>
    /// The order of the families is the lookup order, and a family's position is the face index
    /// that the first test expects.
    /// </summary>
    private static CompositeFont Composite() =>
        CompositeFont.FromFamilies("test", ["DejaVu Sans", "Droid Sans Fallback", "NanumGothic", "Garuda"]);

    [Theory]
    [InlineData('A', 0)]
    [InlineData('Ж', 0)]
    [InlineData('中', 1)]
    [InlineData('か', 1)]
    [InlineData('한', 2)]
    [InlineData('ก', 3)]
    public void Each_character_comes_from_the_first_file_that_has_it(char c, int face)
    {
        Assert.Equal(face, Composite().FaceIndexFor(c));
    }

    /// <summary>
    /// Both ends are included, hence the + 1 in the count. Thai is split in two because U+0E3B to
    /// U+0E3E are unassigned. A failure lists the missing code points.
    /// </summary>
    [Theory]
    [InlineData(0x0621, 0x063A)]
    [InlineData(0x0641, 0x0652)]
    [InlineData(0x0660, 0x066C)]
    [InlineData(0x0E01, 0x0E3A)]
    [InlineData(0x0E3F, 0x0E5B)]
    public void The_system_font_set_has_every_arabic_and_thai_letter_mark_and_digit(int first, int last)
    {
        var font = Composite();

        Assert.Empty(Enumerable.Range(first, last - first + 1).Where(c => !font.HasGlyph(c)).Select(c => $"U+{c:X4}"));
    }

    [Fact]
    public void Glyphs_are_measured_and_rasterised_without_a_window()
    {
        var font = Composite();
        var wide = font.GetGlyph('W', 32);
        var narrow = font.GetGlyph('i', 32);
        var han = font.GetGlyph('中', 32);

        Assert.True(wide.Advance > narrow.Advance);
        Assert.True(han.HasBitmap && han.BearingTop > 0);
        Assert.Contains(font.AtlasTexture.Pixels!, b => b == 255);
    }

    [Fact]
    public void Bytes_that_are_not_a_font_are_refused_with_a_reason()
    {
        Assert.Null(FontFile.TryParse("junk", [0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0, 1, 2, 3], out var error));
        Assert.Contains("junk", error);
    }

    /// <summary>
    /// The Book file must replace the Bold one listed before it, and the condensed file, which also
    /// names DejaVu Sans, must not displace it. Lookup ignores case, and the line without columns
    /// is skipped.
    /// </summary>
    [Fact]
    public void The_font_listing_gives_each_family_and_alias_its_regular_file()
    {
        var files = SystemFonts.ParseListing("""
            DejaVu Sans	Bold	/f/DejaVuSans-Bold.ttf
            DejaVu Sans	Book	/f/DejaVuSans.ttf
            DejaVu Sans,DejaVu Sans Condensed	Condensed,Book	/f/DejaVuSansCondensed.ttf
            broken line
            """);

        Assert.Equal("/f/DejaVuSans.ttf", files["DejaVu Sans"]);
        Assert.Equal("/f/DejaVuSansCondensed.ttf", files["dejavu sans condensed"]);
        Assert.Equal(2, files.Count);
    }
}
