using Platform.Bundles;
using Platform.Logging;
using Platform.Rendering;

namespace Platform.Text;

/// <summary>
/// One texture holding rasterised glyphs in rows ("shelves"); it doubles its height when full, which moves
/// every texture coordinate, so users compare <see cref="Generation"/> to know when to rebuild.
/// </summary>
public sealed class GlyphAtlas
{
    // Room enough that filtering and outline shaders reading a few texels around a glyph stay off its neighbours.
    private const int Gap = 3;
    private const int MaxHeight = 8192;

    private int _shelfX = Gap;
    private int _shelfY = Gap;
    private int _shelfHeight;

    public GlyphAtlas(string name, int width = 1024, int height = 256)
    {
        Texture = new TextureImage(name, width, height, new byte[width * height], TexelLayout.WhiteAlpha);
    }

    public TextureImage Texture { get; }

    /// <summary>Grows each time the texture's size changes.</summary>
    public int Generation { get; private set; }

    /// <summary>Resizes of every atlas so far: a cached draw list rebuilds stale texts when it moves.</summary>
    internal static int Resizes { get; private set; }

    /// <summary>
    /// Copies an 8-bit coverage bitmap (rows from the top) in as the alpha of white; returns its place in pixels
    /// from the texture's top-left corner, or null when the atlas cannot grow further.
    /// </summary>
    public (int X, int Y)? Add(ReadOnlySpan<byte> coverage, int width, int height)
    {
        if (width + 2 * Gap > Texture.Width)
        {
            return null;
        }
        if (_shelfX + width + Gap > Texture.Width)
        {
            _shelfY += _shelfHeight + Gap;
            _shelfX = Gap;
            _shelfHeight = 0;
        }
        while (_shelfY + height + Gap > Texture.Height)
        {
            if (!Grow())
            {
                return null;
            }
        }
        var pixels = Texture.Pixels;
        for (var row = 0; row < height; row++)
        {
            coverage.Slice(row * width, width).CopyTo(pixels.AsSpan(((_shelfY + row) * Texture.Width) + _shelfX));
        }
        var place = (_shelfX, _shelfY);
        _shelfX += width + Gap;
        _shelfHeight = Math.Max(_shelfHeight, height);
        Texture.MarkChanged();
        return place;
    }

    private bool Grow()
    {
        var height = Texture.Height * 2;
        if (height > MaxHeight)
        {
            EngineLog.Error($"Glyph atlas '{Texture.Name}' is full at {Texture.Width} x {Texture.Height}; further glyphs are not drawn.");
            return false;
        }
        var pixels = new byte[Texture.Width * height];
        Texture.Pixels.CopyTo(pixels, 0);
        Texture.Replace(Texture.Width, height, pixels);
        Generation++;
        Resizes++;
        return true;
    }
}
