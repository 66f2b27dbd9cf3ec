using Platform.Bundles;

namespace GameFramework;

/// <summary>Cuts the pixels of one atlas sprite out into a texture of its own.</summary>
public static class AtlasTextures
{
    /// <summary>The sprite's rectangle (bottom-left origin) copied out of the atlas texture (rows from the top);
    /// a rectangle reaching outside the texture is cut at its edges.</summary>
    public static TextureImage CopySprite(TextureImage source, SpriteFrame sprite)
    {
        var x = Math.Clamp(sprite.X, 0, source.Width);
        var y = Math.Clamp(sprite.Y, 0, source.Height);
        var width = Math.Clamp(sprite.Width, 0, source.Width - x);
        var height = Math.Clamp(sprite.Height, 0, source.Height - y);
        var pixels = new byte[width * height * 4];
        var topRow = source.Height - (y + height);
        for (var row = 0; row < height; row++)
        {
            var from = ((topRow + row) * source.Width + x) * 4;
            Array.Copy(source.Pixels, from, pixels, row * width * 4, width * 4);
        }
        return new TextureImage(sprite.Name, width, height, pixels);
    }
}
