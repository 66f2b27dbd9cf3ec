using StbImageSharp;

namespace Platform.Rendering;

/// <summary>
/// An image in CPU memory (RGBA, 8 bits a channel, first row at the top), or a render target a camera draws into.
/// The window host uploads it to the GPU when drawn and again after each <see cref="MarkChanged"/>.
/// </summary>
public sealed class Texture
{
    private Texture(string name, int width, int height, byte[]? pixels)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size, not {width} x {height}.");
        }
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>RGBA bytes, row by row from the top; null for a render target.</summary>
    public byte[]? Pixels { get; private set; }

    public bool IsRenderTarget => Pixels is null;

    /// <summary>Grows with every change of the pixels, so the GPU copy knows when to refresh.</summary>
    public int Version { get; private set; }

    public static Texture FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}': {rgba.Length} bytes do not make {width} x {height} RGBA pixels.", nameof(rgba));
        }
        return new Texture(name, width, height, rgba);
    }

    public static Texture Solid(string name, int width, int height, Rgba32 colour)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = colour.R;
            pixels[i + 1] = colour.G;
            pixels[i + 2] = colour.B;
            pixels[i + 3] = colour.A;
        }
        return new Texture(name, width, height, pixels);
    }

    /// <summary>Decodes a PNG (or any image StbImage reads) on the CPU.</summary>
    public static Texture Decode(string name, byte[] encoded)
    {
        var image = ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha);
        return new Texture(name, image.Width, image.Height, image.Data);
    }

    public static Texture CreateRenderTarget(string name, int width, int height) => new(name, width, height, null);

    /// <summary>The pixel at (x, y) counted from the bottom-left corner; clear outside or for a render target.</summary>
    public Rgba32 GetPixel(int x, int y)
    {
        if (Pixels is null || x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return default;
        }
        var i = ((Height - 1 - y) * Width + x) * 4;
        return new Rgba32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Gives the texture new pixels of a new size (a growing glyph atlas does this).</summary>
    public void Replace(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{Name}': {rgba.Length} bytes do not make {width} x {height} RGBA pixels.", nameof(rgba));
        }
        Width = width;
        Height = height;
        Pixels = rgba;
        MarkChanged();
    }

    public void MarkChanged() => Version++;

    public override string ToString() => $"{Name} ({Width} x {Height})";
}
