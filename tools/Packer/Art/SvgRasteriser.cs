/*
 * Parses the sprite's SVG text into a picture, stretches that picture over a new RGBA bitmap, then
 * scans the alpha bytes for anything visible. Failures are raised as ArtException with the
 * sprite's source path. On success the caller owns the returned bitmap and must dispose of it.
 */
using SkiaSharp;
using Svg.Skia;

namespace Pelloway.Packer.Art;

/// <summary>Draws an SVG sprite into a bitmap of its size times a scale; art that draws nothing is an error, never a blank sprite.</summary>
public static class SvgRasteriser
{
    public static SKBitmap Render(SvgSprite sprite, float scale)
    {
        SKPicture? picture;
        using var svg = new SKSvg();
        try
        {
            picture = svg.FromSvg(sprite.Text);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new ArtException(sprite.SourcePath, $"the SVG does not render: {e.Message}");
        }
        if (picture is null || picture.CullRect.Width <= 0f || picture.CullRect.Height <= 0f)
        {
            throw new ArtException(sprite.SourcePath, "the SVG does not render");
        }
        var bitmap = new SKBitmap(new SKImageInfo(Pixels(sprite.Width, scale), Pixels(sprite.Height, scale), SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Maps the picture's own bounds onto the pixel size: a sprite 100 wide with bounds 50
            // wide at scale 2 gets factor 4, so it fills 200 pixels.
            canvas.Scale(scale * sprite.Width / picture.CullRect.Width, scale * sprite.Height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
        if (IsBlank(bitmap))
        {
            bitmap.Dispose();
            throw new ArtException(sprite.SourcePath, "the SVG draws nothing visible");
        }
        return bitmap;
    }

    /// <summary>
    /// Rounds up so no edge is cut off, but forgives float noise: 10.0005 gives 10, while 10.2
    /// gives 11.
    /// </summary>
    public static int Pixels(float size, float scale) => (int)MathF.Ceiling(size * scale - 0.001f);

    /// <summary>
    /// Alpha is the fourth byte of each Rgba8888 pixel, hence the start at 3 and the step of 4.
    /// </summary>
    private static bool IsBlank(SKBitmap bitmap)
    {
        var pixels = bitmap.GetPixelSpan();
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 0)
            {
                return false;
            }
        }
        return true;
    }
}
