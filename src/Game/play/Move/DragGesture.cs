using System.Numerics;

namespace Proj_Pelloway;

/// <summary>
/// One finger's press on the play view, in screen pixels (origin bottom left, y up): when it became a tray
/// scroll, when it lifts a tray piece, and how far it has pulled a placed piece back out of the hold.
/// </summary>
public sealed class DragGesture
{
    /// <summary>An upward move past this many pixels lifts a tray piece into the hold.</summary>
    public const float LiftDistance = 50f;

    /// <summary>A sideways move past this many pixels makes the press a tray scroll.</summary>
    public const float ScrollDistance = 100f;

    /// <summary>A downward pull past this many pixels beyond the open end returns a placed piece.</summary>
    public const float PullOutDistance = 200f;

    /// <summary>World units the look point moves per pixel.</summary>
    public const float LookPointScale = 0.035f;

    /// <summary>Finger moves turn by this yaw so that they follow the tilted view of the hold.</summary>
    public static readonly Quaternion DragRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -30f * MathF.PI / 180f);

    public Vector2 Start { get; private set; }

    public Vector2 Last { get; private set; }

    /// <summary>The press moved far enough sideways to scroll the tray.</summary>
    public bool ControlMove { get; set; }

    public float PullOut { get; private set; }

    public void Begin(Vector2 position)
    {
        Start = Last = position;
        PullOut = 0f;
    }

    /// <summary>Takes the next pointer position and gives the move since the last one.</summary>
    public Vector2 Move(Vector2 position)
    {
        var delta = position - Last;
        Last = position;
        if (delta.Y > 0f)
        {
            PullOut = 0f;
        }
        if (Math.Abs(position.X - Start.X) > ScrollDistance)
        {
            ControlMove = true;
        }
        return delta;
    }

    public void End()
    {
        ControlMove = false;
        PullOut = 0f;
    }

    public bool LiftsPiece => Last.Y - Start.Y > LiftDistance;

    /// <summary>Adds a downward move past the open end; true once the pull is long enough to return the piece.</summary>
    public bool AddPullOut(float dy)
    {
        PullOut += dy;
        return PullOut < -PullOutDistance;
    }

    /// <summary>The world move of the look point for a finger move.</summary>
    public static Vector3 LookPointMove(Vector2 delta) =>
        Vector3.Transform(new Vector3(delta.X, 0f, delta.Y), DragRotation) * LookPointScale;
}
