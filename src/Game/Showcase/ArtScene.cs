/*
 * Builds a canvas that shows the sprites of the packaged atlases as a contact sheet. Build sets up
 * the canvas and attaches ArtLoader; the sheet appears later, once Load has awaited the atlases
 * named in the bundle manifest and handed them to Lay. Lay works down the canvas with one running
 * y position, placing a heading and a grid per atlas and collecting the bordered sprites for a
 * last section. Cell, Label and Image place their objects through Child, which turns positions
 * measured down from the top left into canvas positions.
 */
using System.Numerics;
using GameFramework;
using Platform.Bundles;
using Platform.Rendering;
using Platform.Scene;
using Platform.Text;
using Platform.UI;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// The contact sheet of the screen art: every packaged sprite atlas loaded through the asset-bundle module,
/// each sprite on a grid with its name at its 1x and 2x level, and the nine-slice sprites stretched below.
/// </summary>
public static class ArtScene
{
    public const string Name = "art";

    public static readonly Rgba Backdrop = Rgba.FromBytes(0xFC, 0xE7, 0xC8);
    public static readonly Rgba Ink = Rgba.FromBytes(0x3A, 0x24, 0x49);

    /// <summary>The size of the stretched copies of the nine-slice sprites.</summary>
    public static readonly Vector2 SlicedSize = new(208f, 60f);

    private const float Margin = 20f;
    /// <summary>
    /// Holds two boxes and the 8 pixel gap between them, 56 + 8 + 56 = 120, with 16 left before the
    /// next cell. Five cells from the margin end at x = 20 + 5 * 136 = 700.
    /// </summary>
    private const float CellWidth = 136f;
    /// <summary>
    /// The name starts at 56 + 2 = 58 and is 13 * 1.4 = 18.2 high, so it ends at 76.2; a larger Box
    /// or name font needs a taller cell.
    /// </summary>
    private const float CellHeight = 78f;
    private const float Box = 56f;
    private const int Columns = 5;

    public static void Build()
    {
        var canvas = new SceneObject("ArtCanvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiScaler>();
        var backdrop = canvas.AddComponent<UiImage>();
        backdrop.Colour = Backdrop;
        canvas.AddComponent<ArtLoader>();
    }

    /// <summary>The atlas names of the packaged "uiatlas/NAME.spriteatlas" bundles.</summary>
    private static IEnumerable<string> AtlasNames() =>
        (AssetBundleManager.AssetBundleManifestObject?.GetAllAssetBundles() ?? [])
        .Where(b => b.StartsWith("uiatlas/", StringComparison.Ordinal) && b.EndsWith(".spriteatlas" + AppSetting.ExtName, StringComparison.Ordinal))
        .Select(b => b["uiatlas/".Length..^(".spriteatlas" + AppSetting.ExtName).Length]);

    public sealed class ArtLoader : ShippedBundlesLoader
    {
        protected override async Task Load(AssetbundleModule module)
        {
            var atlases = new List<SpriteAtlas>();
            // The names are cut out of the manifest's bundle names, without folder, suffix and
            // extension. With no manifest the list is empty and the sheet shows just its headings.
            foreach (var name in AtlasNames())
            {
                if (await module.LoadSpriteAtlas(name) is { } sheet)
                {
                    atlases.Add(SpriteAtlas.FromSheet(sheet));
                }
            }
            // Ordinal sorting keeps the layout independent of the order in which the manifest
            // lists the bundles.
            Lay(SceneObject, atlases.OrderBy(a => a.Name, StringComparer.Ordinal).ToList());
        }
    }

    private static void Lay(SceneObject canvas, List<SpriteAtlas> atlases)
    {
        var sprites = atlases.Sum(a => a.SpriteNames.Count);
        Label(canvas, $"Screen art: {sprites} sprites in {atlases.Count} atlases, each at 1x | 2x", new Vector2(Margin, 16f), 660f, 26);
        var top = 60f;
        var sliced = new List<Sprite>();
        foreach (var atlas in atlases)
        {
            // First needs an atlas with at least one sprite. That sprite speaks for its atlas in
            // the heading: its Detail leads to the 2x texture, and without one the 2x size prints
            // as a bare "x".
            var level = atlas.GetSprite(atlas.SpriteNames.First())!;
            var detail = level.Detail?.Texture;
            Label(canvas, $"{atlas.Name}  1x {atlas.Texture.Width}x{atlas.Texture.Height}  2x {detail?.Width}x{detail?.Height}", new Vector2(Margin, top), 660f, 20);
            top += 30f;
            var names = atlas.SpriteNames.Order(StringComparer.Ordinal).ToList();
            for (var i = 0; i < names.Count; i++)
            {
                var sprite = atlas.GetSprite(names[i])!;
                // Remainder and integer division pick column and row: i = 7 gives column 2 and row
                // 1, so x = 20 + 2 * 136 = 292 and y = top + 78.
                Cell(canvas, sprite, new Vector2(Margin + i % Columns * CellWidth, top + i / Columns * CellHeight));
                if (sprite.Border != Vector4.Zero)
                {
                    sliced.Add(sprite);
                }
            }
            // Rounds the row count up so a part-filled row keeps its space: 7 sprites give (7 + 4)
            // / 5 = 2 rows, moving top by 2 * 78 + 6 = 162.
            top += (names.Count + Columns - 1) / Columns * CellHeight + 6f;
        }
        Label(canvas, "Nine-slice sprites stretched", new Vector2(Margin, top), 660f, 20);
        top += 30f;
        for (var i = 0; i < sliced.Count; i++)
        {
            // Three to a row, 224 apart: i = 4 lands at x = 20 + 224 = 244 and y = top + 70.
            var image = Image(canvas, sliced[i], new Vector2(Margin + i % 3 * (SlicedSize.X + 16f), top + i / 3 * (SlicedSize.Y + 10f)), SlicedSize);
            image.Type = ImageType.Sliced;
        }
    }

    /// <summary>One sprite: its 1x level and its 2x level side by side, fitted into boxes, its name below.</summary>
    private static void Cell(SceneObject canvas, Sprite sprite, Vector2 topLeft)
    {
        Image(canvas, sprite, topLeft, new Vector2(Box)).PreserveAspect = true;
        // A sprite without a 2x level shows its 1x level in both boxes.
        Image(canvas, sprite.Detail ?? sprite, topLeft + new Vector2(Box + 8f, 0f), new Vector2(Box)).PreserveAspect = true;
        Label(canvas, sprite.Name, topLeft + new Vector2(0f, Box + 2f), CellWidth - 4f, 13);
    }

    private static UiImage Image(SceneObject canvas, Sprite sprite, Vector2 topLeft, Vector2 size)
    {
        var image = Child(canvas, sprite.Name, topLeft, size).AddComponent<UiImage>();
        image.Sprite = sprite;
        return image;
    }

    private static void Label(SceneObject canvas, string text, Vector2 topLeft, float width, int size)
    {
        var label = Child(canvas, text, topLeft, new Vector2(width, size * 1.4f)).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Colour = Ink;
        label.Wrap = false;
        label.Alignment = TextAlignment.UpperLeft;
    }

    /// <summary>A child placed from the canvas's top-left corner, y down.</summary>
    private static SceneObject Child(SceneObject canvas, string name, Vector2 topLeft, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(canvas.Transform, keepWorldPlacement: false);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(topLeft.X, -topLeft.Y);
        return obj;
    }
}
