using Platform.Scene;

namespace Platform.Rendering;

/// <summary>An outline around every mesh of its object and the object's children, drawn while enabled.</summary>
public sealed class OutlineHighlight : Component
{
    public Rgba Colour { get; set; } = new(1f, 0.85f, 0.1f);

    /// <summary>How far the outline stands out of the model, in world units.</summary>
    public float Width { get; set; } = 0.07f;
}
