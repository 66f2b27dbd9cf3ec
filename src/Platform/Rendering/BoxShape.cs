/*
 * Hands its world matrix, size, colour and outline flag to the painter on every draw, so a changed
 * property shows at the next one.
 */
using System.Numerics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>A solid box drawn at its object's placement.</summary>
public sealed class BoxShape : Component, IWorldDrawable
{
    public Vector3 Size { get; set; } = Vector3.One;

    public Rgba Colour { get; set; } = Rgba.White;

    public bool Outline { get; set; } = true;

    public void Draw(IWorldPainter painter) => painter.DrawBox(Transform.WorldMatrix, Size, Colour, Outline);
}
