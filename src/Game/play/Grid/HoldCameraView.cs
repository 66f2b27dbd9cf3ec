using System.Numerics;
using Platform.Rendering;
using Platform.Tweening;

namespace Proj_Pelloway;

/// <summary>
/// Where the play cameras stand for the hold's floor, and their field of view for its height (a lower hold keeps
/// the wider view). A hold bigger than the first level's is looked at from its middle and from further up and back,
/// so its back rows and far side stay in the view; the tray keeps its place on screen (<see cref="TrayFraming"/>).
/// </summary>
public static class HoldCameraView
{
    /// <summary>The hold the view is laid out for: three cells wide, four long.</summary>
    public const int BaseWidth = 3;
    public const int BaseLength = 4;

    /// <summary>How much further back the view stands per cell of width and of length beyond the base hold.</summary>
    public const float BackPerWidthCell = 0.13f;
    public const float BackPerLengthCell = 0.08f;

    /// <summary>The point the cameras look at for the base hold.</summary>
    public static readonly Vector3 BaseLookTarget = new(2.5f, 0f, 0.9f);

    /// <summary>The cameras' place from the look point, before the view's turn: high above and behind the open end.</summary>
    private static readonly Vector3 s_fromTarget = new(0f, 13f, -9.4f);

    public const float StartFieldOfView = 55f;
    public const float TallFieldOfView = 65f;
    public const float TallerFieldOfView = 70f;
    public const int TallHeight = 4;

    private const float WidenSeconds = 1f;

    /// <summary>The look point for a hold's floor: the base one, moved by half of what the hold adds.</summary>
    public static Vector3 LookTarget(int width, int length) =>
        BaseLookTarget + new Vector3(Math.Max(0, width - BaseWidth) * 0.5f, 0f, Math.Max(0, length - BaseLength) * 0.5f);

    /// <summary>The cameras' place for a hold's floor, turned with the view.</summary>
    public static Vector3 Position(int width, int length, Quaternion viewTurn)
    {
        var back = 1f + BackPerWidthCell * Math.Max(0, width - BaseWidth) + BackPerLengthCell * Math.Max(0, length - BaseLength);
        return LookTarget(width, length) + Vector3.Transform(s_fromTarget * back, viewTurn);
    }

    /// <summary>Stands the cameras for the hold's floor, looking at its look point.</summary>
    public static void Frame(int width, int length, Quaternion viewTurn, params ViewCamera?[] cameras)
    {
        foreach (var camera in cameras)
        {
            if (camera != null)
            {
                camera.Transform.Position = Position(width, length, viewTurn);
                camera.Transform.LookAt(LookTarget(width, length));
            }
        }
    }

    /// <summary>At a level's set-up: a hold of four rows or more widens the view at once.</summary>
    public static void ApplyHoldHeight(int height, params ViewCamera?[] cameras)
    {
        if (height >= TallHeight)
        {
            TweenAll(cameras, TallFieldOfView, 0f);
        }
    }

    /// <summary>After the storage-up grew the truck: widen over a second, further above four rows (the later tween wins).</summary>
    public static void WidenAfterStorageUp(int height, params ViewCamera?[] cameras)
    {
        if (height >= TallHeight)
        {
            TweenAll(cameras, TallFieldOfView, WidenSeconds);
        }
        if (height > TallHeight)
        {
            TweenAll(cameras, TallerFieldOfView, WidenSeconds);
        }
    }

    private static void TweenAll(ViewCamera?[] cameras, float fieldOfView, float seconds)
    {
        foreach (var camera in cameras)
        {
            if (camera != null)
            {
                Tweens.Kill(camera);
                camera.TweenFieldOfView(fieldOfView, seconds);
            }
        }
    }
}
