using System.Numerics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// Text on the overlay, placed by its top-left corner in pixels from the bottom-left of the screen; drawn from the
/// composite font so that any script shows, its lines wrapped at the screen's right edge.
/// </summary>
public sealed class ScreenLabel : Component, IScreenDrawable
{
    public string Text { get; set; } = string.Empty;

    public Vector2 TopLeft { get; set; }

    public float Size { get; set; } = 32f;

    public Rgba Colour { get; set; } = Rgba.White;

    public void Draw(IScreenPainter painter) => painter.DrawText(Text, TopLeft, Size, Colour);
}
