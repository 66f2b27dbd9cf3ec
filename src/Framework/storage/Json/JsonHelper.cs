namespace GameFramework;

/// <summary>
/// The lenient scanner behind <see cref="Json.ToObject(string)"/>: it accepts what the writer produces and more
/// (truncated objects, unquoted names, trailing commas). Quotes, backslashes and \uXXXX escapes are decoded; any
/// other backslash is kept, so files of the old writer, which escaped nothing, still load.
/// It reads in one pass, linear in the text, with nesting capped at <see cref="MaxDepth"/>, and never throws
/// for any text: damaged input reads as nothing.
/// </summary>
public static class JsonHelper
{
    /// <summary>Deeper nesting reads as malformed, so hostile input cannot exhaust the stack.</summary>
    public const int MaxDepth = 256;

    /// <summary>The tree of the text, or null when it is no JSON or is malformed.</summary>
    public static JsonData? GetJsonData(string text) => GetJsonData(text, out _);

    /// <summary>
    /// The tree of the text, or null when it is no JSON or is malformed; <paramref name="errorPosition"/> is then
    /// the offset in the text where reading failed, and −1 after a successful read.
    /// </summary>
    public static JsonData? GetJsonData(string text, out int errorPosition)
    {
        ArgumentNullException.ThrowIfNull(text);
        var scanner = new JsonScanner(text);
        var tree = scanner.ReadTop();
        errorPosition = scanner.ErrorPosition;
        return tree;
    }
}
