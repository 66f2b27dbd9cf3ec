/*
 * Covers the basic widgets without simulated input: buttons, sliders, toggles, images and sprite
 * atlases. Tests build a widget on a fresh canvas, drive it through its own methods and compare
 * state, listener calls or mesh data. Screen positions assume the fixture's 720 by 1280 screen,
 * whose centre is (360, 640).
 */
using System.Numerics;
using Platform.Bundles;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.UI;

public sealed class WidgetTests : UiFixture
{
    [Fact]
    public void A_button_calls_every_listener_in_order_only_while_interactable()
    {
        var button = Widget<UiButton>("Button", Canvas().SceneObject);
        var calls = new List<string>();
        button.OnClick.AddListener(() => calls.Add("first"));
        // A listener that throws must not stop those after it: "third" is still expected. The
        // second click comes after Interactable is cleared and adds nothing.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => calls.Add("third"));

        button.Click();
        button.Interactable = false;
        button.Click();

        Assert.Equal(["first", "third"], calls);
    }

    [Fact]
    public void A_copied_button_has_its_own_mesh_and_listeners_and_points_at_its_own_graphic()
    {
        var button = Widget<UiButton>("Button", Canvas().SceneObject);
        var image = button.AddComponent<UiImage>();
        button.TargetGraphic = image;
        var clicks = new List<string>();
        button.OnClick.AddListener(() => clicks.Add("original"));
        // Reading the vertices makes the image build its mesh before the copy is taken, so a mesh
        // shared between the two would show up in the last check.
        _ = image.Vertices;

        var copy = SceneObject.Instantiate(button.SceneObject, button.Transform.Parent).GetComponent<UiButton>()!;
        copy.OnClick.AddListener(() => clicks.Add("copy"));
        var copyImage = copy.GetComponent<UiImage>()!;
        copy.Click();
        // Resizing the copy alone must move its first vertex away from that of the source image.
        copyImage.Rect.SizeDelta = new Vector2(10f);

        Assert.Equal(["copy"], clicks);
        Assert.Same(copyImage, copy.TargetGraphic);
        Assert.NotEqual(image.Vertices[0].Position, copyImage.Vertices[0].Position);
    }

    /// <summary>
    /// The range is 0 to 1 by default, so 7 is clamped to 1, and 0.4 with whole numbers rounds to
    /// 0. From right to left the fill is anchored to the far end: a value of 0.25 covers 1 - 0.25 =
    /// 0.75 up to 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false, SliderDirection.LeftToRight, 0.25f, 0f, 0.25f)]
    [InlineData(7f, false, SliderDirection.LeftToRight, 1f, 0f, 1f)]
    [InlineData(0.4f, true, SliderDirection.LeftToRight, 0f, 0f, 0f)]
    [InlineData(0.25f, false, SliderDirection.RightToLeft, 0.25f, 0.75f, 1f)]
    public void A_slider_clamps_its_value_and_stretches_its_fill(float set, bool whole, SliderDirection direction, float value, float fillMin, float fillMax)
    {
        var slider = Widget<UiSlider>("Slider", Canvas().SceneObject, new Vector2(400f, 40f));
        var fill = Widget<UiRect>("Fill", slider.SceneObject);
        slider.FillRect = fill;
        slider.WholeNumbers = whole;
        slider.Direction = direction;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        slider.Value = set;
        // Setting the same value again must raise no second event. A result of 0 raises none at
        // all, because the slider already starts there.
        slider.Value = set;

        Assert.Equal(value, slider.Value);
        Assert.Equal(value == 0f ? [] : new[] { value }, heard);
        Assert.Equal(new Vector2(fillMin, fillMax), new Vector2(fill.AnchorMin.X, fill.AnchorMax.X));
    }

    [Fact]
    public void A_slider_reads_its_value_from_a_screen_point()
    {
        var slider = Widget<UiSlider>("Slider", Canvas().SceneObject, new Vector2(400f, 40f));
        slider.MaxValue = 10f;

        // The slider is 400 wide around x = 360, so it runs from 160 to 560. A point at 460 is 300
        // / 400 = 0.75 along, and 0.75 of 10 is 7.5. The next point lies left of the slider and is
        // clamped to 0.
        Assert.Equal(7.5f, slider.ValueAtScreenPoint(new Vector2(360f + 100f, 640f)));
        Assert.Equal(0f, slider.ValueAtScreenPoint(new Vector2(0f, 640f)));
    }

    [Fact]
    public void A_toggle_flips_on_click_shows_its_check_and_reports_changes()
    {
        var toggle = Widget<UiToggle>("Toggle", Canvas().SceneObject);
        var check = Widget<UiImage>("Check", toggle.SceneObject);
        toggle.CheckGraphic = check;
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);

        toggle.Click();
        // This call leaves the toggle on and unheard, so the list holds just the two clicks: on,
        // then off.
        toggle.SetIsOnWithoutNotify(true);
        toggle.Click();

        Assert.Equal([true, false], heard);
        Assert.False(check.Enabled);
    }

    [Fact]
    public void An_image_hit_needs_the_sprite_alpha_to_reach_the_threshold()
    {
        var pixels = new byte[4 * 2 * 4];
        // Pixels take four bytes with alpha last. Starting at 3 and stepping 8 sets the alpha of
        // every second pixel, so in a row of four, columns 0 and 2 are opaque and columns 1 and 3
        // are transparent.
        for (var i = 3; i < pixels.Length; i += 8)
        {
            pixels[i] = 255;
        }
        var texture = new TextureImage("stripes", 4, 2, pixels);
        var image = Widget<UiImage>("Image", Canvas(scaled: false).SceneObject, new Vector2(400f, 200f));
        image.Sprite = Sprite.FromTexture(texture);

        image.AlphaHitThreshold = 0.5f;

        // The image starts at x = 360 - 200 = 160 and each texture column covers 100 units. An
        // offset of 50 falls in opaque column 0, 150 in transparent column 1, and x = 100 is
        // outside the image.
        Assert.True(image.IsHitAt(new Vector2(160f + 50f, 640f)));
        Assert.False(image.IsHitAt(new Vector2(160f + 150f, 640f)));
        Assert.False(image.IsHitAt(new Vector2(100f, 640f)));
        // A threshold of 0 lets the transparent column take hits again.
        image.AlphaHitThreshold = 0f;
        Assert.True(image.IsHitAt(new Vector2(160f + 150f, 640f)));
    }

    [Fact]
    public void Native_size_and_nine_slicing_follow_the_sprite()
    {
        var atlas = new SpriteAtlas("Atlas", TextureImage.Solid("atlas", 64, 64, Rgba32.White));
        var sprite = atlas.Add("panel", new RectangleF(0f, 0f, 32f, 48f), new Vector2(0.5f), new Vector4(8f));
        var image = Widget<UiImage>("Image", Canvas().SceneObject);
        image.Sprite = sprite;

        image.SetNativeSize();
        Assert.Equal(new Vector2(32f, 48f), image.Rect.Size);

        image.Type = ImageType.Sliced;
        // The borders cut the image into 3 by 3 cells, each drawn as two triangles of three
        // vertices: 9 * 6 = 54.
        Assert.Equal(9 * 6, image.Vertices.Count);
        Assert.Same(sprite, atlas.GetSprite("panel"));
    }

    [Fact]
    public void A_sprite_table_with_a_bad_entry_keeps_the_good_ones()
    {
        // The second entry has a name but no rectangle; it is dropped without failing the whole
        // table.
        var atlas = SpriteAtlas.FromJson("Icons", TextureImage.Solid("icons", 64, 64, Rgba32.White),
            """{"sprites": [{"name": "a", "x": 0, "y": 0, "width": 16, "height": 16, "pivot": [0, 0], "border": [1, 2, 3, 4]}, {"name": "bad"}]}""");

        var sprite = atlas.GetSprite("a")!;
        Assert.Equal(["a"], atlas.SpriteNames);
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), sprite.Border);
        // The sprite's 16 pixels of a 64 pixel texture make 16 / 64 = 0.25 in texture coordinates.
        Assert.Equal(new Vector4(0f, 0f, 0.25f, 0.25f), sprite.UvRect);
    }
}
