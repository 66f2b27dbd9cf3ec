/*
 * Checks that textures named through the UI extension methods are loaded from a bundle and land on
 * image widgets. The constructor writes a bundle holding one texture, "icon", and then starts the
 * module that serves it. The tests start loads inside a host frame and run on until the widget
 * changes, or await the load itself.
 */
using System.Numerics;
using GameFramework.Tests.Bundles;
using GameFramework.Tests.BundleModule;
using Platform.Bundles;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.UI;

public sealed class UIExtensionLoadTests : AssetbundleModuleFixture
{
    private readonly TextureImage _old = new("old", 1, 1, new byte[4]);

    public UIExtensionLoadTests()
    {
        // The bundle must be written before the module starts. Both names in the theory below, the
        // short "UI/icon" and the full "Textures/UI/icon.png", resolve to its asset.
        WriteBundle("textures/ui/icon.png.gbundle", ("icon", BundleAssetKind.Texture, BundleFixtures.Png));
        InitModule();
    }

    [Theory]
    [InlineData(false, "UI/icon")]
    [InlineData(true, "Textures/UI/icon.png")]
    public void A_loaded_sprite_is_shown_at_its_native_size_when_asked(bool forAll, string name)
    {
        var image = new SceneObject("Icon").AddComponent<UiImage>();

        InFrame(() =>
        {
            if (forAll)
            {
                image.SetTexturesSpriteForAll(name, autoSetSize: true);
            }
            else
            {
                image.SetTexturesSprite(name, autoSetSize: true);
            }
        });
        RunUntil(() => image.Sprite is not null);

        Assert.Equal(("icon", new Vector2(4f)), (image.Sprite!.Name, image.Rect.SizeDelta));
    }

    [Fact]
    public void A_texture_replaces_the_shown_one_and_a_missing_one_empties_the_widget()
    {
        var raw = new SceneObject("Picture").AddComponent<UiRawImage>();
        raw.Texture = _old;

        InFrame(() => raw.SetTextures("UI/icon"));
        // The wait ends on any change, even to null, so the name check after it is what proves the
        // right texture arrived.
        RunUntil(() => raw.Texture != _old);
        Assert.Equal("icon", raw.Texture?.Name);

        Await(() => raw.SetTexturesAwait("UI/none"));
        Assert.Null(raw.Texture);
    }

    [Fact]
    public void A_widget_destroyed_while_its_texture_loads_is_left_alone()
    {
        var raw = new SceneObject("Picture").AddComponent<UiRawImage>();
        raw.Texture = _old;

        Await(() =>
        {
            var load = raw.SetTexturesAwait("UI/icon");
            // The widget goes after the load has begun but before it is awaited, so the load
            // finishes with a dead target.
            SceneObject.DestroyImmediate(raw.SceneObject);
            return load;
        });

        Assert.Same(_old, raw.Texture);
    }
}
