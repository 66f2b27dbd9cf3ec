using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// Text standing at its object's position: drawn flat over the world, centred on the point where the camera
/// that sees its layer (the highest such camera) projects it.
/// </summary>
public sealed class WorldLabel : Component
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Letter height in pixels.</summary>
    public float Size { get; set; } = 28f;

    public Rgba Colour { get; set; } = Rgba.White;
}
