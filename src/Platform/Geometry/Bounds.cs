using System.Numerics;

namespace Platform.Geometry;

/// <summary>An axis-aligned box given by its centre and half size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    public bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The axis-aligned box around this box once placed by <paramref name="matrix"/>.</summary>
    public Bounds Transformed(Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var x = Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13) * Extents.X);
        var y = Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23) * Extents.Y);
        var z = Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33) * Extents.Z);
        return new Bounds(center, x + y + z);
    }

    /// <summary>Distance along the ray to where it enters the box (0 when it starts inside); null on a miss.</summary>
    public float? IntersectRay(Ray ray) => IntersectLine(ray.Origin, ray.Direction);

    /// <summary>Smallest t ≥ 0 at which origin + t × direction lies in the box; the direction need not be a unit one.</summary>
    public float? IntersectLine(Vector3 origin, Vector3 direction)
    {
        var tNear = float.NegativeInfinity;
        var tFar = float.PositiveInfinity;
        if (!Slab(origin.X, direction.X, Min.X, Max.X, ref tNear, ref tFar)
            || !Slab(origin.Y, direction.Y, Min.Y, Max.Y, ref tNear, ref tFar)
            || !Slab(origin.Z, direction.Z, Min.Z, Max.Z, ref tNear, ref tFar)
            || tFar < 0f)
        {
            return null;
        }
        return Math.Max(tNear, 0f);
    }

    private static bool Slab(float origin, float direction, float min, float max, ref float tNear, ref float tFar)
    {
        if (direction == 0f)
        {
            return origin >= min && origin <= max;
        }
        var t1 = (min - origin) / direction;
        var t2 = (max - origin) / direction;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }
        tNear = Math.Max(tNear, t1);
        tFar = Math.Min(tFar, t2);
        return tNear <= tFar;
    }
}
