/*
 * Checks that setting a sprite by name on a UI image or a world sprite takes effect once its atlas
 * has loaded, and what is shown when the load fails or the widget is gone. Each test requests the
 * atlas itself after the widget's request and runs frames until its own callback fires, then looks
 * at the sprite.
 */
using System.Numerics;
using GameFramework.Tests.Resources;
using Platform.Bundles;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.Screens;

public sealed class SpriteHelperTests : ResourcesFixture
{
    private readonly UiImage _image;
    private readonly Sprite _old;

    public SpriteHelperTests()
    {
        AtlasLoaderTests.RegisterAtlas("A", "a_sprite");
        _image = new SceneObject("Icon").AddComponent<UiImage>();
        // A recognisable starting sprite, so a test can tell a widget left untouched from one
        // whose sprite was cleared.
        _old = new Sprite("old", new TextureImage("old", 1, 1, new byte[4]), new RectangleF(0f, 0f, 1f, 1f), new Vector2(0.5f));
        _image.Sprite = _old;
    }

    /// <summary>
    /// A loaded atlas without the named sprite clears the widget to null and logs no load warning.
    /// An atlas that fails to load leaves "old" in place and logs one warning.
    /// </summary>
    [Theory]
    [InlineData("A", "a_sprite", "a_sprite", 0)]
    [InlineData("A", "nosuch", null, 0)]
    [InlineData("Missing", "a_sprite", "old", 1)]
    public void A_sprite_from_an_atlas_replaces_the_widgets_unless_the_atlas_fails_to_load(string atlas, string sprite, string? shown, int warnings)
    {
        var done = false;
        _image.SetSprite(sprite, atlas);
        ResLoadHelper.LoadAsset(AtlasBundles.AssetPath(atlas), _ => done = true);

        RunUntil(() => done);

        Assert.Equal(shown, _image.Sprite?.Name);
        Assert.Equal(warnings, Log.Count("图集[" + atlas + "]加载失败", LogSeverity.Warning));
    }

    [Fact]
    public void A_widget_destroyed_while_its_atlas_loads_is_left_alone()
    {
        var done = false;
        _image.SetSprite("a_sprite", "A", autoSetSize: true);
        ResLoadHelper.LoadAsset(AtlasBundles.AssetPath("A"), _ => done = true);
        // The widget is destroyed at once, before any frame runs, so the atlas arrives for a
        // widget that no longer exists.
        SceneObject.DestroyImmediate(_image.SceneObject);

        RunUntil(() => done);

        Assert.Same(_old, _image.Sprite);
    }

    [Fact]
    public void A_sprite_in_the_scene_takes_its_sprite_from_the_background_atlas_by_default()
    {
        AtlasLoaderTests.RegisterAtlas(UIAtlas.PublickBg, "panel");
        var sprite = new SceneObject("Board").AddComponent<WorldSprite>();
        var done = false;
        // No atlas is named here. The sprite can be found because the constant UIAtlas.PublickBg
        // names both the atlas registered above and the default.
        sprite.SetSpriteImage("panel");
        ResLoadHelper.LoadAsset(AtlasBundles.AssetPath(UIAtlas.PublickBg), _ => done = true);

        RunUntil(() => done);

        Assert.Equal("panel", sprite.Sprite?.Name);
    }
}
