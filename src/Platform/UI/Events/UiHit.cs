using System.Numerics;
using Platform.Scene;

namespace Platform.UI.Events;

/// <summary>A graphic under a screen point; <see cref="Depth"/> counts draw order, so a larger one lies in front.</summary>
public readonly record struct UiHit(UiGraphic Graphic, UiCanvas Canvas, int Depth, Vector2 ScreenPosition)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}
