namespace Platform.Rendering;

/// <summary>What one entry of a camera's draw list draws, in the order a camera's pass takes them.</summary>
public enum WorldDrawKind
{
    /// <summary>A component that draws itself through the painter.</summary>
    Drawable,

    /// <summary>A mesh that writes depth.</summary>
    Opaque,

    /// <summary>The grown back faces of a mesh under an outline highlight.</summary>
    Outline,

    /// <summary>A see-through mesh, after every opaque one, far to near, not writing depth.</summary>
    Transparent,

    /// <summary>A sorted renderer, last, in its sorting layer and order.</summary>
    Sorted,
}
