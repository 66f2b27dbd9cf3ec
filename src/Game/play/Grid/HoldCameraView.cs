using Platform.Rendering;
using Platform.Tweening;

namespace Proj_Pelloway;

/// <summary>The field of view of the play cameras for the hold's height. A lower hold keeps the wider view.</summary>
public static class HoldCameraView
{
    public const float StartFieldOfView = 55f;
    public const float TallFieldOfView = 65f;
    public const float TallerFieldOfView = 70f;
    public const int TallHeight = 4;

    private const float WidenSeconds = 1f;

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
