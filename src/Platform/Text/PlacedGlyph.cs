using System.Numerics;
using Platform.Rendering;

namespace Platform.Text;

/// <summary>A glyph of a laid-out text: its pen position on the baseline (text units, y up) and its colour.</summary>
public readonly record struct PlacedGlyph(FontGlyph Glyph, Vector2 Pen, Rgba32 Colour, int Line);
