using StbImageSharp;

namespace Platform.Bundles;

/// <summary>
/// A picture decoded on the CPU to RGBA bytes, top row first, so headless runs need no graphics device;
/// only the window host uploads it to the GPU.
/// </summary>
public sealed class TextureImage : BundleAsset
{
    public TextureImage(string name, int width, int height, byte[] pixels) : base(name)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes a pixel (red, green, blue, alpha), rows from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Decodes PNG (or another format the decoder knows); throws <see cref="InvalidDataException"/> on bad bytes.</summary>
    public static TextureImage Decode(string name, byte[] encoded)
    {
        try
        {
            var image = ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha);
            return new TextureImage(name, image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException($"image '{name}' couldn't be decoded: {e.Message}", e);
        }
    }
}
