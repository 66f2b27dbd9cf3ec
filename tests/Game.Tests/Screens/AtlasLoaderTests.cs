/*
 * Checks that AtlasLoader answers sprite atlas requests by loading the bundle for the tag. Atlases
 * A and B are registered as generated bundles, then a scene object with the loader is added, and
 * requests go through the static SpriteAtlasRequests. RunUntil advances frames until the answers
 * arrive.
 */
using GameFramework.Tests.Bundles;
using GameFramework.Tests.Resources;
using Platform.Bundles;
using Platform.Rendering;
using Platform.Scene;
using Platform.Templates;
using Platform.UI;

namespace GameFramework.Tests.Screens;

public sealed class AtlasLoaderTests : ResourcesFixture
{
    public AtlasLoaderTests()
    {
        RegisterAtlas("A", "a_sprite");
        RegisterAtlas("B", "b_sprite");
        new SceneObject("Atlases").AddComponent<AtlasLoader>();
    }

    [Fact]
    public void Two_tags_in_flight_each_get_their_own_atlas_and_a_repeated_tag_shares_one_load()
    {
        var answers = new List<(string Asked, string? Got)>();
        SpriteAtlasRequests.Request("A", atlas => answers.Add(("A", atlas?.Name)));
        SpriteAtlasRequests.Request("B", atlas => answers.Add(("B", atlas?.Name)));
        // The first request for A is still in flight, so this one must join it: three answers, but
        // only two bundles opened.
        SpriteAtlasRequests.Request("A", atlas => answers.Add(("A", atlas?.Name)));

        RunUntil(() => answers.Count == 3);

        Assert.All(answers, a => Assert.Equal(a.Asked, a.Got));
        Assert.Equal(2, GeneratedBundles.OpenCount);
        Assert.Equal(1, Log.Count("A图集未找到，重新加载"));
    }

    [Fact]
    public void A_template_naming_an_atlas_not_yet_open_gets_its_sprite_when_the_atlas_arrives()
    {
        var document = TemplateDocument.Parse("""
            {"format":"pelloway.template","version":1,"root":{"id":1,"name":"Icon",
             "components":[{"type":"UiImage","fields":{"Sprite":{"atlas":"B","sprite":"b_sprite"}}}]}}
            """, "Icon");

        var instance = TemplateInstantiator.Instantiate(document, null, new BundleTemplateAssets());
        var image = instance.Root.GetComponent<UiImage>()!;
        // An atlas that is not open yet is no template issue; the image starts without a sprite
        // and is filled in later.
        Assert.Empty(instance.Issues);
        Assert.Null(image.Sprite);

        RunUntil(() => image.Sprite is not null);
        Assert.Equal(("B", "b_sprite"), (image.Sprite!.AtlasName, image.Sprite.Name));
    }

    [Fact]
    public void A_failed_load_answers_nothing_and_a_later_request_tries_again()
    {
        var answered = 0;
        var loader = Host.World.FindComponents<AtlasLoader>().Single();
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            SpriteAtlasRequests.Request("Missing", _ => answered++);
            // The callback never runs on failure, so the test watches PendingTags. The tag has to
            // leave the pending set, or the second request would join a dead load and the log
            // count would stay at 1.
            RunUntil(() => loader.PendingTags == 0);
            Assert.Equal(attempt, Log.Count("Missing图集未找到，重新加载"));
        }

        Assert.Equal(0, answered);
    }

    /// <summary>
    /// Registers a factory, not an open bundle: the one-frame atlas is encoded now, but the bundle
    /// is built and opened only when the factory runs.
    /// </summary>
    internal static void RegisterAtlas(string tag, string sprite)
    {
        var bundleName = AtlasBundles.BundleName(tag);
        var payload = SpriteSheet.Encode(BundleFixtures.Png, [new SpriteFrame(sprite, 0, 0, 1, 1)]);
        GeneratedBundles.Register(AtlasBundles.AssetPath(tag),
            () => ContentBundle.OpenFromMemory(new BundleWriter(bundleName).Add(tag, BundleAssetKind.SpriteAtlas, payload).ToBytes(), bundleName));
    }
}
