/*
 * Checks BidiLevels on plain strings by comparing the order in which characters are drawn with an
 * expected text. Classify turns a string into codepoints and classes, Resolve gives each character
 * a level, ResetLineEnd corrects the spaces at a line's end, and VisualOrder turns the levels into
 * indices. Most tests go through Visual, which runs those steps in that order for a single line.
 */
using Platform.Text;

namespace GameFramework.Tests.Text;

public sealed class BidiTests
{
    /// <summary>The characters of a one-line paragraph in the order they are drawn, left to right (brackets not yet mirrored).</summary>
    private static string Visual(string text)
    {
        var (codepoints, classes) = Classify(text);
        var paragraph = BidiLevels.ParagraphLevel(classes);
        var levels = BidiLevels.Resolve(codepoints, classes, paragraph);
        // Must run after Resolve and before VisualOrder, since it changes the levels in place and
        // the order is read from them.
        BidiLevels.ResetLineEnd(levels, classes, paragraph);
        return string.Concat(BidiLevels.VisualOrder(levels).Select(i => text[i]));
    }

    [Theory]
    [InlineData("Level 12 المستوى", "Level 12 ىوتسملا")]
    [InlineData("المستوى 12", "12 ىوتسملا")]
    [InlineData("المستوى ١٢", "١٢ ىوتسملا")]
    [InlineData("abc ابج 123", "abc 123 جبا")]
    [InlineData("السعر 1,250.50 $", "$ 1,250.50 رعسلا")]
    [InlineData("السعر 50% الآن", "نآلا %50 رعسلا")]
    [InlineData("!مرحبا", "ابحرم!")]
    [InlineData("one two", "one two")]
    [InlineData("المجموع 12+3", "3+12 عومجملا")]
    [InlineData("סכום 12+3", "12+3 םוכס")]
    public void Strong_letters_set_the_direction_and_numbers_keep_theirs_inside_right_to_left_text(string logical, string visual)
    {
        Assert.Equal(visual, Visual(logical));
    }

    /// <summary>
    /// Brackets keep their own characters here, so a pair drawn right to left looks turned
    /// outwards, as in ")12(". The last row has no closing bracket and so shows an unpaired one.
    /// </summary>
    [Theory]
    [InlineData("المستوى (12)", ")12( ىوتسملا")]
    [InlineData("مرحبا (OK) عالم", "ملاع )OK( ابحرم")]
    [InlineData("abc (ابج) def", "abc (جبا) def")]
    [InlineData("ابج (abc) def", "def )abc( جبا")]
    [InlineData("ابج (abc", "abc( جبا")]
    public void Paired_brackets_take_one_direction_from_what_they_hold(string logical, string visual)
    {
        Assert.Equal(visual, Visual(logical));
    }

    [Fact]
    public void Spaces_at_the_end_of_a_wrapped_line_go_back_to_the_paragraph_direction()
    {
        const string paragraph = "abc ابج  دهو";
        var (codepoints, classes) = Classify(paragraph);
        // Levels are resolved over the whole paragraph and only then cut to the first nine
        // characters, which end in two spaces. Those spaces lie between Arabic words, so without
        // the reset they would be drawn left of the letters instead of at the line's right end.
        var line = BidiLevels.Resolve(codepoints, classes, 0)[..9];

        BidiLevels.ResetLineEnd(line, classes.AsSpan(0, 9), 0);

        Assert.Equal("abc جبا  ", string.Concat(BidiLevels.VisualOrder(line).Select(i => paragraph[i])));
    }

    [Fact]
    public void A_marked_letter_and_invisible_joiners_keep_the_level_of_the_letter()
    {
        // The string is a letter, a vowel mark, a zero-width joiner and a Latin letter. The mark
        // and the joiner stay at the Arabic letter's level 1, and the Latin letter rises to 2
        // inside the right-to-left paragraph.
        var (codepoints, classes) = Classify("بِ\u200Da");

        Assert.Equal([1, 1, 1, 2], BidiLevels.Resolve(codepoints, classes, 1));
    }

    private static (int[] Codepoints, BidiClass[] Classes) Classify(string text)
    {
        // One entry per UTF-16 unit, so a level's index is also an index into the string. A
        // character outside the basic plane would be split in two.
        var codepoints = text.Select(c => (int)c).ToArray();
        return (codepoints, codepoints.Select(BidiClasses.Of).ToArray());
    }
}
