/*
 * Checks which graphics lie under a screen point and in what order they are reported. Tests build
 * overlapping images and ask either TopHitAt, which gives the name of the first hit, or RaycastAll
 * for the whole list; one asks a single raycaster through UiHitTester. Most place a second graphic
 * behind the first, so that a ray let through shows up as a different name and not just as a miss.
 */
using System.Numerics;
using Platform.Bundles;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Platform.UI.Events;

namespace GameFramework.Tests.UiEvents;

public sealed class UiHitTests : PointerFixture
{
    /// <summary>
    /// One way per value to make the Front image let the pointer through; None is the control case,
    /// in which Front is hit.
    /// </summary>
    public enum FrontChange
    {
        None,
        NotATarget,
        Disabled,
        GroupLetsThrough,
        OuterGroupLetsThrough,
        RaycasterOff,
        NestedCanvasWithoutRaycaster,
        TurnedAway,
    }

    [Theory]
    [InlineData(FrontChange.None, "Front")]
    [InlineData(FrontChange.NotATarget, "Back")]
    [InlineData(FrontChange.Disabled, "Back")]
    [InlineData(FrontChange.GroupLetsThrough, "Back")]
    [InlineData(FrontChange.OuterGroupLetsThrough, "Back")]
    [InlineData(FrontChange.RaycasterOff, "Back")]
    [InlineData(FrontChange.NestedCanvasWithoutRaycaster, "Back")]
    [InlineData(FrontChange.TurnedAway, "Back")]
    public void The_front_graphic_is_hit_unless_something_lets_the_pointer_through_to_the_one_behind(FrontChange change, string expected)
    {
        // Back has a canvas and raycaster of its own, one order below Root, so it can still be hit
        // when the change switches Root's raycaster off.
        var backCanvas = RaycastCanvas("BackCanvas");
        backCanvas.SortingOrder = -1;
        Widget<UiImage>("Back", backCanvas.SceneObject);
        var holder = Widget<UiImage>("Holder", Root.SceneObject, new Vector2(10f));
        // The holder sits 300 pixels away on both axes and Front is moved back by as much, so only
        // Front is over Centre. A group or canvas on the holder can then affect the result only
        // through its child.
        holder.Rect.AnchoredPosition = new Vector2(300f);
        var front = Widget<UiImage>("Front", holder.SceneObject);
        front.Rect.AnchoredPosition = new Vector2(-300f);
        Apply(change, front, holder);

        Assert.Equal(expected, TopHitAt(Centre));
    }

    [Fact]
    public void Hits_come_front_most_first_across_sorting_layers_orders_and_hierarchy()
    {
        var window = RaycastCanvas("Window");
        window.SortingLayerName = SortingLayers.UiWindow;
        Widget<UiImage>("WindowImage", window.SceneObject);
        var top = RaycastCanvas("Top");
        top.SortingLayerName = SortingLayers.Top;
        // The low order shows that the sorting layer is compared first: Top at -5 still comes
        // before the window at its default order.
        top.SortingOrder = -5;
        Widget<UiImage>("TopImage", top.SceneObject);
        var parent = Widget<UiImage>("Parent", Root.SceneObject);
        Widget<UiImage>("FirstChild", parent.SceneObject);
        Widget<UiImage>("SecondChild", parent.SceneObject);
        var hits = new List<UiHit>();

        Events.RaycastAll(Centre, hits);

        // Within one canvas, children come before their parent and a later sibling before an
        // earlier one.
        Assert.Equal(["TopImage", "WindowImage", "SecondChild", "FirstChild", "Parent"], hits.Select(h => h.SceneObject.Name));
        Assert.True(hits[0].Depth > hits[1].Depth);
    }

    /// <summary>
    /// The offset counts from the image's left edge: 310 is 50 pixels left of the centre at 360. At
    /// 10 the ray meets alpha 0, below the threshold of 0.5, and at 90 it meets full alpha.
    /// </summary>
    [Theory]
    [InlineData(10f, "Back")]
    [InlineData(90f, "Front")]
    public void Clear_pixels_below_the_alpha_threshold_fall_through_to_the_graphic_behind(float x, string expected)
    {
        Widget<UiImage>("Back", Root.SceneObject);
        var front = Widget<UiImage>("Front", Root.SceneObject);
        front.Sprite = Sprite.FromTexture(HalfClear());
        front.AlphaHitThreshold = 0.5f;

        Assert.Equal(expected, TopHitAt(new Vector2(310f + x, 640f)));
    }

    [Theory]
    [InlineData(false, 0f, "Item")]
    [InlineData(false, 120f, "Back")]
    [InlineData(true, 0f, "Item")]
    [InlineData(true, 120f, "Back")]
    public void Parts_of_a_list_item_outside_its_clip_or_mask_are_not_hit(bool stencil, float offset, string expected)
    {
        Widget<UiImage>("Back", Root.SceneObject, new Vector2(600f)).RaycastTarget = true;
        var viewport = Widget<UiImage>("Viewport", Root.SceneObject);
        // The viewport must not answer the ray itself; only Item or Back can be the result, and
        // the viewport still has to cut Item off.
        viewport.RaycastTarget = false;
        if (stencil)
        {
            viewport.AddComponent<UiStencilMask>();
        }
        else
        {
            viewport.AddComponent<UiRectClip>();
        }
        // Item reaches 200 pixels to either side, so an offset of 120 is inside its own rectangle
        // but beyond the viewport. The ray must then pass on to Back, which reaches 300.
        Widget<UiImage>("Item", viewport.SceneObject, new Vector2(400f));

        Assert.Equal(expected, TopHitAt(Centre + new Vector2(offset, 0f)));
    }

    [Fact]
    public void The_pointer_is_over_ui_exactly_while_a_graphic_that_takes_it_lies_under_the_mouse()
    {
        var panel = Widget<UiImage>("Panel", Root.SceneObject);

        Host.Input.MoveTo(Centre);
        Host.RunFrame();
        var over = Events.IsPointerOverUi();
        // No frame runs between this change and the last query, so IsPointerOverUi must look at
        // the graphics as they are now and not at the hit found in the last frame.
        panel.RaycastTarget = false;

        Assert.True(over);
        Assert.False(Events.IsPointerOverUi());
    }

    [Fact]
    public void One_raycaster_answers_only_for_the_graphics_of_its_own_canvas()
    {
        var popup = RaycastCanvas("Popup");
        popup.SortingOrder = 10;
        Widget<UiImage>("PopupImage", popup.SceneObject);
        Widget<UiImage>("ScreenImage", Root.SceneObject);
        var hits = new List<UiHit>();

        // PopupImage covers the same point from a higher order, so it would come first if the
        // raycaster looked beyond its own canvas.
        UiHitTester.Raycast(Root.GetComponent<UiRaycaster>()!, Centre, hits);

        Assert.Equal(["ScreenImage"], hits.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void A_hit_filter_narrows_where_the_graphic_is_hit()
    {
        var image = Widget<UiImage>("Round", Root.SceneObject);
        image.AddComponent<RightHalfOnly>();

        Assert.Null(TopHitAt(Centre - new Vector2(20f, 0f)));
        Assert.Equal("Round", TopHitAt(Centre + new Vector2(20f, 0f)));
    }

    /// <summary>
    /// None matches no case and leaves the set-up as it is.
    /// </summary>
    private void Apply(FrontChange change, UiImage front, UiImage holder)
    {
        switch (change)
        {
            case FrontChange.NotATarget:
                front.RaycastTarget = false;
                break;
            case FrontChange.Disabled:
                front.Enabled = false;
                break;
            case FrontChange.GroupLetsThrough:
                // The group is on Front itself here and on its parent in the next case, to show
                // that the setting also reaches down from an ancestor.
                front.AddComponent<UiGroup>().BlocksRaycasts = false;
                break;
            case FrontChange.OuterGroupLetsThrough:
                holder.AddComponent<UiGroup>().BlocksRaycasts = false;
                break;
            case FrontChange.RaycasterOff:
                Root.GetComponent<UiRaycaster>()!.Enabled = false;
                break;
            case FrontChange.NestedCanvasWithoutRaycaster:
                // Front now belongs to this nested canvas, which has no raycaster, and Root's
                // raycaster does not answer for it.
                holder.AddComponent<UiCanvas>();
                break;
            case FrontChange.TurnedAway:
                // Half a turn about Y shows the ray the back of the image.
                front.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
                break;
        }
    }

    /// <summary>A 100 × 100 texture, clear on its left half and opaque on its right.</summary>
    private static TextureImage HalfClear()
    {
        var pixels = new byte[100 * 100 * 4];
        for (var i = 0; i < 100 * 100; i++)
        {
            // Four bytes a pixel with alpha last; the colour bytes stay 0. The remainder is the
            // column: pixel 149 is column 49 and clear, pixel 150 is column 50 and opaque. The
            // rows are all alike, so their order does not matter.
            pixels[i * 4 + 3] = (byte)(i % 100 < 50 ? 0 : 255);
        }
        return new TextureImage("half", 100, 100, pixels);
    }

    private sealed class RightHalfOnly : Component, IUiHitFilter
    {
        /// <summary>
        /// The point is in screen pixels, and 360 is the centre of the 720-pixel width: the test's
        /// 340 is refused and 380 accepted.
        /// </summary>
        public bool IsHitValid(Vector2 screenPoint) => screenPoint.X > 360f;
    }
}
