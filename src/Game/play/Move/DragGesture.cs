using System.Numerics;
using Platform.Hosting;

namespace Proj_Pelloway;

/// <summary>
/// One finger's press on the play view (origin bottom left, y up): when it became a tray scroll, when it lifts a
/// tray piece, and how far it has pulled a placed piece back out of the hold. It takes window pixels and measures
/// in reference pixels of the 720 × 1280 phone screen, so a gesture means the same in every window.
/// </summary>
public sealed class DragGesture
{
    /// <summary>The phone screen height the distances are measured on.</summary>
    public const float ReferenceHeight = 1280f;

    /// <summary>An upward move past this many reference pixels lifts a tray piece into the hold.</summary>
    public const float LiftDistance = 50f;

    /// <summary>A sideways move past this many reference pixels makes the press a tray scroll.</summary>
    public const float ScrollDistance = 100f;

    /// <summary>A downward pull past this many reference pixels beyond the open end returns a placed piece.</summary>
    public const float PullOutDistance = 200f;

    /// <summary>Start and last position, in reference pixels.</summary>
    public Vector2 Start { get; private set; }

    public Vector2 Last { get; private set; }

    /// <summary>The press moved far enough sideways to scroll the tray.</summary>
    public bool ControlMove { get; set; }

    public float PullOut { get; private set; }

    /// <summary>Reference pixels per window pixel: the phone screen's height over the window's.</summary>
    public static float ReferencePerWindowPixel => ScreenInfo.Height > 0 ? ReferenceHeight / ScreenInfo.Height : 1f;

    public static Vector2 ToReference(Vector2 windowPixels) => windowPixels * ReferencePerWindowPixel;

    /// <summary>A press at a window point.</summary>
    public void Begin(Vector2 position)
    {
        Start = Last = ToReference(position);
        PullOut = 0f;
    }

    /// <summary>Takes the next window point and gives the move since the last one in reference pixels.</summary>
    public Vector2 Move(Vector2 position)
    {
        var reference = ToReference(position);
        var delta = reference - Last;
        Last = reference;
        if (delta.Y > 0f)
        {
            PullOut = 0f;
        }
        if (Math.Abs(reference.X - Start.X) > ScrollDistance)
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
}
