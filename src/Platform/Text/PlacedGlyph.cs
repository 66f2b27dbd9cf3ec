using System.Numerics;
using Platform.Rendering;

namespace Platform.Text;

/// <summary>
/// A glyph of a laid-out text: its pen position on the baseline (text units, y up), its colour, its line and
/// the index of the character it was shaped from in the laid-out characters.
/// </summary>
public readonly record struct PlacedGlyph(FontGlyph Glyph, Vector2 Pen, Rgba32 Colour, int Line, int Character);
