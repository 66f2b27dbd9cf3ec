/*
 * Draws windows through the real GUI on a headless host and checks what a window without
 * decoration leaves out and what it still does. A test sets its callback with DrawRaw, runs a
 * frame so that there is a drawn layout to aim at, feeds input through Host.Input, then reads the
 * layer or the captured locals. Window contents run again in later passes, so results are gathered
 * in variables that outlive one pass.
 */
using System.Numerics;
using Platform.Gui;
using Platform.Rendering;

namespace GameFramework.Tests.Platform.DebugGui;

public sealed class GuiBareWindowTests : GuiTestBase
{
    /// <summary>
    /// Spans x 100 to 220 and y 100 to 160 from the top left; the pointer cases below are chosen
    /// around these edges.
    /// </summary>
    private static readonly GuiRect s_rect = new(100f, 100f, 120f, 60f);
    private static readonly Rgba s_windowFill = Rgba.FromBytes(250, 0, 0);
    private static readonly Rgba s_scrollbar = Rgba.FromBytes(0, 0, 250);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Content_taller_than_a_bare_window_gets_no_scrollbar_nor_fill_where_a_window_gets_both(bool bare)
    {
        Layer.SetColour(GuiColour.WindowBackground, s_windowFill);
        Layer.SetColour(GuiColour.ScrollbarBackground, s_scrollbar);
        DrawRaw(() =>
        {
            void Content(int id)
            {
                for (var i = 0; i < 8; i++)
                {
                    Gui.Label($"line {i}");
                }
            }
            if (bare)
            {
                Gui.BareWindow(0, s_rect, Content);
            }
            else
            {
                Gui.Window(0, s_rect, Content, "Plain");
            }
        });
        Host.RunFrames(2);

        // The two fills have colours of their own, so finding one inside the rectangle shows that
        // this part was drawn.
        var colours = Layer.ColoursDrawnIn(s_rect);
        Assert.Equal(!bare, colours.Contains(Rgba32.From(s_windowFill)));
        Assert.Equal(!bare, colours.Contains(Rgba32.From(s_scrollbar)));
    }

    [Theory]
    [InlineData(160f, 130f, true)]
    [InlineData(101f, 101f, true)]
    [InlineData(98f, 130f, false)]
    [InlineData(222f, 130f, false)]
    [InlineData(160f, 162f, false)]
    [InlineData(160f, 98f, false)]
    public void A_bare_window_takes_the_pointer_only_inside_its_rectangle(float x, float y, bool taken)
    {
        // The button is as large as the window, and |= keeps a click that only one pass reports.
        var pressed = false;
        DrawRaw(() => Gui.BareWindow(0, s_rect, _ => pressed |= Gui.Button("on", GuiSize.Fixed(s_rect.Width, s_rect.Height))));
        Host.RunFrame();

        Host.Input.Press(Pointer(new Vector2(x, y)));
        Host.RunFrame();

        Assert.Equal(taken, Layer.WantsPointer);
        Host.Input.Release();
        Settle();
        Assert.Equal(taken, pressed);
    }

    [Fact]
    public void A_bare_window_asked_for_a_title_and_to_move_is_dragged_by_its_title_bar()
    {
        var rect = s_rect;
        DrawRaw(() => rect = Gui.BareWindow(0, rect, _ => Gui.Label("icon"), "Title", movable: true));
        Host.RunFrame();
        var title = TextRect("Title", GuiTextKind.WindowTitle);

        // Grabs the bar 10 right of the title's start and drags to 60 right and 40 down, hence the
        // expected shift of (50, 40).
        Host.Input.Press(Pointer(new Vector2(title.X + 10f, title.Center.Y)));
        Host.RunFrames(2);
        Host.Input.MoveTo(Pointer(new Vector2(title.X + 60f, title.Center.Y + 40f)));
        Host.RunFrames(2);
        Host.Input.Release();
        Settle();

        Assert.Equal(s_rect.X + 50f, rect.X, 1f);
        Assert.Equal(s_rect.Y + 40f, rect.Y, 1f);
    }
}
