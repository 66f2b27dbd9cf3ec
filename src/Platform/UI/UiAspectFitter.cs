using Platform.Scene;

namespace Platform.UI;

/// <summary>Holds an aspect mode and a width-to-height ratio, which the screen adaptation sets on the canvas.</summary>
public sealed class UiAspectFitter : Component
{
    public AspectMode Mode { get; set; }

    public float AspectRatio { get; set; } = 1f;
}
