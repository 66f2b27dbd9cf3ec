using Platform.Scene;

namespace Platform.Rendering;

/// <summary>The eye of the 3D pass, looking along its transform's forward axis.</summary>
public sealed class ViewCamera : Component
{
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Rgba Background { get; set; } = new(0.18f, 0.2f, 0.25f);

    public int Depth { get; set; }

    /// <summary>The live camera of highest depth, which the 3D pass draws from.</summary>
    public static ViewCamera? Main =>
        World.HasCurrent ? World.Current.FindComponents<ViewCamera>().OrderByDescending(c => c.Depth).FirstOrDefault() : null;
}
