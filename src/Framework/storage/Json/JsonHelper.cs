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

    /// <summary>
    /// Whether the text opens as a JSON document ("{" or "[") but is not one whole document: it ends inside an
    /// object, an array or a string, or does not read. A stored save must be whole; the lenient read stays for
    /// everything else, and text that is no JSON at all is not judged here.
    /// </summary>
    public static bool IsCutShort(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var opening = text.AsSpan().TrimStart();
        if (opening.Length == 0 || opening[0] is not ('{' or '['))
        {
            return false;
        }
        var scanner = new JsonScanner(text);
        return scanner.ReadTop() is null || scanner.RanOut;
    }
}
