namespace Platform.Bundles;

/// <summary>How a picture keeps its pixels on the CPU.</summary>
public enum TexelLayout
{
    /// <summary>Four bytes a pixel: red, green, blue, alpha.</summary>
    Rgba,

    /// <summary>One byte a pixel, the alpha of white: a glyph atlas's coverage, at a quarter of the memory.</summary>
    WhiteAlpha,
}
