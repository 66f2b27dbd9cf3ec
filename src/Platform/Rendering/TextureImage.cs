using StbImageSharp;

namespace Platform.Rendering;

/// <summary>An image in memory, 8-bit RGBA rows from the top; the window host uploads it when first drawn.</summary>
public sealed class TextureImage
{
    public TextureImage(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"A {width}×{height} RGBA image needs {width * height * 4} bytes, not {pixels.Length}.");
        }
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Decodes a PNG or JPEG on the CPU, so no window is needed.</summary>
    public static TextureImage Decode(byte[] encoded)
    {
        var image = ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha);
        return new TextureImage(image.Width, image.Height, image.Data);
    }
}
