/*
 * Exercises the UI extension methods on a live canvas: grey and light looks, sprite setters,
 * rectangle helpers, pointer-over-UI queries and polygon hit areas. The pointer fixture supplies
 * the root canvas, the event system and the screen centre, from which expected positions are
 * measured. Look tests read UILookMaterials.Current.Loaded to see which materials were requested,
 * so they can tell a skipped load from one that changed nothing visible.
 */
using System.Numerics;
using GameFramework.Tests.UiEvents;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.UI;

public sealed class UIExtensionTests : PointerFixture
{
    [Fact]
    public void Switching_grey_off_loads_nothing_and_shows_the_outlines_and_shadows_again()
    {
        // The outline and shadow start disabled, so finding them enabled at the end shows that
        // switching grey off turned them on, even though no grey had been applied.
        var panel = Widget<UiImage>("Panel", Root.SceneObject);
        var label = Widget<UiText>("Label", panel.SceneObject);
        var outline = label.AddComponent<UiOutline>();
        var shadow = label.AddComponent<UiShadow>();
        (outline.Enabled, shadow.Enabled) = (false, false);

        panel.SceneObject.SetGray(false);
        panel.SceneObject.SetGrayByUIMark(false);
        Widget<UiImage>("Key", Root.SceneObject).AddComponent<UiButton>().SetLight(false);

        Assert.Empty(UILookMaterials.Current.Loaded);
        Assert.True(outline.Enabled && shadow.Enabled);
        Assert.Null(label.Material);
    }

    [Fact]
    public void Grey_reaches_the_active_graphics_of_a_tree_and_switches_their_outlines_off_skipping_inactive_children()
    {
        var panel = Widget<UiImage>("Panel", Root.SceneObject);
        var label = Widget<UiText>("Label", panel.SceneObject);
        var outline = label.AddComponent<UiOutline>();
        var hidden = Widget<UiImage>("Hidden", panel.SceneObject);
        hidden.SceneObject.SetActive(false);

        panel.SceneObject.SetGray();

        // Two graphics turn grey, yet the list holds a single entry: the material is loaded once
        // and reused.
        Assert.Equal([UILookMaterials.Gray], UILookMaterials.Current.Loaded);
        Assert.Equal(UILookMaterials.Gray, panel.Material?.Name);
        Assert.Equal(UILookMaterials.Gray, label.Material?.Name);
        Assert.False(outline.Enabled);
        Assert.Null(hidden.Material);
    }

    [Fact]
    public void Two_lit_widgets_keep_their_own_brightness_and_closing_the_light_returns_the_default_look()
    {
        var a = Widget<UiImage>("A", Root.SceneObject);
        var b = Widget<UiImage>("B", Root.SceneObject);

        // Different brightness values expose a shared material: if both widgets used one instance,
        // the second call would also change the first widget's 2 to 1.
        a.SetLight(true, 2f);
        b.SetLight(true, 1f);

        Assert.Equal(2f, a.Material!.GetFloat(UIExtension.BrightProperty));
        Assert.Equal(1f, b.Material!.GetFloat(UIExtension.BrightProperty));
        b.CloseAllLight();
        Assert.Same(Material.DefaultUi, b.GetMaterialForRendering());
    }

    [Fact]
    public void A_sprite_for_a_missing_widget_starts_no_load()
    {
        // Two kinds of missing widget are covered: a null reference, which extension methods can
        // still be called on, and a component whose object has been destroyed.
        UiImage? missing = null;
        var gone = Widget<UiImage>("Gone", Root.SceneObject);
        SceneObject.DestroyImmediate(gone.SceneObject);

        missing.SetSprite("gear");
        gone.SetSpriteNow("gear");
        gone.SetTexturesSprite("Textures/none");

        // An empty module list shows that the setters returned before any framework module was
        // created for loading.
        Assert.Empty(GameFrameEntry.GetAllModule());
    }

    [Fact]
    public void The_four_screen_points_are_measured_from_the_pivot_as_if_it_were_the_centre()
    {
        var image = Widget<UiImage>("Off", Root.SceneObject, new Vector2(200f, 100f));
        // With the pivot at the top left and placed on the centre, the rectangle really spans 0 to
        // 200 across and -100 to 0 up. The expected points are instead half the size, 100 by 50,
        // either side of the pivot, in the order top left, bottom left, top right, bottom right.
        image.Rect.Pivot = new Vector2(0f, 1f);
        image.Rect.AnchoredPosition = Vector2.Zero;

        var points = image.Rect.GetRect4ScreenPointPoint();

        Assert.Equal([Centre + new Vector2(-100f, 50f), Centre + new Vector2(-100f, -50f), Centre + new Vector2(100f, 50f), Centre + new Vector2(100f, -50f)], points);
    }

    [Fact]
    public void Rectangle_setters_keep_the_other_component_and_world_queries_read_the_corners()
    {
        var rect = Widget<UiImage>("Box", Root.SceneObject, new Vector2(200f, 100f)).Rect;

        // The right inset is stored negated, so 10 becomes -10. The top anchor offset is taken
        // from the upper edge: 1 - 0.25 = 0.75, with the X anchor left at 0.5.
        rect.SetRight(10f);
        Assert.Equal(-10f, rect.OffsetMax.X);
        rect.SetTopAnchorOffset(0.25f);
        rect.SetPosX(5f);
        rect.SetPosY(30f);

        Assert.Equal(new Vector2(0.5f, 0.75f), rect.AnchorMax);
        Assert.Equal(new Vector2(5f, 30f), rect.AnchoredPosition);
        // Anchors and position go back to the centre first, since the world checks below expect a
        // 200 by 100 box around the screen centre.
        rect.SetAnchorOffset(0.5f, 0.5f, 0.5f, 0.5f);
        rect.SetPosAndSize(0f, 0f, 200f, 100f);
        Assert.Equal(Centre, rect.GetWorldCenter());
        Assert.Equal(new RectangleF(Centre.X - 100f, Centre.Y - 50f, 200f, 100f), rect.GetWorldRect());
        Assert.Equal(Centre + new Vector2(100f, -50f), rect.GetWorldBottomRight());
        Assert.Equal(200f, rect.GetWidth());
    }

    [Fact]
    public void A_point_is_over_the_ui_where_a_ray_caster_hits_and_everywhere_without_an_event_system()
    {
        var other = RaycastCanvas("Other");
        // The panel is 100 wide and sits 200 to the right, covering 150 to 250, so the centre of
        // the screen stays free.
        Widget<UiImage>("Panel", other.SceneObject, new Vector2(100f)).Rect.AnchoredPosition = new Vector2(200f, 0f);

        Assert.True(ClickIsOverUI.IsPointerOverUIObject(Centre + new Vector2(200f, 0f)));
        Assert.False(ClickIsOverUI.IsPointerOverUIObject(Centre));
        Assert.False(ClickIsOverUI.IsPointerOverUIObject(Root, Centre + new Vector2(200f, 0f)));
        Assert.True(ClickIsOverUI.IsPointerOverUIObject(other, Centre + new Vector2(200f, 0f)));
        // With the event system disabled the query answers true, even for the centre, which was
        // reported free above.
        Events.Enabled = false;
        Assert.True(ClickIsOverUI.IsPointerOverUIObject(Centre.X, Centre.Y));
    }

    [Theory]
    // The triangle's long edge runs from the bottom right to the top left corner.
    [InlineData(-40f, 30f, true)]
    [InlineData(20f, -40f, true)]
    [InlineData(20f, 40f, false)]
    [InlineData(30f, 10f, false)]
    public void A_polygon_image_takes_the_pointer_only_inside_its_polygon(float x, float y, bool hit)
    {
        var area = Widget<UIPolygonImage>("Area", Root.SceneObject);
        // The slanted edge is the line x + y = 0 and the inside has a negative sum: (-40, 30)
        // gives -10 and hits, (30, 10) gives 40 and misses. The four points all lie within the
        // widget's 100 by 100 rectangle, so a miss comes from the polygon.
        area.hitPolygon = [new(-50f, -50f), new(50f, -50f), new(-50f, 50f)];

        Assert.Equal(hit ? "Area" : null, TopHitAt(Centre + new Vector2(x, y)));
    }
}
