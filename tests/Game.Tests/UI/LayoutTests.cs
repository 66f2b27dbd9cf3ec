/*
 * Checks how canvases and rectangles turn anchors, offsets, pivots and scale into screen
 * positions. Tests place widgets through the fixture on a 720 by 1280 design, either scaled to the
 * screen or with one unit per pixel, and compare against positions worked out by hand. The y axis
 * points up, and world corners run from bottom left through top left and top right to bottom
 * right.
 */
using System.Numerics;
using Platform.UI;

namespace GameFramework.Tests.UI;

public sealed class LayoutTests : UiFixture
{
    /// <summary>
    /// Match 0 follows the width (1080 / 720 = 1.5) and match 1 the height (2048 / 1280 = 1.6). In
    /// the last row the ratios are 2 and 1, and halfway in log space gives the square root of 2; a
    /// plain average would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1.5f, 720f, 1280f)]
    [InlineData(1080, 2400, 0f, 1.5f, 720f, 1600f)]
    [InlineData(1536, 2048, 1f, 1.6f, 960f, 1280f)]
    [InlineData(1440, 1280, 0.5f, 1.41421f, 1018.23f, 905.10f)]
    public void The_scaler_matches_the_design_resolution_in_log_space(int width, int height, float match, float scale, float canvasWidth, float canvasHeight)
    {
        Screen(width, height);
        var canvas = Canvas(match: match);

        Assert.Equal(scale, canvas.ScaleFactor, 3);
        AssertClose(new Vector2(canvasWidth, canvasHeight), canvas.Rect.Size, 0.05f);
        var corners = canvas.Rect.GetWorldCorners();
        AssertClose(Vector2.Zero, corners[0], 0.01f);
        AssertClose(new Vector2(width, height), corners[2], 0.01f);
    }

    [Fact]
    public void A_stretched_root_on_a_1080_pixel_wide_screen_gets_offsets_in_design_units()
    {
        Screen(1080, 1920);
        var canvas = Canvas();
        var panel = Widget<UiRect>("Panel", canvas.SceneObject);

        panel.Stretch(left: 20f, bottom: 40f, right: 20f, top: 100f);

        // Sizes stay in design units: 720 - 20 - 20 = 680 and 1280 - 40 - 100 = 1140. The corners
        // below are pixels at scale 1.5, so the top edge is 1920 - 150 = 1770.
        Assert.Equal(new Vector2(680f, 1140f), panel.Size);
        var corners = panel.GetWorldCorners();
        AssertClose(new Vector2(30f, 60f), corners[0]);
        AssertClose(new Vector2(30f, 1770f), corners[1]);
        AssertClose(new Vector2(1050f, 1770f), corners[2]);
        AssertClose(new Vector2(1050f, 60f), corners[3]);
    }

    [Fact]
    public void A_parent_that_changes_size_lays_out_its_children_again()
    {
        var canvas = Canvas(scaled: false);
        var badge = Widget<UiRect>("Badge", canvas.SceneObject, new Vector2(40f));
        badge.AnchorMin = badge.AnchorMax = Vector2.One;
        badge.AnchoredPosition = new Vector2(-30f, -30f);
        var sizes = new List<Vector2>();
        var fill = Widget<UiRect>("Fill", canvas.SceneObject);
        fill.Stretch();
        // Subscribed after Stretch, so the list records just the size change caused by the new
        // screen.
        fill.SizeChanged += r => sizes.Add(r.Size);

        Screen(1000, 2000);
        canvas.UpdateLayout();

        // Anchored to the top right corner, the badge keeps its offset of -30 and so moves to
        // (1000 - 30, 2000 - 30).
        AssertClose(new Vector2(970f, 1970f), badge.ScreenRect.Center);
        Assert.Equal(new Vector2(-30f, -30f), badge.AnchoredPosition);
        Assert.Equal([new Vector2(1000f, 2000f)], sizes);
    }

    [Fact]
    public void Moving_to_a_new_parent_keeps_the_world_placement_when_asked()
    {
        var canvas = Canvas(scaled: false);
        var left = Widget<UiRect>("Left", canvas.SceneObject, new Vector2(200f));
        left.AnchoredPosition = new Vector2(-200f, 0f);
        var right = Widget<UiRect>("Right", canvas.SceneObject, new Vector2(300f));
        right.AnchorMin = right.AnchorMax = new Vector2(1f, 0.5f);
        right.AnchoredPosition = new Vector2(-150f, 100f);
        var item = Widget<UiRect>("Item", left.SceneObject, new Vector2(20f));
        var before = item.ScreenRect;

        item.Transform.SetParent(right.Transform, keepWorldPlacement: true);
        canvas.UpdateLayout();

        Assert.Equal(before, item.ScreenRect);
        // Item's centre stays at (160, 640) while Right's is at (570, 740), and the difference
        // becomes the new anchored position.
        AssertClose(new Vector2(-410f, -100f), item.AnchoredPosition);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.75f)]
    public void Offsets_set_the_corners_whatever_the_pivot(float pivotX, float pivotY)
    {
        var canvas = Canvas(scaled: false);
        var rect = Widget<UiRect>("Rect", canvas.SceneObject);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchorMin = new Vector2(0.1f, 0.2f);
        rect.AnchorMax = new Vector2(0.5f, 0.6f);

        // Setting one offset must leave the other corner alone, so both are read back after both
        // are set.
        rect.OffsetMin = new Vector2(5f, 7f);
        rect.OffsetMax = new Vector2(-11f, 13f);

        AssertClose(new Vector2(5f, 7f), rect.OffsetMin);
        AssertClose(new Vector2(-11f, 13f), rect.OffsetMax);
        // The anchors lie at 0.1 × 720 = 72 and 0.2 × 1280 = 256, and the offsets are added to
        // them.
        AssertClose(new Vector2(72f + 5f, 256f + 7f), rect.GetWorldCorners()[0]);
        AssertClose(new Vector2(360f - 11f, 768f + 13f), rect.GetWorldCorners()[2]);
    }

    [Fact]
    public void Screen_points_map_into_a_scaled_rectangle()
    {
        Screen(1080, 1920);
        var canvas = Canvas();
        var rect = Widget<UiRect>("Rect", canvas.SceneObject, new Vector2(200f, 100f));

        AssertClose(Vector2.Zero, rect.ScreenToLocal(new Vector2(540f, 960f)));
        // At scale 1.5 the 200 by 100 rectangle covers 300 by 150 pixels around (540, 960), so
        // this point is its top right corner. The two checks below fall a pixel either side of the
        // right edge.
        AssertClose(new Vector2(100f, 50f), rect.ScreenToLocal(new Vector2(690f, 1035f)));
        Assert.True(rect.ContainsScreenPoint(new Vector2(689f, 1034f)));
        Assert.False(rect.ContainsScreenPoint(new Vector2(691f, 960f)));
    }
}
