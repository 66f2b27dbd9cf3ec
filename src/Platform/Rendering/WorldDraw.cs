using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// One draw of a camera's pass: the component drawn (for an outline, the mesh renderer it surrounds) and the
/// outline highlight that asks for it.
/// </summary>
public readonly record struct WorldDraw(WorldDrawKind Kind, Component Item, OutlineHighlight? Outline = null);
