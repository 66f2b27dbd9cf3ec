using Raylib_cs;

namespace Platform.Text;

/// <summary>Rasterises glyphs of a font file on the CPU through raylib's font loader, which needs no window.</summary>
internal static unsafe class GlyphRasteriser
{
    public readonly record struct Bitmap(int Codepoint, float Advance, int OffsetX, int OffsetY, int Width, int Height, byte[] Coverage);

    /// <summary>Glyph bitmaps of <paramref name="codepoints"/> at a pixel size (offsets from the line's top).</summary>
    public static List<Bitmap> Rasterise(FontFile font, int pixelSize, IReadOnlyList<int> codepoints)
    {
        var result = new List<Bitmap>(codepoints.Count);
        var points = codepoints.ToArray();
        fixed (byte* data = font.Data)
        fixed (int* codes = points)
        {
            var glyphs = Raylib.LoadFontData(data, font.Data.Length, pixelSize, codes, points.Length, FontType.Default);
            if (glyphs is null)
            {
                return result;
            }
            for (var i = 0; i < points.Length; i++)
            {
                var glyph = glyphs[i];
                var image = glyph.Image;
                var coverage = image.Data is null || image.Width <= 0 || image.Height <= 0
                    ? Array.Empty<byte>()
                    : new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray();
                var width = coverage.Length == 0 ? 0 : image.Width;
                var height = coverage.Length == 0 ? 0 : image.Height;
                result.Add(new Bitmap(points[i], glyph.AdvanceX, glyph.OffsetX, glyph.OffsetY, width, height, coverage));
            }
            Raylib.UnloadFontData(glyphs, points.Length);
        }
        return result;
    }
}
