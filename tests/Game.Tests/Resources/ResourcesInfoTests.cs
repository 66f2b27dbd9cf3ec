/*
 * Exercises a single ResourcesInfo handle with no loader or module behind it. Handle packs one
 * asset into a bundle in memory, opens it and wraps it in a handle marked ready by hand, so a test
 * begins where a finished load would leave off. The tests then cover what the handle keeps after
 * the first call (sprite, atlas cut), how it looks up assets and arguments, and what it gives back
 * once unloaded or not ready.
 */
using System.Numerics;
using GameFramework.Tests.Bundles;
using GameFramework.Tests.Support;
using Platform.Bundles;

namespace GameFramework.Tests.Resources;

public sealed class ResourcesInfoTests : HeadlessTest
{
    private const string Template = """{"format":"pelloway.template","version":1,"root":{"id":1,"name":"Root","active":true,"children":[{"id":2,"name":"Child"}]}}""";

    public override void Dispose()
    {
        // xUnit disposes the instance after each test, and opened bundles are tracked statically,
        // so they are dropped here to keep them out of the next test.
        ContentBundle.UnloadAll(unloadLoadedObjects: true);
        base.Dispose();
    }

    private static ResourcesInfo Handle(string assetName, BundleAssetKind kind, byte[] payload, object?[]? args = null)
    {
        var bundle = ContentBundle.OpenFromMemory(new BundleWriter("b").Add(assetName, kind, payload).ToBytes())!;
        // No loader runs here to set isReady, and without it mainObject stays null even though the
        // bundle is open.
        return new ResourcesInfo("b", bundle, args) { isReady = true };
    }

    [Fact]
    public void The_sprite_keeps_the_first_pivot_and_covers_the_whole_texture()
    {
        var info = Handle("Checker", BundleAssetKind.Texture, BundleFixtures.Png);

        var first = info.LoadSprite(0f, 0f)!;
        var second = info.LoadSprite(0.5f, 0.5f);

        // The second pivot is ignored because the handle returns the sprite it already made, so
        // the pivot stays (0, 0).
        Assert.Same(first, second);
        Assert.Equal((0f, 0f), (first.Pivot.X, first.Pivot.Y));
        Assert.Equal((0f, 0f, 4f, 4f, "Checker"), (first.Rect.X, first.Rect.Y, first.Rect.Width, first.Rect.Height, first.Name));
    }

    [Fact]
    public void The_atlas_texture_is_cut_for_the_first_sprite_name_only()
    {
        // "low" is the bottom-left 2×2 block, "top" the top-left one; the PNG's top row holds (0,128,255) at x 0.
        var atlas = SpriteSheet.Encode(BundleFixtures.Png, [new SpriteFrame("top", 0, 2, 2, 2), new SpriteFrame("low", 0, 0, 2, 2)]);
        var info = Handle("Icons", BundleAssetKind.SpriteAtlas, atlas);

        var top = info.LoadTextureForAtlas("top")!;
        var again = info.LoadTextureForAtlas("low");

        Assert.Same(top, again);
        Assert.Equal((2, 2), (top.Width, top.Height));
        // Frame "top" starts at y 2 counted from the bottom, yet its first pixel is the PNG's top
        // row, so pixels run from the top down, four bytes each with alpha last.
        Assert.Equal(new byte[] { 0, 128, 255, 255 }, top.Pixels[..4]);
        // A fresh handle is needed: the first one would answer "absent" with the cut it already
        // holds.
        Assert.Null(Handle("Icons", BundleAssetKind.SpriteAtlas, atlas).LoadTextureForAtlas("absent"));
    }

    [Fact]
    public void An_instance_is_named_like_its_template_and_takes_the_asked_active_state()
    {
        var info = Handle("MainUI", BundleAssetKind.Template, BundleFixtures.Utf8(Template));

        var instance = info.Instantiate(false)!;
        var placed = info.Instantiate(new Vector3(1f, 2f, 3f), Quaternion.Identity, true)!;

        Assert.Equal("MainUI", instance.Name);
        Assert.False(instance.ActiveSelf);
        Assert.Equal("Child", Assert.Single(instance.Transform.Children).Owner.Name);
        Assert.NotSame(instance, placed);
        Assert.Equal((new Vector3(1f, 2f, 3f), true), (placed.Transform.Position, placed.ActiveSelf));
        // Neither a document without format and root nor an asset of another kind yields an
        // instance; both give null instead of throwing.
        Assert.Null(Handle("Bad", BundleAssetKind.Template, BundleFixtures.Utf8("{}")).Instantiate());
        Assert.Null(Handle("Checker", BundleAssetKind.Texture, BundleFixtures.Png).Instantiate());
    }

    [Fact]
    public void Unload_notifies_once_and_leaves_the_handle_released()
    {
        var info = Handle("Note", BundleAssetKind.Text, BundleFixtures.Utf8("x"), ["arg"]);
        var notified = 0;
        info.onUnloaded = _ => notified++;

        info.Unload(true);
        info.Unload(true);

        Assert.Equal(1, notified);
        Assert.True(info.IsReleased);
        Assert.Null(info.MyAssetBundle);
        Assert.Null(info.LoadAsset<TextContent>(null, "Note"));
        // The handle was given "arg", so null here shows that unloading drops the arguments too.
        Assert.Null(info.GetArg<string>());
    }

    [Fact]
    public void A_named_asset_is_found_by_name_and_type_and_a_missing_one_gives_null()
    {
        var info = Handle("Note", BundleAssetKind.Text, BundleFixtures.Utf8("x"));

        Assert.Equal("x", info.LoadAsset<TextContent>(null, "Note")!.Text);
        Assert.Null(info.LoadAsset<TextContent>(null, "Other"));
        Assert.Null(info.LoadAsset<TextureImage>(null, "Note"));
    }

    [Fact]
    public void Arguments_are_found_by_type_or_by_index()
    {
        var info = Handle("Note", BundleAssetKind.Text, [1], [7, "seven"]);

        // Lookup by type skips the 7 at index 0 and finds "seven" at index 1.
        Assert.Equal("seven", info.GetArg<string>());
        Assert.Equal(7, info.GetArg<int>(0));
        Assert.Null(info.GetArg<string>(5));
        // Lookup by index does not skip: index 5 lies past the end and gives null, but an item of
        // the wrong type throws.
        Assert.Throws<InvalidCastException>(() => info.GetArg<string>(0));
    }

    [Fact]
    public void A_handle_that_is_not_ready_loads_nothing()
    {
        var info = Handle("Note", BundleAssetKind.Text, [1]);
        info.isReady = false;

        Assert.Null(info.mainObject);
    }
}
