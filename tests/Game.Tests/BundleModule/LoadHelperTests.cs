/*
 * Checks the static load helpers: how a short path becomes a bundle and asset name, how request
 * ids are handed out, and what is cached. Callback forms pass the request id along with the
 * result, and awaitable forms return the asset, or null if it is not there. Sprites are cached in
 * the asset-bundle module under the path exactly as the caller wrote it. The icon bundle is
 * written before the module is initialised, and tests add further bundles as they need them.
 */
using System.Numerics;
using GameFramework.Tests.Bundles;
using Platform.Bundles;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;

namespace GameFramework.Tests.BundleModule;

public sealed class LoadHelperTests : AssetbundleModuleFixture
{
    /// <summary>
    /// "UI/icon" resolves to this name: the textures folder goes in front, the png and bundle
    /// extensions behind, and all of it in lower case.
    /// </summary>
    private const string IconBundle = "textures/ui/icon.png.gbundle";

    public LoadHelperTests()
    {
        WriteBundle(IconBundle, ("icon", BundleAssetKind.Texture, BundleFixtures.Png));
        InitModule();
    }

    /// <summary>
    /// The next id is the last one plus 1, up to 2147483646, after which it restarts at 0. From
    /// 2147483645 this gives 2147483646, 0, 1, so int.MaxValue is not reached and the counter does
    /// not turn negative. 0 is a valid id after a wrap.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 2, 3 })]
    [InlineData(2147483645, new[] { 2147483646, 0, 1 })]
    public void Request_ids_start_at_1_and_wrap_to_0_after_the_largest(int lastId, int[] expected)
    {
        LoadHelper.ResetRequestIds(lastId);

        Assert.Equal(expected, Enumerable.Range(0, 3).Select(_ => LoadHelper.NextRequestId()).ToArray());
    }

    [Fact]
    public void The_id_is_handed_out_before_the_load_and_the_callback_carries_it()
    {
        var events = new List<string>();

        // The id handler is the last argument, yet it runs first, so a caller knows the id before
        // the matching result comes in. The 4 in the second event is the width of the test image.
        InFrame(() => LoadHelper.LoadTexture("UI/icon", (id, texture) => events.Add($"callback {id} {texture?.Width}"), id => events.Add($"id {id}")));
        RunUntil(() => events.Count == 2);

        Assert.Equal(["id 1", "callback 1 4"], events);
    }

    [Fact]
    public void A_sprite_covers_its_texture_with_pivot_0_0_and_is_served_from_the_cache_next_time()
    {
        var first = Await(() => LoadHelper.LoadSprite("UI/icon"));
        var second = Await(() => LoadHelper.LoadSprite("UI/icon"));

        Assert.Same(first, second);
        Assert.Same(first, AssetModule.GetSprite("UI/icon"));
        Assert.Equal((Vector2.Zero, new RectangleF(0, 0, 4, 4), "icon"), (first!.Pivot, first.Rect, first.Name));
        // A single reference shows that the second call did not go back to the bundle.
        Assert.Equal(1, References(IconBundle));
    }

    [Fact]
    public void LoadSpriteForAll_takes_the_path_as_bundle_and_refuses_a_name_without_extension()
    {
        // Unlike LoadSprite, this form puts no textures folder in front and adds no image
        // extension. "Art/hero.png" becomes "art/hero.png.gbundle" and the asset is "hero", so the
        // caller has to supply the extension.
        WriteBundle("art/hero.png.gbundle", ("hero", BundleAssetKind.Texture, BundleFixtures.Png));

        var sprite = Await(() => LoadHelper.LoadSpriteForAll("Art/hero.png"));

        Assert.Equal("hero", sprite!.Name);
        Assert.Same(sprite, AssetModule.GetSprite("Art/hero.png"));
        Assert.Throws<ArgumentException>(() => Await(() => LoadHelper.LoadSpriteForAll("Art/hero")));
    }

    [Fact]
    public void A_texture_missing_from_its_bundle_gives_no_sprite_and_caches_nothing()
    {
        Assert.Null(Await(() => LoadHelper.LoadSprite("UI/none")));
        // Failures stay out of the cache, so a later request can still succeed.
        Assert.Null(AssetModule.GetSprite("UI/none"));
    }

    [Fact]
    public void Two_atlases_share_the_texture_made_first_for_a_sprite_name()
    {
        WriteBundle("uiatlas/common.spriteatlas.gbundle", ("common", BundleAssetKind.SpriteAtlas, SpriteSheet.Encode(BundleFixtures.Png, [new SpriteFrame("star", 0, 0, 1, 1)])));
        // The same sprite name with another size, 2x2 instead of 1x1, makes it visible which atlas
        // a returned texture was cut from.
        WriteBundle("uiatlas/other.spriteatlas.gbundle", ("other", BundleAssetKind.SpriteAtlas, SpriteSheet.Encode(BundleFixtures.Png, [new SpriteFrame("star", 0, 0, 2, 2)])));

        var first = Await(() => LoadHelper.LoadTexture2DForAtlas("Common", "star"));
        var second = Await(() => LoadHelper.LoadTexture2DForAtlas("Other", "star"));

        // The cache goes by sprite name alone: the request to the second atlas gets the 1x1
        // texture of the first. Sprite names therefore have to be unique across atlases, or the
        // load order decides the picture.
        Assert.Same(first, second);
        Assert.Equal((1, 1), (first!.Width, first.Height));
        Assert.Equal(TextureImage.Decode("atlas", BundleFixtures.Png).GetPixel(0, 0), first.GetPixel(0, 0));
        Assert.Null(Await(() => LoadHelper.LoadTexture2DForAtlas("Common", "moon")));
    }

    [Theory]
    [InlineData("Data/Note.txt", "", "Note")]
    [InlineData("Data/Note.txt", null, "Note")]
    [InlineData("Data/Note.txt", "Other", "Other")]
    public void LoadAsset_names_the_asset_by_the_path_when_no_name_is_given(string path, string? assetName, string expectedAsset)
    {
        // Both assets are in one bundle, so the name of the result tells which was picked. Without
        // a given name it is the file name less its extension, "Note" for "Data/Note.txt".
        WriteBundle("data/note.txt.gbundle", ("Note", BundleAssetKind.Text, BundleFixtures.Utf8("n")), ("Other", BundleAssetKind.Text, BundleFixtures.Utf8("o")));

        var asset = Await(() => LoadHelper.LoadAsset<TextContent>(path, assetName));

        Assert.Equal(expectedAsset, asset!.Name);
    }

    [Fact]
    public void Prefabs_come_from_the_Prefabs_folder_and_a_failed_one_still_calls_back()
    {
        WriteBundle("prefabs/ui/loadingui.object.gbundle", ("LoadingUI", BundleAssetKind.Template, Template("LoadingUI")));
        var results = new List<(int Id, SceneObject? Instance)>();

        InFrame(() =>
        {
            LoadHelper.LoadPrefab("UI/LoadingUI", (id, instance) => results.Add((id, instance)), null);
            // No bundle is written for "Truck", so this load fails; its callback must still come,
            // with null, or a waiting caller would hang.
            LoadHelper.LoadModelPrefab("Truck", (id, instance) => results.Add((id, instance)), null);
        });
        RunUntil(() => results.Count == 2);

        // Results are matched by id and not by position, as the two loads may finish in either
        // order.
        Assert.Contains(results, r => r.Id == 1 && r.Instance?.Name == "LoadingUI");
        Assert.Contains(results, r => r.Id == 2 && r.Instance is null);
    }
}
