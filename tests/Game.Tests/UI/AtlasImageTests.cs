/*
 * Checks sprites cut from an atlas, from encoding a sheet to the texels an image finally shows.
 * The drawing tests build a sliced image on a canvas and rasterise its mesh in software, then
 * compare the corner pixels with the source texture, whose numbered pixels reveal a wrong lookup.
 * The sheet tests encode levels of frames, decode them and inspect the sprites, or cut the data
 * short and expect a refusal.
 */
using System.Numerics;
using Platform.Bundles;
using Platform.Rendering;
using Platform.UI;

namespace GameFramework.Tests.UI;

public sealed class AtlasImageTests : UiFixture
{
    private const int Border = 4;

    [Theory]
    [InlineData(40f, 24f)]
    [InlineData(100f, 60f)]
    public void A_sliced_atlas_sprite_keeps_its_corners_pixel_for_pixel_at_any_size(float width, float height)
    {
        var texture = Numbered("atlas", 32, 32);
        var atlas = new SpriteAtlas("Atlas", texture);
        // The sprite starts at (8, 4) and not at the texture's origin, so a mesh that ignored the
        // offset would pick the wrong texels.
        var sprite = atlas.Add("panel", new RectangleF(8f, 4f, 16f, 16f), new Vector2(0.5f), new Vector4(Border));
        var image = Sliced(sprite, width, height);

        var picture = Draw(image, texture, pixelsPerUnit: 1);

        foreach (var (dx, dy) in Corners(width, height, Border))
        {
            for (var y = 0; y < Border; y++)
            {
                for (var x = 0; x < Border; x++)
                {
                    // The far corners read the last four texels of the 16-texel sprite: on the
                    // right, x runs from 8 + 16 - 4 = 20 to 23, whatever the drawn width.
                    var texel = texture.GetPixel(8 + (dx == 0 ? x : 16 - Border + x), 4 + (dy == 0 ? y : 16 - Border + y));
                    Assert.Equal(texel, picture[dx + x, dy + y]);
                }
            }
        }
    }

    [Fact]
    public void On_a_magnifying_canvas_an_image_draws_the_2x_level_in_the_same_canvas_units()
    {
        var coarse = Numbered("coarse", 16, 16);
        var fine = Numbered("fine", 32, 32);
        // The finer level has twice the texels and twice the border at scale 2, so in canvas units
        // it is still 16 by 16 with a border of 4.
        var detail = new Sprite("panel", fine, new RectangleF(0f, 0f, 32f, 32f), new Vector2(0.5f), new Vector4(2 * Border), "Atlas", scale: 2f);
        var sprite = new Sprite("panel", coarse, new RectangleF(0f, 0f, 16f, 16f), new Vector2(0.5f), new Vector4(Border), "Atlas", detail: detail);
        var image = Sliced(sprite, 40f, 24f);
        // The positions are copied into a list before the screen changes, so the later comparison
        // is against the old mesh and not the rebuilt one.
        var atReference = image.Vertices.Select(v => v.Position).ToList();
        Assert.Same(coarse, image.MainTexture);

        Screen(1440, 2560);
        // No frame runs in this test, so the layout is updated by hand to take in the doubled
        // screen.
        image.Canvas!.UpdateLayout();
        var picture = Draw(image, fine, pixelsPerUnit: 2);

        Assert.Same(fine, image.MainTexture);
        Assert.Equal(atReference, image.Vertices.Select(v => v.Position));
        Assert.Equal(new Vector2(16f), detail.Size);
        // Only the outermost pixel of each corner is compared. The corner offsets merely choose
        // the side: on the right, pixel 79 of 80 must show texel 31 of 32.
        foreach (var (dx, dy) in Corners(80f, 48f, 2 * Border))
        {
            var texel = fine.GetPixel(dx == 0 ? 0 : 31, dy == 0 ? 0 : 31);
            Assert.Equal(texel, picture[dx == 0 ? 0 : 79, dy == 0 ? 0 : 47]);
        }
    }

    [Fact]
    public void A_sheet_with_a_finer_level_round_trips_its_pivots_borders_and_scale_into_linked_sprites()
    {
        // The panel leaves its pivot unset and the hand its border, so the assertions also cover
        // the defaults, a centred pivot and a zero border.
        var levels = new[]
        {
            new SheetLevel(Png(16, 16), 1f, [new SpriteFrame("panel", 0, 0, 16, 16) { Border = new Vector4(4f, 5f, 6f, 7f) }, new SpriteFrame("hand", 0, 0, 8, 8) { Pivot = new Vector2(0.25f, 0.9f) }]),
            new SheetLevel(Png(32, 32), 2f, [new SpriteFrame("panel", 0, 0, 32, 32) { Border = new Vector4(8f, 10f, 12f, 14f) }, new SpriteFrame("hand", 16, 16, 16, 16) { Pivot = new Vector2(0.25f, 0.9f) }]),
        };

        var sheet = SpriteSheet.Decode("Icons", SpriteSheet.Encode(levels));
        var atlas = SpriteAtlas.FromSheet(sheet);

        Assert.Equal((1f, 2f, 32), (sheet.Scale, sheet.Detail!.Scale, sheet.Detail.Texture.Width));
        var panel = atlas.GetSprite("panel")!;
        Assert.Equal((new Vector4(4f, 5f, 6f, 7f), new Vector2(0.5f)), (panel.Border, panel.Pivot));
        Assert.Equal((new Vector4(8f, 10f, 12f, 14f), 2f, new Vector2(16f)), (panel.Detail!.Border, panel.Detail.Scale, panel.Detail.Size));
        var hand = atlas.GetSprite("hand")!;
        Assert.Equal((new Vector2(0.25f, 0.9f), Vector4.Zero, new RectangleF(16f, 16f, 16f, 16f)), (hand.Pivot, hand.Border, hand.Detail!.Rect));
        // A scale of 1.5 is already beyond what the base level offers, so the finer sprite is
        // chosen; at exactly 1 the sprite returns itself.
        Assert.Same(hand.Detail, hand.ForScale(1.5f));
        Assert.Same(hand, hand.ForScale(1f));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    public void A_truncated_sheet_is_refused_as_bad_data(int cut)
    {
        var payload = SpriteSheet.Encode(Png(4, 4), [new SpriteFrame("a", 0, 0, 4, 4)]);

        // The assertion accepts this exact exception type only, so an end-of-stream error escaping
        // from the reader would fail the test.
        Assert.Throws<InvalidDataException>(() => SpriteSheet.Decode("Icons", payload[..^cut]));
    }

    private UiImage Sliced(Sprite sprite, float width, float height)
    {
        var image = Widget<UiImage>("Image", Canvas().SceneObject, new Vector2(width, height));
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>The bottom-left pixel of each corner block in a picture of the given size.</summary>
    private static (int X, int Y)[] Corners(float width, float height, int block) =>
        [(0, 0), ((int)width - block, 0), (0, (int)height - block), ((int)width - block, (int)height - block)];

    /// <summary>A texture whose every pixel differs, so a pixel drawn from the wrong texel shows.</summary>
    private static TextureImage Numbered(string name, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        // Red counts up within each run of 256 pixels and green steps by 16 per run: pixel 300, at
        // (12, 9) in a texture 32 wide, is (44, 16, 211). Green wraps after 4096 pixels, so larger
        // textures would repeat colours.
        for (var i = 0; i < width * height; i++)
        {
            (pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2], pixels[i * 4 + 3]) = ((byte)(i % 256), (byte)(i / 256 * 16), (byte)(255 - i % 256), 255);
        }
        return new TextureImage(name, width, height, pixels);
    }

    /// <summary>
    /// No pixels are written to the bitmap, so callers may rely on its dimensions but not on its
    /// content.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SkiaSharp.SKBitmap(width, height);
        using var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Draws the image's mesh the way the GPU would with nearest sampling: each pixel centre (from the rectangle's
    /// bottom left, at pixels per canvas unit) takes the texel its quad's texture coordinates reach.
    /// </summary>
    private static Rgba32[,] Draw(UiImage image, TextureImage texture, int pixelsPerUnit)
    {
        var rect = image.Rect.Rect;
        var vertices = image.Vertices;
        var picture = new Rgba32[(int)(rect.Width * pixelsPerUnit), (int)(rect.Height * pixelsPerUnit)];
        // Every six vertices form one quad. Taking the minimum and maximum makes vertex order
        // irrelevant, but it presumes upright quads whose texture coordinates are not mirrored.
        for (var q = 0; q < vertices.Count; q += 6)
        {
            var quad = vertices.Skip(q).Take(6).ToList();
            var (min, max) = (new Vector2(quad.Min(v => v.Position.X), quad.Min(v => v.Position.Y)), new Vector2(quad.Max(v => v.Position.X), quad.Max(v => v.Position.Y)));
            var (uvMin, uvMax) = (new Vector2(quad.Min(v => v.Uv0.X), quad.Min(v => v.Uv0.Y)), new Vector2(quad.Max(v => v.Uv0.X), quad.Max(v => v.Uv0.Y)));
            for (var x = 0; x < picture.GetLength(0); x++)
            {
                for (var y = 0; y < picture.GetLength(1); y++)
                {
                    var point = new Vector2(rect.X, rect.Y) + (new Vector2(x, y) + new Vector2(0.5f)) / pixelsPerUnit;
                    // The upper bounds are exclusive, so a pixel centre on a shared edge belongs
                    // to one quad only. An empty quad matches no point, which also keeps the
                    // division below from dividing by zero.
                    if (point.X >= min.X && point.X < max.X && point.Y >= min.Y && point.Y < max.Y)
                    {
                        // On a 40-wide image, pixel 2 of the left column lies 2.5 / 4 = 0.625
                        // across its quad; between 8/32 and 12/32 that gives 0.328125, or 10.5 of
                        // 32, so texel 10 is read.
                        var uv = uvMin + (point - min) / (max - min) * (uvMax - uvMin);
                        picture[x, y] = texture.GetPixel((int)(uv.X * texture.Width), (int)(uv.Y * texture.Height));
                    }
                }
            }
        }
        return picture;
    }
}
