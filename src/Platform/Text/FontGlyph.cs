namespace Platform.Text;

/// <summary>
/// A rasterised glyph at one pixel size: its id in its font file, its own advance, its bitmap's offset from the
/// pen (x right, top above the baseline) and its place in the font's atlas (pixels from the atlas's top-left corner).
/// </summary>
public sealed record FontGlyph(int GlyphId, float Advance, float BearingX, float BearingTop, int Width, int Height, int AtlasX, int AtlasY)
{
    public bool HasBitmap => Width > 0 && Height > 0;
}
