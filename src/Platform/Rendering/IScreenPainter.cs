using System.Numerics;

namespace Platform.Rendering;

/// <summary>Draws on the screen in pixels from the bottom-left corner.</summary>
public interface IScreenPainter
{
    int Width { get; }

    int Height { get; }

    /// <summary>
    /// Text whose top-left corner is at <paramref name="topLeft"/>, from the system's composite font, wrapped at
    /// <paramref name="maxWidth"/> or, without it, so that it keeps as much room from the right edge as it has from the left.
    /// </summary>
    void DrawText(string text, Vector2 topLeft, float size, Rgba colour, float? maxWidth = null);

    void FillRectangle(Vector2 bottomLeft, Vector2 size, Rgba colour);

    void FillRoundedRectangle(Vector2 bottomLeft, Vector2 size, float radius, Rgba colour);

    /// <summary>The width the text takes on one line at that size.</summary>
    float MeasureText(string text, float size);
}
