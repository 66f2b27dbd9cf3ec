using Platform.Rendering;
using StbImageSharp;

namespace Platform.Bundles;

/// <summary>
/// A picture decoded on the CPU to RGBA bytes, top row first, so headless runs need no graphics device;
/// only the window host uploads it to the GPU, and again after each <see cref="MarkChanged"/>.
/// </summary>
public sealed class TextureImage : BundleAsset
{
    public TextureImage(string name, int width, int height, byte[] pixels) : base(name)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Four bytes a pixel (red, green, blue, alpha), rows from the top.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>Grows with every change of the pixels, so the GPU copy knows when to refresh.</summary>
    public int Version { get; private set; }

    public static TextureImage Solid(string name, int width, int height, Rgba32 colour)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (colour.R, colour.G, colour.B, colour.A);
        }
        return new TextureImage(name, width, height, pixels);
    }

    /// <summary>The pixel at (x, y) counted from the bottom-left corner; clear outside the picture.</summary>
    public Rgba32 GetPixel(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return default;
        }
        var i = ((Height - 1 - y) * Width + x) * 4;
        return new Rgba32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Gives the picture new pixels of a new size (a growing glyph atlas does this).</summary>
    public void Replace(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"image '{Name}': {rgba.Length} bytes do not make {width} x {height} RGBA pixels.", nameof(rgba));
        }
        (Width, Height, Pixels) = (width, height, rgba);
        MarkChanged();
    }

    public void MarkChanged() => Version++;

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
