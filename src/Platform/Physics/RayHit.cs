using System.Numerics;

namespace Platform.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(BoxCollider Collider, float Distance, Vector3 Point)
{
    public Scene.SceneObject SceneObject => Collider.SceneObject;
}
