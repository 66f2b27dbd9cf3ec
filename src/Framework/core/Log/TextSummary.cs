using System.Globalization;

namespace GameFramework;

/// <summary>
/// What logs say about saved or received data in place of the data itself, which may hold personal data and
/// is uploaded with the logs: its length, its MD5 and, for a text that failed to read, where it failed.
/// </summary>
public static class TextSummary
{
    public static string Of(string? text, string? error = null)
    {
        text ??= string.Empty;
        var summary = "长度=" + text.Length.ToString(CultureInfo.InvariantCulture) + " MD5=" + MD5Utils.MD5(text);
        return string.IsNullOrEmpty(error) ? summary : summary + " 错误=" + error;
    }
}
