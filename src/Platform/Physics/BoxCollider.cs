using System.Numerics;
using Platform.Geometry;
using Platform.Scene;

namespace Platform.Physics;

/// <summary>A box that ray casts hit, in its object's local space; it counts while it is active and enabled.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The axis-aligned world box around the placed collider.</summary>
    public Bounds Bounds => LocalBox.Transformed(Transform.WorldMatrix);

    internal Bounds LocalBox => new(Center, Size * 0.5f);

    /// <summary>Distance along a world ray to the placed box, rotation and scale included; null on a miss.</summary>
    public float? IntersectRay(Ray ray)
    {
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal))
        {
            return null;
        }
        // The local ray keeps the world parameter: a local hit at t is the world point origin + t × direction.
        return LocalBox.IntersectLine(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
    }

    protected override void OnEnabled() => SceneObject.World.Colliders.Add(this);

    protected override void OnDisabled() => SceneObject.World.Colliders.Remove(this);
}
