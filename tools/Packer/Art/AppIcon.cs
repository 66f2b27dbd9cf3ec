using SkiaSharp;

namespace Pelloway.Packer.Art;

/// <summary>
/// The program's icon: "art/AppIcon.svg" (beside the atlas folders, so in none of them) drawn square at
/// <see cref="Pixels"/> pixels into "pelloway.png", which the package carries for the window and the desktop entry.
/// </summary>
public static class AppIcon
{
    public const string SourceName = "AppIcon.svg";
    public const string FileName = "pelloway.png";
    public const int Pixels = 256;

    /// <summary>Writes the icon into the folder; a content folder without the source writes none.</summary>
    public static void Build(string contentDir, string outputDir)
    {
        var source = Path.Combine(contentDir, ArtAtlasBuilder.ArtFolder, SourceName);
        var target = Path.Combine(outputDir, FileName);
        if (!File.Exists(source))
        {
            File.Delete(target);
            return;
        }
        var sprite = SvgSprite.Read(source);
        using var bitmap = SvgRasteriser.Render(sprite, Pixels / Math.Max(sprite.Width, sprite.Height));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(target, png.ToArray());
    }
}
