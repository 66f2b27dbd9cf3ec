using System.Diagnostics;
using Platform.Bundles;
using SkiaSharp;

namespace Pelloway.Packer.Art;

/// <summary>
/// Builds the sprite atlases of content/art: each folder "art/&lt;Atlas&gt;" is one atlas of its SVG files (sub-folders
/// included, one sprite a file, named by the file stem), drawn at 1x and 2x of the reference canvas. Each atlas
/// is written as "&lt;Atlas&gt;.spriteatlas" (the bundle payload, both levels) with "&lt;Atlas&gt;.png" and
/// "&lt;Atlas&gt;@2x.png" beside it to look at.
/// </summary>
public static class ArtAtlasBuilder
{
    public const string ArtFolder = "art";
    public const string AtlasExtension = ".spriteatlas";
    public static readonly float[] Scales = [1f, 2f];

    /// <summary>Pixels of clear space around each sprite at 1x, so filtering never bleeds a neighbour in.</summary>
    private const int Padding = 2;

    public static ArtBuildResult Build(string contentDir, string outputDir)
    {
        var clock = Stopwatch.StartNew();
        var errors = new List<string>();
        var written = new List<string>();
        var spriteCount = 0;
        Directory.CreateDirectory(outputDir);
        foreach (var folder in AtlasFolders(contentDir))
        {
            var atlas = Path.GetFileName(folder);
            try
            {
                var sprites = ReadSprites(folder);
                File.WriteAllBytes(Path.Combine(outputDir, atlas + AtlasExtension), BuildAtlas(atlas, sprites, outputDir));
                written.Add(atlas);
                spriteCount += sprites.Count;
            }
            catch (ArtException e)
            {
                errors.Add(e.Message);
            }
        }
        RemoveStale(outputDir, written);
        return new ArtBuildResult(written, spriteCount, errors, clock.Elapsed);
    }

    private static IEnumerable<string> AtlasFolders(string contentDir)
    {
        var art = Path.Combine(contentDir, ArtFolder);
        return Directory.Exists(art) ? Directory.EnumerateDirectories(art).Order(StringComparer.Ordinal) : [];
    }

    /// <summary>The atlas's sources; two files of one sprite name (in any folders or letter case) fail it.</summary>
    private static List<SvgSprite> ReadSprites(string folder)
    {
        var byName = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var sprites = new List<SvgSprite>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (byName.TryGetValue(name, out var first))
            {
                throw new ArtException(file, $"a second sprite named '{name}' in atlas '{Path.GetFileName(folder)}' (the first is '{first}')");
            }
            byName[name] = file;
            sprites.Add(SvgSprite.Read(file));
        }
        return sprites.Count > 0 ? sprites : throw new ArtException(folder, "an atlas folder without SVG files");
    }

    private static byte[] BuildAtlas(string atlas, List<SvgSprite> sprites, string outputDir)
    {
        var levels = new List<SheetLevel>();
        foreach (var scale in Scales)
        {
            var level = BuildLevel(sprites, scale);
            File.WriteAllBytes(Path.Combine(outputDir, PreviewName(atlas, scale)), level.Png);
            levels.Add(level);
        }
        return SpriteSheet.Encode(levels);
    }

    private static SheetLevel BuildLevel(List<SvgSprite> sprites, float scale)
    {
        var bitmaps = new List<SKBitmap>();
        try
        {
            foreach (var sprite in sprites)
            {
                bitmaps.Add(SvgRasteriser.Render(sprite, scale));
            }
            var padding = (int)(Padding * scale);
            var (width, height, positions) = ShelfPacker.Pack(bitmaps.Select(b => (b.Width, b.Height)).ToList(), padding);
            using var page = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(page))
            {
                canvas.Clear(SKColors.Transparent);
                for (var i = 0; i < bitmaps.Count; i++)
                {
                    using var image = SKImage.FromBitmap(bitmaps[i]);
                    canvas.DrawImage(image, positions[i].X, positions[i].Y, SKSamplingOptions.Default);
                }
            }
            var frames = sprites.Select((sprite, i) => new SpriteFrame(sprite.Name, positions[i].X, height - positions[i].Y - bitmaps[i].Height,
                bitmaps[i].Width, bitmaps[i].Height)
            {
                Pivot = sprite.Pivot,
                Border = sprite.Border == default ? null : sprite.Border * scale,
            }).ToList();
            using var png = page.Encode(SKEncodedImageFormat.Png, 100);
            return new SheetLevel(png.ToArray(), scale, frames);
        }
        finally
        {
            bitmaps.ForEach(b => b.Dispose());
        }
    }

    /// <summary>Deletes what an earlier build wrote for atlases that failed or are gone, so none of it is packed.</summary>
    private static void RemoveStale(string outputDir, List<string> written)
    {
        foreach (var file in Directory.EnumerateFiles(outputDir, "*" + AtlasExtension))
        {
            var atlas = Path.GetFileNameWithoutExtension(file);
            if (!written.Contains(atlas, StringComparer.Ordinal))
            {
                File.Delete(file);
                foreach (var scale in Scales)
                {
                    File.Delete(Path.Combine(outputDir, PreviewName(atlas, scale)));
                }
            }
        }
    }

    private static string PreviewName(string atlas, float scale) => atlas + (scale == 1f ? "" : $"@{scale:0}x") + ".png";
}
