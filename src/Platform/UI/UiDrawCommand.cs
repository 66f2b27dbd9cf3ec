using System.Numerics;
using Platform.Bundles;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// One graphic to draw: its vertices in its own space with the matrix to UI world space (screen pixels, bottom
/// left), the texture and material, the scissor rectangle (screen pixels) if clipped, the stencil test, and the
/// colour its groups and state multiply in.
/// </summary>
public sealed record UiDrawCommand(
    UiGraphic Graphic,
    UiCanvas Canvas,
    IReadOnlyList<UiVertex> Vertices,
    Matrix4x4 World,
    TextureImage? Texture,
    RenderTarget? Target,
    Material Material,
    RectangleF? Clip,
    StencilState Stencil,
    Rgba Tint)
{
    /// <summary>Whether this draws colour (mask shapes that only write the stencil do not).</summary>
    public bool WritesColour => Stencil.WriteColour;
}
