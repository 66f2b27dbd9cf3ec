using System.Numerics;
using Platform.Bundles;

namespace Platform.Rendering;

/// <summary>
/// A rectangle of a texture, in pixels from its bottom-left corner, with a pivot and a nine-slice border. A sprite
/// of a 1x atlas may know its copy in the 2x atlas (<see cref="Detail"/>), which widgets draw in its place once
/// the canvas magnifies beyond the sprite's own pixels.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, TextureImage texture, RectangleF rect, Vector2 pivot, Vector4 border = default, string? atlasName = null,
        float scale = 1f, Sprite? detail = null)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Border = border;
        AtlasName = atlasName;
        Scale = scale;
        Detail = detail;
    }

    public string Name { get; }

    public TextureImage Texture { get; }

    /// <summary>The pixel rectangle inside the texture, origin at the texture's bottom left.</summary>
    public RectangleF Rect { get; }

    /// <summary>Normalised pivot inside the rectangle, (0, 0) being its bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Left, bottom, right, top border widths in pixels.</summary>
    public Vector4 Border { get; }

    /// <summary>The atlas this sprite came from, if any (templates refer to sprites by atlas and name).</summary>
    public string? AtlasName { get; }

    /// <summary>Texels per canvas unit: 1 for a sprite of a 1x atlas, 2 for its 2x copy.</summary>
    public float Scale { get; }

    /// <summary>The same sprite at twice the texels, if its atlas has a finer level.</summary>
    public Sprite? Detail { get; }

    /// <summary>The size in canvas units (texels over <see cref="Scale"/>).</summary>
    public Vector2 Size => new(Rect.Width / Scale, Rect.Height / Scale);

    /// <summary>The level to draw at a canvas scale: the finest needed so that no texel is magnified, as far as levels go.</summary>
    public Sprite ForScale(float canvasScale) => canvasScale > Scale && Detail is not null ? Detail.ForScale(canvasScale) : this;

    /// <summary>Texture coordinates of the rectangle's corners, v up (0 at the texture's bottom).</summary>
    public Vector4 UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Right / Texture.Width, Rect.Top / Texture.Height);

    /// <summary>A sprite covering a whole texture, pivot at its bottom-left corner.</summary>
    public static Sprite FromTexture(TextureImage texture) =>
        new(texture.Name, texture, new RectangleF(0, 0, texture.Width, texture.Height), Vector2.Zero);

    public override string ToString() => AtlasName is null ? Name : $"{AtlasName}/{Name}";
}
