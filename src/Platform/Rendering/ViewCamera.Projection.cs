using System.Numerics;
using Platform.Geometry;
using Platform.Hosting;

namespace Platform.Rendering;

// Projection in the game's frames: view space looks along +z with x right and y up; screen points are pixels
// from the bottom-left corner of the camera's output (the window or its target texture).
public sealed partial class ViewCamera
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public int PixelWidth => TargetTexture?.Width ?? ScreenInfo.Width;

    public int PixelHeight => TargetTexture?.Height ?? ScreenInfo.Height;

    public float Aspect => PixelHeight > 0 ? (float)PixelWidth / PixelHeight : 1f;

    /// <summary>The vertical field of view drawn now: the set one, widened when the output is narrower than the design.</summary>
    public float EffectiveFieldOfView =>
        DesignAspect is { } design && Aspect < design
            ? 2f * MathF.Atan(MathF.Tan(FieldOfView * 0.5f * DegreesToRadians) * design / Aspect) / DegreesToRadians
            : FieldOfView;

    /// <summary>World to view space: the inverse of the camera's placement without scale.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var view)
            ? view
            : Matrix4x4.Identity;

    /// <summary>A world point as a screen point in pixels; z is its depth in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewToScreenPoint(Vector3.Transform(world, ViewMatrix));

    /// <summary>A view-space point as a screen point in pixels, its depth kept as z.</summary>
    public Vector3 ViewToScreenPoint(Vector3 view)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(view.Z);
        return new Vector3(ToPixels(view.X / halfWidth, PixelWidth), ToPixels(view.Y / halfHeight, PixelHeight), view.Z);
    }

    /// <summary>The world length one pixel of the output spans at a depth in front of the camera.</summary>
    public float WorldUnitsPerPixelAt(float depth) => PixelHeight > 0 ? 2f * HalfExtentsAt(depth).Height / PixelHeight : 0f;

    /// <summary>The ray from the near plane through a screen point in pixels.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var ndcX = 2f * screen.X / PixelWidth - 1f;
        var ndcY = 2f * screen.Y / PixelHeight - 1f;
        var rotation = Transform.Rotation;
        if (Orthographic)
        {
            var (halfWidth, halfHeight) = HalfExtentsAt(1f);
            var onNear = new Vector3(ndcX * halfWidth, ndcY * halfHeight, NearClip);
            return new Ray(Transform.Position + Vector3.Transform(onNear, rotation), Transform.Forward);
        }
        var (unitHalfWidth, unitHalfHeight) = HalfExtentsAt(1f);
        var direction = Vector3.Transform(new Vector3(ndcX * unitHalfWidth, ndcY * unitHalfHeight, 1f), rotation);
        return new Ray(Transform.Position + direction * NearClip, direction);
    }

    /// <summary>A screen point at a depth in front of the camera, back in the world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(screen.Z);
        var view = new Vector3((2f * screen.X / PixelWidth - 1f) * halfWidth, (2f * screen.Y / PixelHeight - 1f) * halfHeight, screen.Z);
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    /// <summary>False when the box lies wholly outside one side of the view volume.</summary>
    public bool IsVisible(Bounds bounds)
    {
        var view = ViewMatrix;
        var outsideAll = ~0;
        for (var i = 0; i < 8 && outsideAll != 0; i++)
        {
            var sign = new Vector3((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f);
            outsideAll &= OutCode(Vector3.Transform(bounds.Center + bounds.Extents * sign, view));
        }
        return outsideAll == 0;
    }

    /// <summary>One bit for each side of the view volume a view-space point lies beyond.</summary>
    private int OutCode(Vector3 view)
    {
        // The side planes are linear in depth, so the test holds for points behind the camera too.
        var (halfWidth, halfHeight) = HalfExtentsAt(view.Z);
        var code = 0;
        code |= view.X < -halfWidth ? 1 : 0;
        code |= view.X > halfWidth ? 2 : 0;
        code |= view.Y < -halfHeight ? 4 : 0;
        code |= view.Y > halfHeight ? 8 : 0;
        code |= view.Z < NearClip ? 16 : 0;
        code |= view.Z > FarClip ? 32 : 0;
        return code;
    }

    /// <summary>Half the width and height of the view at a depth.</summary>
    private (float Width, float Height) HalfExtentsAt(float depth)
    {
        var halfHeight = Orthographic ? OrthographicSize : MathF.Tan(EffectiveFieldOfView * 0.5f * DegreesToRadians) * depth;
        return (halfHeight * Aspect, halfHeight);
    }

    private static float ToPixels(float ndc, int pixels) => (ndc + 1f) * 0.5f * pixels;
}
