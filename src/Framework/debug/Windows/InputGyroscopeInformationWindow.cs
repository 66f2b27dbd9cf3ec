using System.Numerics;
using Platform.Scene;

namespace GameFramework.Debugger;

/// <summary>The gyroscope; its readings show only while it is enabled.</summary>
public sealed class InputGyroscopeInformationWindow : SwitchedInformationWindowBase
{
    // 0.0001 radians either side of a whole turn.
    private const float AngleTolerance = 0.0057f;

    protected override string Title => "<b>Input Gyroscope Information</b>";

    public override void Enable() => Input.Gyroscope.Enabled = true;

    public override void Disable() => Input.Gyroscope.Enabled = false;

    /// <summary>An angle just below zero or just below a whole turn is brought into a turn: −90 is 270.</summary>
    public static float WrapAngle(float degrees) => degrees switch
    {
        < -AngleTolerance => degrees + 360f,
        > 360f - AngleTolerance => degrees - 360f,
        _ => degrees,
    };

    /// <summary>Euler angles in degrees, pitch (x), yaw (y), roll (z), each wrapped.</summary>
    public static Vector3 AttitudeAngles(Quaternion attitude)
    {
        var angles = EulerAngles.SignedFromQuaternion(attitude);
        return new Vector3(WrapAngle(angles.X), WrapAngle(angles.Y), WrapAngle(angles.Z));
    }

    public override IEnumerable<DebuggerRow> ReadRows()
    {
        var gyroscope = Input.Gyroscope;
        yield return new("Enabled", DebuggerValue.Of(gyroscope.Enabled));
        if (!gyroscope.Enabled)
        {
            yield break;
        }
        yield return new("Update Interval", DebuggerValue.Of(gyroscope.UpdateInterval));
        yield return new("Attitude", DebuggerValue.Of(AttitudeAngles(gyroscope.Attitude)));
        yield return new("Gravity", DebuggerValue.Of(gyroscope.Gravity));
        yield return new("Rotation Rate", DebuggerValue.Of(gyroscope.RotationRate));
        yield return new("Rotation Rate Unbiased", DebuggerValue.Of(gyroscope.RotationRateUnbiased));
        yield return new("User Acceleration", DebuggerValue.Of(gyroscope.UserAcceleration));
    }
}
