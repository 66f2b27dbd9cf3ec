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
    /// path would leave the root: rooted, a drive, or a ".." segment.
    /// </summary>
    public static string? CombineUnderRoot(string root, string relative)
    {
        var normalised = relative.Replace('\\', '/');
        var leaves = normalised.Length == 0
            || Path.IsPathRooted(normalised)
            || normalised.Contains(':')
            || normalised.Contains('\0')
            || normalised.Split('/').Any(segment => segment == "..");
        if (leaves)
        {
            CLog.Error("路径超出根目录，已拒绝：[" + relative + "]");
            return null;
        }
        return root.TrimEnd('/') + "/" + normalised;
    }

    [GeneratedRegex(@"(?<=\\)[^\\.]+(?=\.)")]
    private static partial Regex TableName();

    [GeneratedRegex(@"[^.]+(?=\.)")]
    private static partial Regex BeforeDot();
}
