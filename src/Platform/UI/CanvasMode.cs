namespace Platform.UI;

/// <summary>How a root canvas is placed: over everything, or on a plane in front of a camera, through its projection (drawn before overlays).</summary>
public enum CanvasMode
{
    Overlay,
    Camera,
}
