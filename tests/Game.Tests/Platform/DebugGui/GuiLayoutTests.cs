/*
 * Checks where things end up: scroll offsets, clipping, window dragging and overlap, scaling, rich
 * text, row sharing, group backgrounds and images. Tests use Draw for content in the standard
 * window and DrawRaw where they need windows of their own, then run frames and read the
 * rectangles, clip areas and colours the layer recorded. Those records are in screen pixels from
 * the top left, while input counts from the bottom left, so positions pass through Pointer or
 * PointerAt first. Offsets and window rectangles live in the test's locals and must be handed back
 * in each pass to last.
 */
using System.Numerics;
using Platform.Gui;
using Platform.Rendering;

namespace GameFramework.Tests.Platform.DebugGui;

public sealed class GuiLayoutTests : GuiTestBase
{
    [Fact]
    public void A_scroll_view_asked_for_float_max_sits_at_its_end_and_stays_there_as_it_grows()
    {
        var rows = 30;
        var offset = Vector2.Zero;
        Draw(() =>
        {
            // Asks for the largest offset in each pass and gets back the one really used, so the
            // view stays at its end when rows are added.
            offset = Gui.BeginScrollView(new Vector2(0f, float.MaxValue));
            for (var i = 0; i < rows; i++)
            {
                Gui.Label($"row {i}");
            }
            Gui.EndScrollView();
        });
        Host.RunFrames(3);
        // The scroll view's clip area is the last one recorded; a row counts as visible when its
        // centre lies inside it.
        var view = Layer.ClipRectangles[^1];
        Assert.True(offset.Y > 0f);
        Assert.True(view.Contains(TextRect("row 29").Center));
        Assert.False(view.Contains(TextRect("row 0").Center));

        // The callback reads this captured variable, so the next pass draws ten rows more without
        // a new callback.
        rows = 40;
        Host.RunFrames(2);
        Assert.True(Layer.ClipRectangles[^1].Contains(TextRect("row 39").Center));
    }

    [Fact]
    public void A_scroll_view_keeps_the_offset_it_returned_and_the_wheel_moves_it()
    {
        var offset = Vector2.Zero;
        Draw(() =>
        {
            offset = Gui.BeginScrollView(offset, GuiSize.OfHeight(150));
            for (var i = 0; i < 50; i++)
            {
                Gui.Label($"row {i}");
            }
            Gui.EndScrollView();
        });
        Host.RunFrame();
        // The wheel goes to what is under the pointer, so the pointer must be over the view before
        // the scroll.
        Host.Input.MoveTo(PointerAt("row 1"));
        // A negative wheel step moves down the list, which makes the offset positive.
        Host.Input.Scroll(-2f);
        Host.RunFrames(2);
        var scrolled = offset;
        // Without further wheel input the offset must neither drift nor spring back.
        Host.RunFrames(3);

        Assert.True(scrolled.Y > 0f);
        Assert.Equal(scrolled, offset);
    }

    [Fact]
    public void Nested_scroll_views_clip_to_their_intersection()
    {
        Draw(() =>
        {
            Gui.BeginScrollView(Vector2.Zero, GuiSize.OfHeight(200));
            Gui.Label("top");
            Gui.Space(100);
            Gui.BeginScrollView(Vector2.Zero, GuiSize.Fixed(200, 200));
            Gui.Label("deep");
            Gui.EndScrollView();
            Gui.EndScrollView();
        });
        Host.RunFrames(2);
        var deep = TextRect("deep").Center;
        // Sorted by height, the smallest clip area around the text is the inner view and the next
        // one the outer.
        var around = Layer.ClipRectangles.Where(c => c.Contains(deep)).OrderBy(c => c.Height).ToList();
        var (inner, outer) = (around[0], around[1]);

        // The inner view reaches below the outer one: it is cut where the outer view ends.
        Assert.Equal(outer.Bottom, inner.Bottom);
        // The inner view starts more than 100 below the top of the outer one, which is 200 high,
        // so less than 100 of its own 200 can show.
        Assert.True(inner.Y > outer.Y + 100f);
        Assert.True(inner.Height < 100f);
    }

    [Fact]
    public void A_dragged_window_moves_and_returns_its_new_rectangle()
    {
        var rect = new GuiRect(20f, 20f, 400f, 300f);
        // The returned rectangle goes in again at the next pass; without this the window would
        // stay where it was.
        DrawRaw(() => rect = Gui.Window(0, rect, _ => Gui.Label("body"), "Drag me"));
        Host.RunFrame();
        var title = TextRect("Drag me", GuiTextKind.WindowTitle);
        var grip = new Vector2(title.X + 60f, title.Center.Y);

        Host.Input.Press(Pointer(grip));
        Settle();
        Host.Input.MoveTo(Pointer(grip + new Vector2(100f, 50f)));
        Settle();
        Host.Input.Release();
        Settle();

        // A drag of (100, 50) takes (20, 20) to (120, 70) and leaves the size alone.
        Assert.Equal(new GuiRect(120f, 70f, 400f, 300f), rect);
    }

    [Fact]
    public void Where_two_windows_overlap_the_front_one_takes_the_click()
    {
        var back = 0;
        var front = 0;
        DrawRaw(() =>
        {
            Gui.Window(0, new GuiRect(20f, 20f, 300f, 200f), _ => back += Gui.Button("Back", GuiSize.Fixed(250, 150)) ? 1 : 0, "One");
            Gui.Window(1, new GuiRect(100f, 60f, 300f, 200f), _ => front += Gui.Button("Front", GuiSize.Fixed(250, 150)) ? 1 : 0, "Two");
        });
        Host.RunFrame();
        var overlap = TextRect("Back", GuiTextKind.Button).Intersect(TextRect("Front", GuiTextKind.Button));
        // Makes sure that the buttons really overlap, or the click below would prove nothing.
        Assert.True(overlap.Width > 20f && overlap.Height > 20f);

        Host.Input.Click(Pointer(overlap.Center));
        Settle();

        // The window drawn later lies in front, and the click must not fall through to the button
        // behind it.
        Assert.Equal((0, 1), (back, front));
    }

    [Fact]
    public void At_scale_two_sizes_double_and_a_click_lands_on_the_scaled_control()
    {
        var clicks = 0;
        var local = default(GuiRect);
        DrawRaw(() =>
        {
            // Set before the window and put back after it, so the scale covers just this window.
            Gui.Scale = 2f;
            Gui.Window(0, new GuiRect(10f, 10f, 200f, 150f), _ =>
            {
                clicks += Gui.Button("Big", GuiSize.Fixed(100, 30)) ? 1 : 0;
                // LastRect is in unscaled units from the window's corner, while the drawn
                // rectangle is in pixels.
                local = Gui.LastRect;
            }, "Scaled");
            Gui.Scale = 1f;
        });
        Host.RunFrame();
        var big = TextRect("Big", GuiTextKind.Button);
        Assert.Equal((200f, 60f), (big.Width, big.Height));
        Assert.Equal((100f, 30f), (local.Width, local.Height));
        // Adding the window's corner and doubling turns the local position into pixels: a local
        // (8, 30) would be drawn at (36, 80).
        Assert.Equal(big.Position, (new Vector2(10f, 10f) + local.Position) * 2f);

        // Inside the doubled button, but outside where it would be at scale 1.
        Host.Input.Click(Pointer(new Vector2(big.Right - 10f, big.Bottom - 5f)));
        Settle();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_rich_label_reads_without_marks_draws_its_colours_and_prints_unknown_marks()
    {
        // Holds a bold mark, a colour nested in another and a mark the toolkit does not know,
        // which has to stay in the text as written.
        Draw(() => Gui.Label("<b>Hp</b> <color=#ff0000>red <color=yellow>gold</color></color> <blink>x"));
        Host.RunFrames(2);

        var label = Layer.DrawnTexts.Single(t => t.Kind == GuiTextKind.Label);
        Assert.Equal("Hp red gold <blink>x", label.Text);
        var colours = DrawnColours(label.Rect);
        // The outer red must survive beside the inner yellow: the nested colour covers its own
        // word only.
        Assert.Contains(Rgba32Of(255, 0, 0), colours);
        Assert.Contains(Rgba32Of(255, 255, 0), colours);
    }

    [Fact]
    public void Expanding_controls_share_the_room_a_row_left_after_its_fixed_ones()
    {
        Draw(() =>
        {
            Gui.BeginHorizontal();
            Gui.Label("Title", GuiSize.OfWidth(240));
            Gui.Button("Left", GuiSize.Expand);
            Gui.Button("Right", GuiSize.Expand);
            Gui.EndHorizontal();
        });
        Host.RunFrames(2);
        var title = TextRect("Title");
        var left = TextRect("Left", GuiTextKind.Button);
        var right = TextRect("Right", GuiTextKind.Button);

        Assert.Equal(240f, title.Width);
        Assert.Equal(left.Width, right.Width, 1f);
        // The window spans x 20 to 420; the row must reach its right edge, give or take up to 20
        // for padding.
        Assert.InRange(right.Right, 20f + 400f - 20f, 20f + 400f);
    }

    [Fact]
    public void Nested_groups_with_a_background_fill_their_rectangles()
    {
        var outer = new GuiStyle { Background = Rgba.FromBytes(200, 0, 0) };
        var inner = new GuiStyle { Background = Rgba.FromBytes(0, 0, 200) };
        Draw(() =>
        {
            Gui.BeginVertical(style: outer);
            Gui.Label("outside");
            Gui.BeginHorizontal(style: inner);
            Gui.Label("inside", style: new GuiStyle { TextColour = Rgba.FromBytes(0, 255, 0) });
            Gui.EndHorizontal();
            Gui.EndVertical();
        });
        Host.RunFrames(2);

        // Looks only behind the text, where the group's fill must have been drawn; other colours
        // may be there as well.
        Assert.Contains(Rgba32Of(200, 0, 0), DrawnColours(TextRect("outside")));
        var inside = DrawnColours(TextRect("inside"));
        Assert.Contains(Rgba32Of(0, 0, 200), inside);
        Assert.Contains(Rgba32Of(0, 255, 0), inside);
    }

    [Fact]
    public void An_image_goes_left_of_a_label_s_text_a_line_high()
    {
        // Four bytes for each of the 4 x 2 pixels; only the shape matters here, twice as wide as
        // high.
        var wide = new global::Platform.Bundles.TextureImage("wide", 4, 2, new byte[4 * 2 * 4]);
        Draw(() =>
        {
            Gui.Label("plain");
            Gui.Label("plain", image: wide);
        });
        Host.RunFrames(2);
        var labels = Layer.DrawnTexts.Where(t => t.Text == "plain").Select(t => t.Rect).ToList();

        // Twice as wide as a line is high, and the spacing after it.
        Assert.Equal(labels[0].Width + 2f * labels[0].Height + 6f, labels[1].Width, 0.5f);
    }

    private HashSet<Rgba32> DrawnColours(GuiRect rect) => Layer.ColoursDrawnIn(rect);

    private static Rgba32 Rgba32Of(byte r, byte g, byte b) => new(r, g, b);
}
