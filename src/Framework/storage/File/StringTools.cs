using Platform.Scene;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace GameFramework;

/// <summary>Text helpers over regular expressions, path formats and dotted version numbers.</summary>
public sealed partial class StringTools
{
    private StringTools() { }

    public static StringTools Instance => WorldServices.Current.Get(static () => new StringTools());

    public static string ChangePathFormat(string text) => text.Replace('\\', '/');

    public static string? GetFirstMatch(string text, string pattern)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(pattern))
        {
            return null;
        }
        var value = Regex.Match(text, pattern).Value;
        return value.Length == 0 ? null : value;
    }

    public static string[]? GetAllMatchs(string text, string pattern) => GetAllMatchs2(text, pattern)?.ToArray();

    public static List<string>? GetAllMatchs2(string text, string pattern)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(pattern))
        {
            return null;
        }
        var matches = Regex.Matches(text, pattern).Select(m => m.Value).ToList();
        return matches.Count == 0 ? null : matches;
    }

    public static bool IsNumber(string text) => Number().IsMatch(text);

    /// <summary>
    /// Fills "{0}" to "{n-1}", n being the number of placeholders in the text, whatever numbers they carry;
    /// so "{1}" alone stays as it is.
    /// </summary>
    public static string Format(string text, params object?[] values)
    {
        var count = Placeholder().Matches(text).Count;
        for (var i = 0; i < count && i < values.Length; i++)
        {
            text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", values[i]?.ToString());
        }
        return text;
    }

    public static string[]? Split(string text, string pattern) =>
        string.IsNullOrEmpty(text) || string.IsNullOrEmpty(pattern) ? null : Regex.Split(text, pattern);

    public static List<string>? Split2(string text, string pattern) => Split(text, pattern)?.ToList();

    public static string[]? SplitStr(string text, char separator) => string.IsNullOrEmpty(text) ? null : text.Split(separator);

    public static string? Replace(string text, string pattern, string replacement) =>
        string.IsNullOrEmpty(text) || string.IsNullOrEmpty(pattern) || string.IsNullOrEmpty(replacement)
            ? null
            : Regex.Replace(text, pattern, replacement);

    public static string? RemoveReturn(string text) => string.IsNullOrEmpty(text) ? null : LineBreak().Replace(text, string.Empty);

    public static string RemoveExName(string text)
    {
        var dot = text.LastIndexOf('.');
        return dot > 0 ? text[..dot] : text;
    }

    public static string? GetExName(string text)
    {
        var dot = text.LastIndexOf('.');
        return dot < 0 || dot == text.Length - 1 ? null : text[(dot + 1)..];
    }

    /// <summary>The first two UTF-16 units as one little-endian integer; a single unit gives its code.</summary>
    public static int String2Unicode(string text)
    {
        var bytes = Encoding.Unicode.GetBytes(text);
        var value = 0;
        for (var i = 0; i < bytes.Length && i < 4; i++)
        {
            value |= bytes[i] << (8 * i);
        }
        return value;
    }

    public static int[] String2Unicodes(string text) => text.Select(unit => String2Unicode(unit.ToString())).ToArray();

    /// <summary>The text before the n-th (zero-based) occurrence, or before the last one when there are fewer.</summary>
    public static string SubstringIndexOf(string text, char character, int n)
    {
        if (n < 0)
        {
            return text;
        }
        var seen = 0;
        var last = -1;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != character)
            {
                continue;
            }
            if (seen == n)
            {
                return text[..i];
            }
            seen++;
            last = i;
        }
        return last < 0 ? text : text[..last];
    }

    /// <summary>Whether the dotted version newer is above older; an empty older always is.</summary>
    /// <exception cref="FormatException">A part is not a decimal integer.</exception>
    public static bool isNeedUpdata(string newer, string older)
    {
        if (string.IsNullOrEmpty(older))
        {
            return true;
        }
        var a = newer.Split('.');
        var b = older.Split('.');
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var left = i < a.Length ? int.Parse(a[i], CultureInfo.InvariantCulture) : 0;
            var right = i < b.Length ? int.Parse(b[i], CultureInfo.InvariantCulture) : 0;
            if (right != left)
            {
                return right < left;
            }
        }
        return false;
    }

    [GeneratedRegex(@"^\-?[0-9]+(\.[0-9]*)?$")]
    private static partial Regex Number();

    [GeneratedRegex(@"\{[0-9]+\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex("\r\n|\r|\n")]
    private static partial Regex LineBreak();
}
