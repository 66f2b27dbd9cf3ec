/*
 * Loads one SVG file and checks the root element's attributes before building the record, so a
 * sprite returned by Read has a positive size and a border that leaves a middle. The private
 * helpers parse numbers with the invariant culture, so the result does not depend on the machine's
 * locale. Problems found in the file's content end in an ArtException that carries the path.
 */
using System.Globalization;
using System.Numerics;
using System.Xml;
using System.Xml.Linq;

namespace Pelloway.Packer.Art;

/// <summary>
/// One sprite's SVG source: its name (the file stem), its size in pixels of the reference canvas (the root's
/// width and height), and the marks the atlas needs from the root element: "data-border" (left bottom right top,
/// in reference pixels: a nine-slice sprite) and "data-pivot" (x y, normalised from the bottom left).
/// </summary>
public sealed record SvgSprite(string Name, string SourcePath, string Text, float Width, float Height, Vector4 Border, Vector2 Pivot)
{
    public static SvgSprite Read(string path)
    {
        if (!File.Exists(path))
        {
            throw new ArtException(path, "the SVG file is missing");
        }
        var text = File.ReadAllText(path);
        XElement root;
        try
        {
            root = XDocument.Parse(text).Root!;
        }
        catch (XmlException e)
        {
            throw new ArtException(path, $"not well-formed SVG: {e.Message}");
        }
        if (root.Name.LocalName != "svg")
        {
            throw new ArtException(path, $"the root element is <{root.Name.LocalName}>, not <svg>");
        }
        var width = Number(path, root, "width");
        var height = Number(path, root, "height");
        var border = Numbers(path, root, "data-border", 4) is { } b ? new Vector4(b[0], b[1], b[2], b[3]) : Vector4.Zero;
        // The comparison includes equality because the stretched middle needs some size: at width
        // 64, borders of 32 and 32 are refused, while 31 and 32 leave one pixel.
        if (border.X + border.Z >= width || border.Y + border.W >= height || border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0)
        {
            throw new ArtException(path, $"data-border {border} leaves no middle in {width} x {height}");
        }
        // Without the attribute the pivot is the centre, (0.5, 0.5).
        var pivot = Numbers(path, root, "data-pivot", 2) is { } p ? new Vector2(p[0], p[1]) : new Vector2(0.5f);
        return new SvgSprite(Path.GetFileNameWithoutExtension(path), path, text, width, height, border, pivot);
    }

    private static float Number(string path, XElement root, string attribute)
    {
        var value = root.Attribute(attribute)?.Value;
        // A missing attribute parses as null and fails here too, as does a unit suffix such as
        // "64px". Writing !(number > 0f) rather than number <= 0f also rejects NaN.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !(number > 0f))
        {
            throw new ArtException(path, $"the root <svg> needs a positive {attribute} in pixels, has '{value}'");
        }
        return number;
    }

    /// <summary>
    /// Null means the attribute is absent, which lets the caller pick a default; an attribute that
    /// is present but wrong throws.
    /// </summary>
    private static float[]? Numbers(string path, XElement root, string attribute, int count)
    {
        if (root.Attribute(attribute)?.Value is not { } value)
        {
            return null;
        }
        var parts = value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]))
            {
                // Emptying the array makes the length check below fail, so "1 2 x 4" and "1 2 3"
                // get the same error.
                numbers = [];
                break;
            }
        }
        if (numbers.Length != count)
        {
            throw new ArtException(path, $"{attribute} takes {count} numbers, has '{value}'");
        }
        return numbers;
    }
}
