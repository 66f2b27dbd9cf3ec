using System.Globalization;
using System.Text.RegularExpressions;

namespace Platform.Logging;

/// <summary>
/// The log's colour markup ("&lt;color=#RRGGBB&gt;" ... "&lt;/color&gt;") as a console shows it: ANSI colours on a
/// terminal, nothing at all where the text goes to a pipe or a file.
/// </summary>
public static partial class ConsoleMarkup
{
    private const string AnsiReset = "\u001b[0m";

    public static string Render(string text, bool ansi)
    {
        if (!text.Contains("color", StringComparison.Ordinal))
        {
            return text;
        }
        return ColourTag().Replace(text, match => ansi ? AnsiFor(match) : string.Empty);
    }

    private static string AnsiFor(Match match)
    {
        if (match.ValueSpan.StartsWith("</"))
        {
            return AnsiReset;
        }
        if (!match.Groups[1].Success)
        {
            // A named colour: the text keeps the console's own colour.
            return string.Empty;
        }
        var rgb = int.Parse(match.Groups[1].ValueSpan, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return $"\u001b[38;2;{rgb >> 16};{(rgb >> 8) & 0xFF};{rgb & 0xFF}m";
    }

    /// <summary>An opening tag with six hex digits (an alpha pair after them is ignored) or a name, or a closing tag.</summary>
    [GeneratedRegex("<color=(?:#([0-9A-Fa-f]{6})(?:[0-9A-Fa-f]{2})?|[A-Za-z]+)>|</color>")]
    private static partial Regex ColourTag();
}
