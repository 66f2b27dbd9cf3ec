using System.Text.RegularExpressions;

namespace GameFramework;

/// <summary>Cuts file paths into extension, names and folders.</summary>
public static partial class FilePathHelper
{
    /// <summary>The text after the last "." of the last segment, which needs a character before that dot.</summary>
    public static string? GetExName(string path)
    {
        var segment = path[(path.LastIndexOfAny(['/', '\\']) + 1)..];
        var dot = segment.LastIndexOf('.');
        return dot > 0 ? segment[(dot + 1)..] : null;
    }

    /// <summary>The text after the last "\" when it holds no ".".</summary>
    public static string? GetPackName(string path)
    {
        var cut = path.LastIndexOf('\\');
        if (cut < 0)
        {
            return null;
        }
        var name = path[(cut + 1)..];
        return name.Contains('.') ? null : name;
    }

    /// <summary>The name of a "\"-separated file without its extension.</summary>
    public static string? GetTableName(string path)
    {
        var match = TableName().Match(path);
        return match.Success ? match.Value : null;
    }

    /// <summary>The text after the last separator; for mixed separators, after the last of the kind that ends first.</summary>
    public static string? GetFileName(string path)
    {
        var slash = path.LastIndexOf('/');
        var backslash = path.LastIndexOf('\\');
        if (slash < 0 && backslash < 0)
        {
            return null;
        }
        var cut = slash >= 0 && backslash >= 0 ? Math.Min(slash, backslash) : Math.Max(slash, backslash);
        return path[(cut + 1)..];
    }

    /// <summary>The first run of characters other than "." that a "." follows; the path itself without one.</summary>
    public static string RemoveExName(string path)
    {
        var match = BeforeDot().Match(path);
        return match.Success ? match.Value : path;
    }

    /// <summary>
    /// The root joined with a relative path taken from a table, manifest or download, or null (logged) when the
    /// path is not one that stays under the root (<see cref="StaysUnderRoot"/>).
    /// </summary>
    public static string? CombineUnderRoot(string root, string relative)
    {
        if (!StaysUnderRoot(relative))
        {
            CLog.Error("路径超出根目录，已拒绝：[" + Printable(relative) + "]");
            return null;
        }
        return root.TrimEnd('/') + "/" + relative.Replace('\\', '/');
    }

    /// <summary>Whether a relative path stays under its root: not empty, not rooted, no drive, no ".." segment, no control character.</summary>
    public static bool StaysUnderRoot(string? relative)
    {
        if (string.IsNullOrEmpty(relative) || relative.Any(char.IsControl))
        {
            return false;
        }
        var normalised = relative.Replace('\\', '/');
        return !Path.IsPathRooted(normalised)
            && !normalised.StartsWith('/')
            && !normalised.Contains(':')
            && !normalised.Split('/').Any(segment => segment == "..");
    }

    /// <summary>The text with control characters written as \uXXXX, for a log line.</summary>
    public static string Printable(string text) =>
        text.Any(char.IsControl)
            ? string.Concat(text.Select(c => char.IsControl(c) ? "\\u" + ((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture) : c.ToString()))
            : text;

    [GeneratedRegex(@"(?<=\\)[^\\.]+(?=\.)")]
    private static partial Regex TableName();

    [GeneratedRegex(@"[^.]+(?=\.)")]
    private static partial Regex BeforeDot();
}
