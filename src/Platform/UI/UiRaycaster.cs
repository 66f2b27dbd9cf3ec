using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The switch that lets pointer events reach the graphics of the canvas on its object: a graphic is hit only
/// when its nearest canvas carries an enabled one.
/// </summary>
public sealed class UiRaycaster : Component
{
    /// <summary>Graphics seen from behind (flipped by rotation) are not hit when set.</summary>
    public bool IgnoreReversedGraphics { get; set; } = true;

    public UiCanvas? Canvas => SceneObject.GetComponent<UiCanvas>();
}
