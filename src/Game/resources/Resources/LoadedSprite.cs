using System.Numerics;
using Platform.Bundles;

namespace GameFramework;

/// <summary>A sprite made from a loaded texture: a pixel rectangle of it (origin bottom left) and a pivot given as
/// fractions of the rectangle's size.</summary>
public sealed class LoadedSprite(string name, TextureImage texture, int x, int y, int width, int height, Vector2 pivot)
{
    public string Name { get; } = name;

    public TextureImage Texture { get; } = texture;

    public int X { get; } = x;

    public int Y { get; } = y;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public Vector2 Pivot { get; } = pivot;

    public static LoadedSprite WholeTexture(TextureImage texture, Vector2 pivot) =>
        new(texture.Name, texture, 0, 0, texture.Width, texture.Height, pivot);
}
