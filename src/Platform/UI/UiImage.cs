using System.Numerics;
using Platform.Bundles;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// A sprite (or a plain colour without one) drawn over the rectangle. Of a sprite with a finer copy it draws the
/// level its canvas's scale needs, in the same canvas units.
/// </summary>
public class UiImage : UiGraphic
{
    private Sprite? _sprite;
    private Sprite? _drawnLevel;
    private ImageType _type;
    private bool _preserveAspect;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite != value)
            {
                _sprite = value;
                SetAllDirty();
            }
        }
    }

    public ImageType Type { get => _type; set { _type = value; SetVerticesDirty(); } }

    public bool PreserveAspect { get => _preserveAspect; set { _preserveAspect = value; SetVerticesDirty(); } }

    /// <summary>Smallest sprite alpha (0 to 1) a hit needs; 0 accepts the whole rectangle.</summary>
    public float AlphaHitThreshold { get; set; }

    public override TextureImage? MainTexture => DrawnLevel?.Texture;

    /// <summary>The level of the sprite drawn at the canvas's present scale.</summary>
    private Sprite? DrawnLevel => _sprite?.Detail is null ? _sprite : _sprite.ForScale(Canvas?.ScaleFactor ?? 1f);

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null)
        {
            return;
        }
        var rect = Rect;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = _sprite.Size;
    }

    public override bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (AlphaHitThreshold <= 0f || _sprite is null)
        {
            return true;
        }
        var local = Rect.ScreenToLocal(screenPoint);
        var r = DrawRect();
        var u = (local.X - r.X) / r.Width;
        var v = (local.Y - r.Y) / r.Height;
        if (u < 0f || u > 1f || v < 0f || v > 1f)
        {
            return false;
        }
        var sprite = _sprite.Rect;
        var x = (int)MathF.Min(sprite.X + u * sprite.Width, sprite.Right - 1);
        var y = (int)MathF.Min(sprite.Y + v * sprite.Height, sprite.Top - 1);
        return _sprite.Texture.GetPixel(x, y).A / 255f >= AlphaHitThreshold;
    }

    protected override bool HasOutdatedMesh() => _sprite?.Detail is not null && DrawnLevel != _drawnLevel;

    protected override void OnFillMesh(UiMeshBuilder mesh)
    {
        var colour = Rgba32.From(Colour);
        var level = _drawnLevel = DrawnLevel;
        if (level is null)
        {
            mesh.AddQuad(Rect.Rect, new Vector4(0f, 0f, 1f, 1f), colour);
        }
        else if (_type == ImageType.Sliced && level.Border != Vector4.Zero)
        {
            FillSliced(mesh, level, colour);
        }
        else
        {
            mesh.AddQuad(DrawRect(), level.UvRect, colour);
        }
    }

    /// <summary>The rectangle the sprite covers: the whole rectangle, or the centred part keeping the sprite's aspect.</summary>
    private RectangleF DrawRect()
    {
        var rect = Rect.Rect;
        if (!_preserveAspect || _sprite is null || _sprite.Rect.Height <= 0f || rect.Height <= 0f)
        {
            return rect;
        }
        var spriteAspect = _sprite.Rect.Width / _sprite.Rect.Height;
        var size = rect.Width / rect.Height > spriteAspect
            ? new Vector2(rect.Height * spriteAspect, rect.Height)
            : new Vector2(rect.Width, rect.Width / spriteAspect);
        var min = rect.Center - size / 2f;
        return new RectangleF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>
    /// Nine cells: corners at their own size, edges and centre stretched. A rectangle narrower (or lower) than
    /// its two borders shrinks both borders alike, so the corners still meet instead of overlapping.
    /// </summary>
    private void FillSliced(UiMeshBuilder mesh, Sprite sprite, Rgba32 colour)
    {
        var rect = Rect.Rect;
        var border = sprite.Border;
        var inset = border / sprite.Scale;
        var fitX = MathF.Min(1f, rect.Width / MathF.Max(inset.X + inset.Z, float.Epsilon));
        var fitY = MathF.Min(1f, rect.Height / MathF.Max(inset.Y + inset.W, float.Epsilon));
        inset *= new Vector4(fitX, fitY, fitX, fitY);
        var uv = sprite.UvRect;
        var texel = new Vector2(1f / sprite.Texture.Width, 1f / sprite.Texture.Height);
        float[] xs = [rect.X, rect.X + inset.X, rect.Right - inset.Z, rect.Right];
        float[] ys = [rect.Y, rect.Y + inset.Y, rect.Top - inset.W, rect.Top];
        float[] us = [uv.X, uv.X + border.X * texel.X, uv.Z - border.Z * texel.X, uv.Z];
        float[] vs = [uv.Y, uv.Y + border.Y * texel.Y, uv.W - border.W * texel.Y, uv.W];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row])
                {
                    continue;
                }
                var cell = RectangleF.FromCorners(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]));
                mesh.AddQuad(cell, new Vector4(us[column], vs[row], us[column + 1], vs[row + 1]), colour);
            }
        }
    }
}
