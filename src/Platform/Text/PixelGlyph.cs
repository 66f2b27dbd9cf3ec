namespace Platform.Text;

/// <summary>A shaped glyph at a pixel size: its rasterised glyph, the paragraph's character it came from, its advance and offset in pixels (y up).</summary>
internal readonly record struct PixelGlyph(FontGlyph Glyph, int Cluster, int Advance, float OffsetX, float OffsetY);
