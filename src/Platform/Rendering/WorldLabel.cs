using System.Numerics;
using Platform.Scene;
using Platform.Text;
using Platform.UI;

namespace Platform.Rendering;

/// <summary>
/// Text standing at its object's position: drawn flat over the world, centred on the point where the camera
/// that sees its layer (the highest such camera) projects it, from a composite font so that any script shows.
/// </summary>
public sealed class WorldLabel : Component
{
    private CompositeFont? _font;

    public string Text { get; set; } = string.Empty;

    /// <summary>Letter height in pixels.</summary>
    public float Size { get; set; } = 28f;

    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>The font; the system font set when none is given.</summary>
    public CompositeFont Font { get => _font ?? SystemFontSet.Default; set => _font = value; }

    /// <summary>
    /// Fills <paramref name="mesh"/> with the glyph quads of the text centred on a screen point (pixels, bottom
    /// left), lines centred on each other; texture coordinates point into <see cref="Font"/>'s atlas.
    /// </summary>
    public void BuildQuads(Vector2 screenCentre, UiMeshBuilder mesh)
    {
        mesh.Clear();
        if (Text.Length == 0)
        {
            return;
        }
        var font = Font;
        var layout = TextLayout.BuildPlain(font, Text, Colour, Size, maxWidth: null);
        mesh.AddGlyphs(layout, font.AtlasTexture, screenCentre.X - layout.Width / 2f, layout.Width, screenCentre.Y + layout.Height / 2f, 0.5f, 1f);
    }
}
