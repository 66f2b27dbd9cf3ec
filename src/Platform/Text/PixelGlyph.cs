namespace Platform.Text;

/// <summary>A shaped glyph in pixels: its file and id, the paragraph's character it came from, its advance and offset (y up).</summary>
internal readonly record struct PixelGlyph(int Face, int GlyphId, int Cluster, int Advance, float OffsetX, float OffsetY);
