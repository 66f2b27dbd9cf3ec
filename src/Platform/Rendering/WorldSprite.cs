using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// A sprite standing in the world on its object's x-y plane, facing −z (the viewer), its pivot at the object's
/// position; <see cref="PixelsPerUnit"/> sprite pixels make one world unit.
/// </summary>
public sealed class WorldSprite : SortedRenderer
{
    public Sprite? Sprite { get; set; }

    public Rgba Colour { get; set; } = Rgba.White;

    public float PixelsPerUnit { get; set; } = 100f;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The quad's corners in world space: bottom left, top left, top right, bottom right; empty without a sprite.</summary>
    public Vector3[] GetWorldCorners()
    {
        if (Sprite is not { } sprite || PixelsPerUnit <= 0f)
        {
            return [];
        }
        var size = sprite.Size / PixelsPerUnit;
        var min = -sprite.Pivot * size;
        var max = min + size;
        var world = Transform.WorldMatrix;
        return
        [
            Vector3.Transform(new Vector3(min.X, min.Y, 0f), world),
            Vector3.Transform(new Vector3(min.X, max.Y, 0f), world),
            Vector3.Transform(new Vector3(max.X, max.Y, 0f), world),
            Vector3.Transform(new Vector3(max.X, min.Y, 0f), world),
        ];
    }

    /// <summary>Texture coordinates (v up) at the corners in the order of <see cref="GetWorldCorners"/>, flips applied.</summary>
    public Vector2[] GetCornerUvs()
    {
        if (Sprite is not { } sprite)
        {
            return [];
        }
        var uv = sprite.UvRect;
        var (left, right) = FlipX ? (uv.Z, uv.X) : (uv.X, uv.Z);
        var (bottom, top) = FlipY ? (uv.W, uv.Y) : (uv.Y, uv.W);
        return [new(left, bottom), new(left, top), new(right, top), new(right, bottom)];
    }
}
