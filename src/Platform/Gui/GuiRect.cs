using System.Numerics;

namespace Platform.Gui;

/// <summary>A rectangle of the debug GUI: (X, Y) is the top-left corner, y grows downwards.</summary>
public readonly record struct GuiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public static GuiRect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public GuiRect Intersect(GuiRect other)
    {
        var min = Vector2.Max(Position, other.Position);
        var max = Vector2.Max(min, Vector2.Min(new Vector2(Right, Bottom), new Vector2(other.Right, other.Bottom)));
        return FromCorners(min, max);
    }

    public GuiRect Scaled(float factor) => new(X * factor, Y * factor, Width * factor, Height * factor);

    public override string ToString() => $"({X:0.#}, {Y:0.#}, {Width:0.#} x {Height:0.#})";
}
