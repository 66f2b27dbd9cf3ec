using System.Buffers.Binary;
using Platform.Files;

namespace Platform.Text;

/// <summary>
/// A TrueType or OpenType file, mapped or in memory, with the few tables read here: which characters it has (cmap formats
/// 4 and 12) and its vertical metrics (head, hhea). Shaping and outlines are HarfBuzz's, through its shaper.
/// </summary>
public sealed class FontFile
{
    private const int Format4 = 4;
    private const int Format12 = 12;

    private readonly ReadOnlyMemory<byte> _data;
    private readonly int _characterMap;
    private readonly int _characterMapFormat;
    private FaceShaper? _shaper;

    private FontFile(string path, ReadOnlyMemory<byte> data)
    {
        Path = path;
        _data = data;
        var bytes = data.Span;
        var tables = ReadTableDirectory(bytes);
        if (!tables.TryGetValue("cmap", out var cmap) || !tables.TryGetValue("hhea", out var hhea) || !tables.TryGetValue("head", out var head))
        {
            throw new InvalidDataException($"Font '{path}' lacks a cmap, hhea or head table.");
        }
        UnitsPerEm = U16(bytes, head + 18);
        Ascent = S16(bytes, hhea + 4);
        Descent = S16(bytes, hhea + 6);
        LineGap = S16(bytes, hhea + 8);
        (_characterMap, _characterMapFormat) = FindCharacterMap(bytes, cmap);
    }

    public string Path { get; }

    /// <summary>The file's bytes: mapped from the file, so only the pages in use take memory.</summary>
    internal ReadOnlyMemory<byte> Data => _data;

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, in font units.</summary>
    public int Ascent { get; }

    /// <summary>Depth below the baseline, in font units (negative).</summary>
    public int Descent { get; }

    public int LineGap { get; }

    /// <summary>Maps a font file; null (with the reason) when it is missing or not a font this reader knows.</summary>
    public static FontFile? TryLoad(string path, out string? error)
    {
        try
        {
            return TryParse(path, MappedFile.Open(path).Memory, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Reads font bytes (a bundle's font); null (with the reason) when they are not a font this reader knows.</summary>
    public static FontFile? TryParse(string name, byte[] data, out string? error) => TryParse(name, data.AsMemory(), out error);

    private static FontFile? TryParse(string name, ReadOnlyMemory<byte> data, out string? error)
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

    public bool HasGlyph(int codepoint) => GlyphIdOf(codepoint) != 0;

    /// <summary>The glyph a character maps to; 0 (the missing-glyph box) when the file lacks it.</summary>
    public int GlyphIdOf(int codepoint) => codepoint < 0 ? 0 : _characterMapFormat == Format12
        ? LookUpFormat12(_data.Span, _characterMap, codepoint)
        : LookUpFormat4(_data.Span, _characterMap, codepoint);

    /// <summary>The file opened for shaping and outlines, on first use.</summary>
    internal FaceShaper Shaper => _shaper ??= new FaceShaper(this);

    /// <summary>Pixels above the baseline at a pixel size that spans ascent to descent, as the rasteriser scales.</summary>
    public float AscentPixels(int pixelSize) => Ascent * ScaleFor(pixelSize);

    public float ScaleFor(int pixelSize) => Ascent - Descent == 0 ? 0f : (float)pixelSize / (Ascent - Descent);

    private static Dictionary<string, int> ReadTableDirectory(ReadOnlySpan<byte> data)
    {
        var count = U16(data, 4);
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data.Slice(record, 4));
            tables[tag] = (int)U32(data, record + 8);
        }
        return tables;
    }

    /// <summary>The Unicode subtable to look characters up in (format 12 before 4), checked to lie inside the file.</summary>
    private (int Table, int Format) FindCharacterMap(ReadOnlySpan<byte> data, int cmap)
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
            if (unicode && (format == Format12 || (format == Format4 && bestFormat != Format12)))
            {
                best = offset;
                bestFormat = format;
            }
        }
        if (bestFormat == 0)
        {
            throw new InvalidDataException($"Font '{Path}' has no Unicode character map this reader knows.");
        }
        var end = bestFormat == Format12 ? best + 16 + (long)U32(data, best + 12) * 12 : best + 16 + (long)U16(data, best + 6) * 4;
        if (end > data.Length)
        {
            throw new InvalidDataException($"Font '{Path}' has a character map that runs past its end.");
        }
        return (best, bestFormat);
    }

    /// <summary>Segments sorted by their last character: the first that ends at or after the character holds it, if any does.</summary>
    private static int LookUpFormat4(ReadOnlySpan<byte> data, int table, int codepoint)
    {
        if (codepoint >= 0xFFFF)
        {
            return 0;
        }
        var segments = U16(data, table + 6) / 2;
        var ends = table + 14;
        var (low, high) = (0, segments - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (U16(data, ends + middle * 2) < codepoint)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }
        var s = low;
        var starts = ends + segments * 2 + 2;
        if (segments == 0 || U16(data, ends + s * 2) < codepoint || U16(data, starts + s * 2) > codepoint)
        {
            return 0;
        }
        var delta = S16(data, starts + segments * 2 + s * 2);
        var rangeOffsetAt = starts + segments * 4 + s * 2;
        var rangeOffset = U16(data, rangeOffsetAt);
        if (rangeOffset == 0)
        {
            return (codepoint + delta) & 0xFFFF;
        }
        var at = rangeOffsetAt + rangeOffset + (codepoint - U16(data, starts + s * 2)) * 2;
        var raw = at + 2 <= data.Length ? U16(data, at) : 0;
        return raw == 0 ? 0 : (raw + delta) & 0xFFFF;
    }

    /// <summary>Groups sorted by their first character, each mapping a run of characters to a run of glyphs.</summary>
    private static int LookUpFormat12(ReadOnlySpan<byte> data, int table, int codepoint)
    {
        var (low, high) = (0, (int)U32(data, table + 12) - 1);
        while (low <= high)
        {
            var middle = low + (high - low) / 2;
            var group = table + 16 + middle * 12;
            if (U32(data, group) > (uint)codepoint)
            {
                high = middle - 1;
            }
            else if (U32(data, group + 4) < (uint)codepoint)
            {
                low = middle + 1;
            }
            else
            {
                return (int)(U32(data, group + 8) + ((uint)codepoint - U32(data, group)));
            }
        }
        return 0;
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static int S16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
