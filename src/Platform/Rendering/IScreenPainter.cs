using System.Numerics;

namespace Platform.Rendering;

/// <summary>Draws on the screen in pixels from the bottom-left corner.</summary>
public interface IScreenPainter
{
    int Width { get; }

    int Height { get; }

    /// <summary>Text whose top-left corner is at <paramref name="topLeft"/>.</summary>
    void DrawText(string text, Vector2 topLeft, float size, Rgba colour);

    void FillRectangle(Vector2 bottomLeft, Vector2 size, Rgba colour);
}
