namespace Platform.Animation;

/// <summary>The part of a node's local placement a clip track drives.</summary>
public enum ClipProperty
{
    LocalPosition,

    /// <summary>Euler angles in degrees, interpolated angle by angle (whole turns included).</summary>
    LocalEulerAngles,

    LocalScale,
}
