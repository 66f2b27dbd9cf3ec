using System.Buffers.Binary;

namespace Platform.Text;

/// <summary>
/// A TrueType or OpenType file in memory, with the few tables read here: which characters it has (cmap formats
/// 4 and 12) and its vertical metrics (head, hhea). Shaping and outlines are HarfBuzz's, through its shaper.
/// </summary>
public sealed class FontFile
{
    private readonly Dictionary<int, int> _glyphs = new();
    private FaceShaper? _shaper;

    private FontFile(string path, byte[] data)
    {
        Path = path;
        Data = data;
        var tables = ReadTableDirectory(data);
        if (!tables.TryGetValue("cmap", out var cmap) || !tables.TryGetValue("hhea", out var hhea) || !tables.TryGetValue("head", out var head))
        {
            throw new InvalidDataException($"Font '{path}' lacks a cmap, hhea or head table.");
        }
        UnitsPerEm = U16(data, head + 18);
        Ascent = S16(data, hhea + 4);
        Descent = S16(data, hhea + 6);
        LineGap = S16(data, hhea + 8);
        ReadCharacterMap(data, cmap);
    }

    public string Path { get; }

    public byte[] Data { get; }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, in font units.</summary>
    public int Ascent { get; }

    /// <summary>Depth below the baseline, in font units (negative).</summary>
    public int Descent { get; }

    public int LineGap { get; }

    public int CharacterCount => _glyphs.Count;

    /// <summary>Reads a font file; null (with the reason) when it is missing or not a font this reader knows.</summary>
    public static FontFile? TryLoad(string path, out string? error)
    {
        try
        {
            return TryParse(path, File.ReadAllBytes(path), out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Reads font bytes (a bundle's font); null (with the reason) when they are not a font this reader knows.</summary>
    public static FontFile? TryParse(string name, byte[] data, out string? error)
    {
        try
        {
            error = null;
            return new FontFile(name, data);
        }
        catch (Exception e) when (e is InvalidDataException or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            error = $"'{name}' is not a font this reader knows: {e.Message}";
            return null;
        }
    }

    public bool HasGlyph(int codepoint) => _glyphs.ContainsKey(codepoint);

    /// <summary>The glyph a character maps to; 0 (the missing-glyph box) when the file lacks it.</summary>
    public int GlyphIdOf(int codepoint) => _glyphs.GetValueOrDefault(codepoint);

    /// <summary>The file opened for shaping and outlines, on first use.</summary>
    internal FaceShaper Shaper => _shaper ??= new FaceShaper(this);

    /// <summary>Pixels above the baseline at a pixel size that spans ascent to descent, as the rasteriser scales.</summary>
    public float AscentPixels(int pixelSize) => Ascent * ScaleFor(pixelSize);

    public float ScaleFor(int pixelSize) => Ascent - Descent == 0 ? 0f : (float)pixelSize / (Ascent - Descent);

    private static Dictionary<string, int> ReadTableDirectory(byte[] data)
    {
        var count = U16(data, 4);
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = (int)U32(data, record + 8);
        }
        return tables;
    }

    private void ReadCharacterMap(byte[] data, int cmap)
    {
        var subtables = U16(data, cmap + 2);
        var best = -1;
        var bestFormat = 0;
        for (var i = 0; i < subtables; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var offset = cmap + (int)U32(data, record + 4);
            var format = U16(data, offset);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (unicode && (format == 12 || (format == 4 && bestFormat != 12)))
            {
                best = offset;
                bestFormat = format;
            }
        }
        if (bestFormat == 12)
        {
            ReadFormat12(data, best);
        }
        else if (bestFormat == 4)
        {
            ReadFormat4(data, best);
        }
        else
        {
            throw new InvalidDataException($"Font '{Path}' has no Unicode character map this reader knows.");
        }
    }

    private void ReadFormat4(byte[] data, int table)
    {
        var segments = U16(data, table + 6) / 2;
        var ends = table + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            var end = U16(data, ends + s * 2);
            var start = U16(data, starts + s * 2);
            var delta = S16(data, deltas + s * 2);
            var rangeOffsetAt = rangeOffsets + s * 2;
            var rangeOffset = U16(data, rangeOffsetAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    var raw = U16(data, rangeOffsetAt + rangeOffset + (c - start) * 2);
                    glyph = raw == 0 ? 0 : (raw + delta) & 0xFFFF;
                }
                if (glyph != 0)
                {
                    _glyphs[c] = glyph;
                }
            }
        }
    }

    private void ReadFormat12(byte[] data, int table)
    {
        var groups = U32(data, table + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + (int)g * 12;
            var start = (int)U32(data, group);
            var end = (int)U32(data, group + 4);
            var glyph = (int)U32(data, group + 8);
            for (var c = start; c <= end; c++)
            {
                if (glyph + c - start != 0)
                {
                    _glyphs[c] = glyph + c - start;
                }
            }
        }
    }

    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));

    private static int S16(byte[] data, int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at, 2));

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
