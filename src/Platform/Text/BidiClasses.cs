/*
 * Classifies one code point for bidirectional text layout, without state. Of sends ASCII to its
 * own table, then tries single characters and short ranges, then the right-to-left blocks, and
 * leaves the rest to the Unicode general category. Within the right-to-left blocks, Marked
 * separates combining marks and format characters from the letters around them.
 */
using System.Globalization;

namespace Platform.Text;

/// <summary>
/// The bidirectional type of a character, from its block for the right-to-left scripts and from its general
/// category elsewhere: exact for the characters a game's labels use, not a full copy of the character database.
/// </summary>
public static class BidiClasses
{
    /// <summary>
    /// Expects a whole code point, since some ranges lie above 0xFFFF. A surrogate pair must be
    /// joined first; a lone half has no arm of its own and ends as ON.
    /// </summary>
    public static BidiClass Of(int c)
    {
        if (c < 0x80)
        {
            return Ascii(c);
        }
        // The first matching arm wins, so exceptions stand before the ranges that contain them.
        // 0xFB29 is ES although it lies inside 0xFB1D to 0xFB4F, and 0x061C is AL although its
        // format category would make it BN in the Arabic branch. Likewise the fullwidth digits
        // from 0xFF10 are EN here, where their category would give L.
        return c switch
        {
            0x00A0 or 0x202F or 0x2044 or 0xFE50 or 0xFE52 or 0xFE55 or 0xFF0C or 0xFF0E or 0xFF0F or 0xFF1A => BidiClass.CS,
            0x2212 or 0x207A or 0x207B or 0x208A or 0x208B or 0xFB29 or 0xFE62 or 0xFE63 or 0xFF0B or 0xFF0D => BidiClass.ES,
            0x00B2 or 0x00B3 or 0x00B9 or >= 0x2070 and <= 0x2079 or >= 0x2080 and <= 0x2089 or >= 0xFF10 and <= 0xFF19 => BidiClass.EN,
            0x00B0 or 0x00B1 or 0x2030 or 0x2031 or 0x2032 or 0x2033 => BidiClass.ET,
            0x200E => BidiClass.L,
            0x200F => BidiClass.R,
            0x061C => BidiClass.AL,
            >= 0x0590 and <= 0x05FF or >= 0x07C0 and <= 0x085F or >= 0xFB1D and <= 0xFB4F or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF => Marked(c, BidiClass.R),
            >= 0x0600 and <= 0x07BF or >= 0x0860 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFE => Arabic(c),
            _ => ByCategory(c),
        };
    }

    /// <summary>
    /// The separators among the control characters are picked out before the general arm below
    /// 0x20, which would turn tabs and line breaks into BN.
    /// </summary>
    private static BidiClass Ascii(int c) => c switch
    {
        >= '0' and <= '9' => BidiClass.EN,
        >= 'A' and <= 'Z' or >= 'a' and <= 'z' => BidiClass.L,
        '+' or '-' => BidiClass.ES,
        '#' or '$' or '%' => BidiClass.ET,
        ',' or '.' or '/' or ':' => BidiClass.CS,
        ' ' or '\f' => BidiClass.WS,
        '\t' or '\v' or 0x1F => BidiClass.S,
        '\n' or '\r' or 0x1C or 0x1D or 0x1E => BidiClass.B,
        < 0x20 or 0x7F => BidiClass.BN,
        _ => BidiClass.ON,
    };

    /// <summary>Arabic blocks: letters are AL; Arabic-Indic digits and the number signs are AN, Persian digits EN.</summary>
    private static BidiClass Arabic(int c) => c switch
    {
        >= 0x0660 and <= 0x0669 or 0x066B or 0x066C or >= 0x0600 and <= 0x0605 or 0x06DD or 0x0890 or 0x0891 or 0x08E2 => BidiClass.AN,
        >= 0x06F0 and <= 0x06F9 => BidiClass.EN,
        0x066A => BidiClass.ET,
        0x060C => BidiClass.CS,
        _ => Marked(c, BidiClass.AL),
    };

    /// <summary>
    /// The letter class is the default for the block, so digits, punctuation and unassigned code
    /// points take it too. With R, 0x05D0 (alef) stays R, while the vowel point 0x05B0 becomes NSM.
    /// </summary>
    private static BidiClass Marked(int c, BidiClass letter) => CharUnicodeInfo.GetUnicodeCategory(c) switch
    {
        UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => BidiClass.NSM,
        UnicodeCategory.Format => BidiClass.BN,
        _ => letter,
    };

    /// <summary>
    /// Decimal digits that reach this point count as L, for example Devanagari 0x0966, because the
    /// digits treated as EN or AN were matched earlier. The euro sign 0x20AC becomes ET through its
    /// currency category, and the multiplication sign 0x00D7 falls through to ON.
    /// </summary>
    private static BidiClass ByCategory(int c) => CharUnicodeInfo.GetUnicodeCategory(c) switch
    {
        UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => BidiClass.NSM,
        UnicodeCategory.Format or UnicodeCategory.Control => BidiClass.BN,
        UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator => BidiClass.WS,
        UnicodeCategory.ParagraphSeparator => BidiClass.B,
        UnicodeCategory.CurrencySymbol => BidiClass.ET,
        UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber or UnicodeCategory.PrivateUse => BidiClass.L,
        _ => BidiClass.ON,
    };
}
