using System.Buffers.Binary;
using Platform.Logging;
using Platform.Rendering;
using StbImageSharp;

namespace Platform.Bundles;

/// <summary>
/// A picture decoded on the CPU to RGBA bytes, top row first, so headless runs need no graphics device;
/// only the window host uploads it to the GPU, and again after each <see cref="MarkChanged"/>.
/// </summary>
public sealed class TextureImage : BundleAsset
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];

    private byte[]? _pixels;
    private byte[]? _encoded;

    public TextureImage(string name, int width, int height, byte[] pixels, TexelLayout layout = TexelLayout.Rgba) : base(name)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
        Layout = layout;
    }

    private TextureImage(string name, int width, int height, byte[]? pixels, byte[] encoded) : this(name, width, height, pixels!) => _encoded = encoded;

    /// <summary>Four bytes a pixel, no mipmaps: what the GPU copy holds once uploaded.</summary>
    public override long RuntimeMemorySize => (long)Width * Height * 4;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TexelLayout Layout { get; }

    public int BytesPerPixel => Layout == TexelLayout.WhiteAlpha ? 1 : 4;

    /// <summary>Rows from the top; four bytes a pixel (red, green, blue, alpha), or one (alpha) for white with alpha.</summary>
    public byte[] Pixels => _pixels ??= DecodeDeferred();

    /// <summary>Decodes pixels that wait for their first use now, so a worker can take the cost before the first draw.</summary>
    public void DecodePixels() => _ = Pixels;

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
        var i = ((Height - 1 - y) * Width + x) * BytesPerPixel;
        return Layout == TexelLayout.WhiteAlpha
            ? new Rgba32(255, 255, 255, Pixels[i])
            : new Rgba32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Gives the picture new pixels of a new size (a growing glyph atlas does this).</summary>
    public void Replace(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * BytesPerPixel)
        {
            throw new ArgumentException($"image '{Name}': {pixels.Length} bytes do not make {width} x {height} {Layout} pixels.", nameof(pixels));
        }
        (Width, Height, _pixels, _encoded) = (width, height, pixels, null);
        MarkChanged();
    }

    public void MarkChanged() => Version++;

    /// <summary>
    /// A PNG whose size is read from its header now and whose pixels are decoded at their first use: an atlas is
    /// drawn only in a window, its finer levels only in large ones. Other formats are decoded at once.
    /// </summary>
    public static TextureImage DecodeOnFirstUse(string name, byte[] encoded)
    {
        if (encoded.Length < 24 || !encoded.AsSpan(0, 16).SequenceEqual(PngSignature))
        {
            return Decode(name, encoded);
        }
        var width = BinaryPrimitives.ReadInt32BigEndian(encoded.AsSpan(16));
        var height = BinaryPrimitives.ReadInt32BigEndian(encoded.AsSpan(20));
        if (width <= 0 || height <= 0 || (long)width * height > int.MaxValue / 4)
        {
            throw new InvalidDataException($"image '{name}' has a bad size {width} x {height}");
        }
        return new TextureImage(name, width, height, null, encoded);
    }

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

    /// <summary>The pixels of a picture read with its size only; a picture that turns out damaged shows clear.</summary>
    private byte[] DecodeDeferred()
    {
        var encoded = _encoded!;
        _encoded = null;
        try
        {
            var image = Decode(Name, encoded);
            if (image.Width == Width && image.Height == Height)
            {
                return image.Pixels;
            }
            EngineLog.Error($"Image '{Name}' decoded at {image.Width} x {image.Height}, not the {Width} x {Height} its header gives; it shows clear.");
        }
        catch (InvalidDataException e)
        {
            EngineLog.Error($"{e.Message}; it shows clear.");
        }
        return new byte[Width * Height * 4];
    }
}
