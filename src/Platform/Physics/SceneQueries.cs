using Platform.Geometry;
using Platform.Scene;

namespace Platform.Physics;

/// <summary>Ray casts against the live box colliders of the current world. They allocate nothing.</summary>
public static class SceneQueries
{
    /// <summary>
    /// Fills <paramref name="hits"/> with the colliders on the masked layers that the ray meets within
    /// <paramref name="maxDistance"/>, nearest first, and returns how many; when there are more than the buffer holds,
    /// the nearest ones are kept.
    /// </summary>
    public static int RayCast(Ray ray, RayHit[] hits, float maxDistance, LayerMask mask)
    {
        var count = 0;
        foreach (var collider in World.Current.Colliders)
        {
            if (!mask.Contains(collider.SceneObject.Layer) || collider.IntersectRay(ray) is not { } distance || distance > maxDistance)
            {
                continue;
            }
            count = InsertByDistance(hits, count, new RayHit(collider, distance, ray.GetPoint(distance)));
        }
        return count;
    }

    public static int RayCast(Ray ray, RayHit[] hits, float maxDistance = float.PositiveInfinity) =>
        RayCast(ray, hits, maxDistance, LayerMask.Everything);

    /// <summary>The nearest hit on the masked layers, if any.</summary>
    public static bool RayCast(Ray ray, out RayHit nearest, float maxDistance, LayerMask mask)
    {
        var found = false;
        nearest = default;
        foreach (var collider in World.Current.Colliders)
        {
            if (mask.Contains(collider.SceneObject.Layer) && collider.IntersectRay(ray) is { } distance && distance <= maxDistance
                && (!found || distance < nearest.Distance))
            {
                nearest = new RayHit(collider, distance, ray.GetPoint(distance));
                found = true;
            }
        }
        return found;
    }

    private static int InsertByDistance(RayHit[] hits, int count, RayHit hit)
    {
        var index = count;
        while (index > 0 && hits[index - 1].Distance > hit.Distance)
        {
            index--;
        }
        if (index >= hits.Length)
        {
            return count;
        }
        var last = Math.Min(count, hits.Length - 1);
        Array.Copy(hits, index, hits, index + 1, last - index);
        hits[index] = hit;
        return Math.Min(count + 1, hits.Length);
    }
}
