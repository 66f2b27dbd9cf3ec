using System.Globalization;
using HarfBuzzSharp;

namespace Platform.Text;

/// <summary>
/// Splits a paragraph into runs wherever the font file, the script or the bidirectional level changes. Each
/// character comes from the first file that has it, except that combining marks stay on their letter's file,
/// and so do spaces, digits and punctuation inside Thai and the other scripts that are shaped (Latin, Greek,
/// Cyrillic, Chinese, Japanese and Korean keep them from the first file, as they always did). Spaces, digits
/// and punctuation belong to the script around them.
/// </summary>
internal static class TextRuns
{
    public static List<TextRun> Split(CompositeFont font, ReadOnlySpan<int> text, ReadOnlySpan<byte> levels)
    {
        var runs = new List<TextRun>();
        if (text.Length == 0)
        {
            return runs;
        }
        var scripts = Scripts(text);
        var start = 0;
        var face = font.FaceIndexFor(text[0]);
        for (var i = 1; i <= text.Length; i++)
        {
            var next = i < text.Length ? FaceOf(font, text[i], face, scripts[i]) : -1;
            if (i == text.Length || next != face || levels[i] != levels[start] || scripts[i] != scripts[start])
            {
                runs.Add(new TextRun(start, i, face, levels[start], scripts[start]));
                start = i;
            }
            face = next;
        }
        return runs;
    }

    private static int FaceOf(CompositeFont font, int codepoint, int previousFace, Script script)
    {
        var staysOnFace = Extends(codepoint) || (!KeepsFirstFileForCommon(script) && IsCommon(ScriptOf(codepoint)));
        if (staysOnFace && previousFace < font.Faces.Count && font.Faces[previousFace].HasGlyph(codepoint))
        {
            return previousFace;
        }
        return font.FaceIndexFor(codepoint);
    }

    private static bool KeepsFirstFileForCommon(Script script) =>
        script == Script.Latin || script == Script.Greek || script == Script.Cyrillic || script == Script.Han
        || script == Script.Hiragana || script == Script.Katakana || script == Script.Hangul;

    private static bool IsCommon(Script script) => script == Script.Common || script == Script.Inherited || script == Script.Unknown;

    /// <summary>Marks, joiners and variation selectors, which belong to the character before them.</summary>
    public static bool Extends(int codepoint) =>
        codepoint >= 0x300 && (codepoint is 0x200C or 0x200D or >= 0xFE00 and <= 0xFE0F or 0x0E33 or 0x0EB3
            || CharUnicodeInfo.GetUnicodeCategory(codepoint) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark);

    /// <summary>The script of each character; those common to all scripts take the one before them (or the first one after).</summary>
    private static Script[] Scripts(ReadOnlySpan<int> text)
    {
        var scripts = new Script[text.Length];
        Script? first = null;
        var current = Script.Common;
        for (var i = 0; i < text.Length; i++)
        {
            var script = ScriptOf(text[i]);
            if (!IsCommon(script))
            {
                current = script;
                first ??= script;
            }
            scripts[i] = current;
        }
        for (var i = 0; i < text.Length && scripts[i] == Script.Common; i++)
        {
            scripts[i] = first ?? Script.Latin;
        }
        return scripts;
    }

    private static Script ScriptOf(int codepoint) => codepoint switch
    {
        >= 'A' and <= 'Z' or >= 'a' and <= 'z' => Script.Latin,
        < 0x80 => Script.Common,
        _ => UnicodeFunctions.Default.GetScript(codepoint),
    };
}
