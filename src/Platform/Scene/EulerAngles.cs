/*
 * Converts between degrees per axis and quaternions. Reading back takes two steps:
 * SignedFromQuaternion solves for the angles, and FromQuaternion wraps each through Normalize.
 */
using System.Numerics;

namespace Platform.Scene;

/// <summary>Degrees to rotations and back, applying roll (z), then pitch (x), then yaw (y).</summary>
public static class EulerAngles
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegreesToRadians, degrees.X * DegreesToRadians, degrees.Z * DegreesToRadians);

    /// <summary>Degrees in [0, 360).</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        var signed = SignedFromQuaternion(q);
        return new Vector3(Normalize(signed.X), Normalize(signed.Y), Normalize(signed.Z));
    }

    /// <summary>Degrees as the arc functions give them, in (−180, 180]: pitch (x), yaw (y), roll (z).</summary>
    public static Vector3 SignedFromQuaternion(Quaternion q)
    {
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        // Near ±90° pitch, yaw and roll turn about the same axis, so only their combination is
        // known: pitch 90, yaw 30, roll 10 reads back as yaw 20, roll 0. Rounding past 1, where
        // Asin gives NaN, lands here too.
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = 2f * MathF.Atan2(q.Y, q.W);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(pitch / DegreesToRadians, yaw / DegreesToRadians, roll / DegreesToRadians);
    }

    private static float Normalize(float degrees)
    {
        // The remainder keeps its sign: −30 stays −30 here and becomes 330 below.
        var d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }
        // Rounding noise beside a full turn, such as 359.9995, reads as 0.
        return MathF.Abs(d - 360f) < 1e-3f || MathF.Abs(d) < 1e-4f ? 0f : d;
    }
}
