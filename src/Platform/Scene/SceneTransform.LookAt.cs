using System.Numerics;

namespace Platform.Scene;

public sealed partial class SceneTransform
{
    /// <summary>Turns the forward axis to a world point, keeping the right axis level (no roll).</summary>
    public void LookAt(Vector3 target)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }
        direction = Vector3.Normalize(direction);
        const float toDegrees = 180f / MathF.PI;
        var pitch = MathF.Asin(Math.Clamp(-direction.Y, -1f, 1f)) * toDegrees;
        var yaw = MathF.Atan2(direction.X, direction.Z) * toDegrees;
        Rotation = Scene.EulerAngles.ToQuaternion(new Vector3(pitch, yaw, 0f));
    }
}
