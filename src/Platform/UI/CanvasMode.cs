namespace Platform.UI;

/// <summary>How a root canvas is placed: over everything, or in front of a camera (drawn before overlays).</summary>
public enum CanvasMode
{
    Overlay,
    Camera,
}
