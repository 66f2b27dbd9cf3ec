namespace Platform.Text;

/// <summary>
/// Where a paragraph may wrap: after spaces, on either side of Chinese, Japanese and Korean characters, and
/// before a Thai leading vowel (which always starts a syllable, so no dictionary is needed). Nothing breaks
/// inside a cluster (a letter and its marks, or a ligature).
/// </summary>
internal static class LineBreaks
{
    /// <summary>Whether a line may start at each character; <paramref name="clusterStarts"/> says where clusters begin.</summary>
    public static bool[] Opportunities(ReadOnlySpan<int> text, ReadOnlySpan<bool> clusterStarts)
    {
        var opportunities = new bool[text.Length];
        for (var i = 1; i < text.Length; i++)
        {
            if (!clusterStarts[i])
            {
                continue;
            }
            var (before, c) = (text[i - 1], text[i]);
            opportunities[i] = (before == ' ' && c != ' ')
                || IsBreakableAnywhere(c) || IsBreakableAnywhere(before)
                || (IsThaiLeadingVowel(c) && IsThai(before));
        }
        return opportunities;
    }

    /// <summary>
    /// Whether a character that has a glyph of its own begins a cluster: marks belong to the letter before them,
    /// as do the Thai vowels that follow a consonant and the repetition mark, and a Thai leading vowel belongs
    /// to the consonant after it.
    /// </summary>
    public static bool StartsCluster(ReadOnlySpan<int> text, int i) =>
        !TextRuns.Extends(text[i]) && !IsThaiFollower(text[i]) && (i == 0 || !IsThaiLeadingVowel(text[i - 1]));

    /// <summary>Han, kana and Hangul break between any two characters.</summary>
    private static bool IsBreakableAnywhere(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;

    private static bool IsThaiLeadingVowel(int c) => c is >= 0x0E40 and <= 0x0E44;

    private static bool IsThaiFollower(int c) => c is 0x0E30 or 0x0E32 or 0x0E45 or 0x0E46;

    private static bool IsThai(int c) => c is >= 0x0E01 and <= 0x0E4E;
}
