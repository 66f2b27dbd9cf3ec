using System.Numerics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>Shows a camera's render target on the screen, drawn after the world and before the overlay.</summary>
public sealed class RenderTargetImage : Component
{
    public RenderTarget? Target { get; set; }

    /// <summary>Pixels from the bottom-left corner of the screen.</summary>
    public Vector2 BottomLeft { get; set; }

    public Vector2 Size { get; set; } = new(256f, 256f);

    public Rgba Tint { get; set; } = Rgba.White;
}
