using Platform.Rendering;

namespace Platform.Text;

/// <summary>A character of a text with the colour its rich-text marks give it, and whether a bold mark holds it.</summary>
public readonly record struct StyledCharacter(int Codepoint, Rgba32 Colour, bool Bold = false);
