/*
 * Walks the normalised text once and emits one StyledCharacter per code point. At a '<', TryMark
 * either consumes a whole mark, updating the colour stack and bold depth that later characters
 * read, or declines, and the '<' is emitted as text. Strip runs the same parse and discards the
 * styles, so it removes exactly what Parse accepts as marks.
 */
using System.Globalization;
using System.Text;
using Platform.Rendering;

namespace Platform.Text;

/// <summary>
/// Splits a text into characters with colours: "&lt;color=#RRGGBB&gt;" (or #RRGGBBAA, or a colour name) until
/// "&lt;/color&gt;", nested; "&lt;b&gt;" marks the characters bold until "&lt;/b&gt;", "&lt;i&gt;" marks are dropped. Anything else that looks like a
/// mark stays as text. The text is normalised to composed form first.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Rgba32> s_names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = new(255, 255, 255),
        ["black"] = new(0, 0, 0),
        ["red"] = new(255, 0, 0),
        ["green"] = new(0, 128, 0),
        ["blue"] = new(0, 0, 255),
        ["yellow"] = new(255, 255, 0),
        ["orange"] = new(255, 165, 0),
        ["grey"] = new(128, 128, 128),
        ["gray"] = new(128, 128, 128),
    };

    private static readonly string[] s_droppedMarks = ["<i>", "</i>"];

    public static List<StyledCharacter> Parse(string text, Rgba32 colour, bool marks)
    {
        var normal = text.IsNormalized(NormalizationForm.FormC) ? text : text.Normalize(NormalizationForm.FormC);
        var result = new List<StyledCharacter>(normal.Length);
        var colours = new Stack<Rgba32>();
        // A depth rather than a flag, so an inner closing mark leaves the text bold until the
        // outer one closes.
        var bold = 0;
        var i = 0;
        while (i < normal.Length)
        {
            // The length is meaningful only when TryMark returns true; it can be non-zero after a
            // refusal.
            if (marks && normal[i] == '<' && TryMark(normal, i, colours, ref bold, out var length))
            {
                i += length;
                continue;
            }
            var codepoint = char.ConvertToUtf32(normal, i);
            // The innermost mark supplies the colour, and its alpha is scaled by the base
            // colour's: 128 with 128 gives 128 * 128 / 255 = 64. Outer marks don't contribute.
            var tint = colours.Count == 0 ? colour : colours.Peek().WithAlpha((byte)(colours.Peek().A * colour.A / 255));
            result.Add(new StyledCharacter(codepoint, tint, bold > 0));
            // Characters beyond U+FFFF take two UTF-16 units but yield one entry.
            i += char.IsSurrogatePair(normal, i) ? 2 : 1;
        }
        return result;
    }

    /// <summary>The text without its marks, as it reads.</summary>
    public static string Strip(string text) =>
        string.Concat(Parse(text, Rgba32.White, marks: true).Select(c => char.ConvertFromUtf32(c.Codepoint)));

    private static bool TryMark(string text, int start, Stack<Rgba32> colours, ref int bold, out int length)
    {
        length = 0;
        // The candidate runs to the first '>'. In "< b <b>" the first '<' yields the whole string,
        // which is refused, and the second is then tried alone and accepted.
        var end = text.IndexOf('>', start);
        if (end < 0)
        {
            return false;
        }
        var mark = text[start..(end + 1)];
        length = mark.Length;
        if (s_droppedMarks.Contains(mark, StringComparer.OrdinalIgnoreCase))
        {
            return true;
        }
        if (mark.Equals("<b>", StringComparison.OrdinalIgnoreCase) || mark.Equals("</b>", StringComparison.OrdinalIgnoreCase))
        {
            // Clamped at zero so that a stray closing mark can't cancel a later opening one.
            bold = Math.Max(0, bold + (mark[1] == '/' ? -1 : 1));
            return true;
        }
        if (mark.Equals("</color>", StringComparison.OrdinalIgnoreCase))
        {
            colours.TryPop(out _);
            return true;
        }
        // Skips the seven characters of "<color=" and the final '>', then any quotes around the
        // value.
        if (mark.StartsWith("<color=", StringComparison.OrdinalIgnoreCase) && TryColour(mark[7..^1].Trim('"'), out var colour))
        {
            colours.Push(colour);
            return true;
        }
        return false;
    }

    private static bool TryColour(string value, out Rgba32 colour)
    {
        if (s_names.TryGetValue(value, out colour))
        {
            return true;
        }
        if (value.Length is 7 or 9 && value[0] == '#' && uint.TryParse(value[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits))
        {
            if (value.Length == 7)
            {
                // Six digits get an opaque alpha, so FF8000 becomes FF8000FF and both forms unpack
                // alike below.
                bits = bits << 8 | 0xFF;
            }
            colour = new Rgba32((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
            return true;
        }
        return false;
    }
}
