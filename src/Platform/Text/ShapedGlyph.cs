namespace Platform.Text;

/// <summary>A glyph of a shaped run, in font units: its id, the run's character it came from, its advance and offset from the pen (y up).</summary>
internal readonly record struct ShapedGlyph(int GlyphId, int Cluster, int Advance, int OffsetX, int OffsetY);
