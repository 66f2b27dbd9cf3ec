/*
 * Pins the results of the text and path helpers in StringTools and FilePathHelper on small literal
 * inputs, mostly where the answer is null or the text unchanged. The tests share no state and can
 * run in any order. TextHelperTests is marked EngineFree and runs without the engine lease, while
 * CombineUnderRootTests carries no mark and takes it.
 */
using GameFramework.Tests.Support;
namespace GameFramework.Tests.Storage;

[EngineFree]
public class TextHelperTests
{
    /// <summary>
    /// The number of placeholders decides which indexes are filled. "only {1}" holds one, so just
    /// {0} would be replaced and {1} stays; "{0}{2}" holds two, so {0} and {1} are covered and {2}
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("a{0}b{1}", "a7b8")]
    [InlineData("only {1}", "only {1}")]
    [InlineData("{1}{0}", "87")]
    [InlineData("{0}{2}", "7{2}")]
    [InlineData("none", "none")]
    public void Format_fills_the_first_n_numbers_for_n_placeholders(string text, string expected)
    {
        Assert.Equal(expected, StringTools.Format(text, 7, 8));
    }

    /// <summary>
    /// Parts compare as numbers, so 10 beats 9 although it sorts lower as text. A missing part does
    /// not make "1.2" newer than "1.2.0", and an empty older version loses to "1.0".
    /// </summary>
    [Theory]
    [InlineData("1.2.10", "1.2.9", true)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.0", "", true)]
    [InlineData("1.1", "1.2", false)]
    [InlineData("2", "1.9.9", true)]
    public void IsNeedUpdata_compares_dotted_numbers_part_by_part(string newer, string older, bool expected)
    {
        Assert.Equal(expected, StringTools.isNeedUpdata(newer, older));
    }

    [Fact]
    public void IsNeedUpdata_throws_on_a_part_that_is_no_number()
    {
        Assert.Throws<FormatException>(() => StringTools.isNeedUpdata("1.x", "1.0"));
    }

    /// <summary>
    /// Counting starts at zero, so n = 1 cuts before the second slash. An n past the last slash
    /// falls back to the last one; a negative n or an absent separator returns the whole text.
    /// </summary>
    [Theory]
    [InlineData("a/b/c", 0, "a")]
    [InlineData("a/b/c", 1, "a/b")]
    [InlineData("a/b/c", 5, "a/b")]
    [InlineData("abc", 2, "abc")]
    [InlineData("a/b/c", -1, "a/b/c")]
    public void SubstringIndexOf_cuts_at_the_nth_occurrence(string text, int n, string expected)
    {
        Assert.Equal(expected, StringTools.SubstringIndexOf(text, '/', n));
    }

    [Fact]
    public void RemoveReturn_takes_a_crlf_pair_as_one_break()
    {
        Assert.Equal("abcd", StringTools.RemoveReturn("a\r\nb\rc\nd"));
        Assert.Null(StringTools.RemoveReturn(""));
    }

    [Theory]
    [InlineData("dir/file.txt", "txt")]
    [InlineData("dir.x/file", null)]
    [InlineData("dir/.hidden", null)]
    [InlineData(@"dir\a.b.PNG", "PNG")]
    public void GetExName_needs_a_character_before_the_dot_of_the_last_segment(string path, string? expected)
    {
        Assert.Equal(expected, FilePathHelper.GetExName(path));
    }

    /// <summary>
    /// A backslash takes precedence over a later slash: "a/b\c/d" is cut at the backslash and gives
    /// "c/d".
    /// </summary>
    [Theory]
    [InlineData("a/b/c.txt", "c.txt")]
    [InlineData(@"a\b\c.txt", "c.txt")]
    [InlineData(@"a/b\c/d", "c/d")]
    [InlineData("plain", null)]
    public void GetFileName_takes_the_text_after_the_last_separator(string path, string? expected)
    {
        Assert.Equal(expected, FilePathHelper.GetFileName(path));
    }

    [Fact]
    public void Table_and_pack_names_come_from_backslash_paths()
    {
        Assert.Equal("Items", FilePathHelper.GetTableName(@"C:\cfg\Items.txt"));
        Assert.Null(FilePathHelper.GetTableName("cfg/Items.txt"));
        Assert.Equal("pack", FilePathHelper.GetPackName(@"C:\x\pack"));
        Assert.Null(FilePathHelper.GetPackName(@"C:\x\pack.zip"));
        // The two RemoveExName methods differ: this one cuts at the first dot, the StringTools one
        // at the last.
        Assert.Equal("name", FilePathHelper.RemoveExName("name.tar.gz"));
        Assert.Equal("a.b", StringTools.RemoveExName("a.b.c"));
    }

    [Fact]
    public void String2Unicode_reads_the_utf16_units_little_endian()
    {
        Assert.Equal(0x4F60, StringTools.String2Unicode("你"));
        // "AB" is the bytes 41 00 42 00, which read as one little-endian int give 0x00420041.
        Assert.Equal(0x00420041, StringTools.String2Unicode("AB"));
        Assert.Equal(new[] { 0x41, 0x4F60 }, StringTools.String2Unicodes("A你"));
    }
}

public class CombineUnderRootTests
{
    /// <summary>
    /// Two dots count only as a whole segment, so "a..b" is allowed. Climbing above the root, a
    /// rooted path, a drive letter and an empty path give null.
    /// </summary>
    [Theory]
    [InlineData("data/config.gbundle", "/root/data/config.gbundle")]
    [InlineData(@"ui\main.gbundle", "/root/ui/main.gbundle")]
    [InlineData("a..b/c", "/root/a..b/c")]
    [InlineData("../outside", null)]
    [InlineData("a/../../outside", null)]
    [InlineData(@"a\..\..\x", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("C:/x", null)]
    [InlineData("", null)]
    public void Paths_from_outside_input_stay_under_their_root(string relative, string? expected)
    {
        Assert.Equal(expected, FilePathHelper.CombineUnderRoot("/root/", relative));
    }
}
