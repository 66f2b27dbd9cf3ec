using System.Numerics;

namespace GameFramework;

/// <summary>The turn that points an effect's local up axis from one point to another.</summary>
internal static class EffectTurn
{
    public static Quaternion UpToward(Vector3 from, Vector3 to)
    {
        var direction = to - from;
        if (direction.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }
        direction = Vector3.Normalize(direction);
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot < -0.999999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        }
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }
}
