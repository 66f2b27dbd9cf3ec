/*
 * Drives the single controls (buttons, toggle, tabs, slider, text fields) with simulated pointer
 * and keys, and checks what input the game still sees. Each test sets a draw callback that feeds a
 * control's return value back into a local, runs a frame so that drawn texts give positions to aim
 * at, then sends input and settles. The last two tests add a scene component that counts the input
 * reaching the game while the GUI is in use. Frames must run between input steps, because the
 * controls react only when the callback is drawn again.
 */
using System.Numerics;
using Platform.Gui;
using Platform.Input;

namespace GameFramework.Tests.Platform.DebugGui;

public sealed class GuiControlTests : GuiTestBase
{
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void A_button_reports_a_click_on_release_inside_it_only(bool pressInside, bool releaseInside, int expected)
    {
        // Adds up over passes, so a click reported in two passes would show as 2 and fail the
        // test.
        var clicks = 0;
        Draw(() => clicks += Gui.Button("OK", GuiSize.Fixed(120, 40)) ? 1 : 0);
        Host.RunFrame();
        var inside = PointerAt("OK", GuiTextKind.Button);
        // Input coordinates grow upwards, so -150 is a point 150 lower on the screen, far outside
        // a button 40 high.
        var outside = inside + new Vector2(0f, -150f);

        Host.Input.Press(pressInside ? inside : outside);
        Settle();
        // Holding the button down must not count yet; the click may come only with the release.
        Assert.Equal(0, clicks);
        Host.Input.MoveTo(releaseInside ? inside : outside);
        Settle();
        Host.Input.Release();
        Settle();

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_repeat_button_is_true_in_every_pass_while_held_even_off_the_button()
    {
        var passes = new List<bool>();
        Draw(() => passes.Add(Gui.RepeatButton("Step", GuiSize.Fixed(120, 40))));
        Host.RunFrame();
        var step = PointerAt("Step", GuiTextKind.Button);

        Host.Input.Press(step);
        Host.RunFrame();
        // Drops the passes up to the press, so the list holds just the held frames: three on the
        // button and two off it, one pass each.
        passes.Clear();
        Host.RunFrames(3);
        Host.Input.MoveTo(step + new Vector2(0f, -150f));
        Host.RunFrames(2);
        Assert.Equal([true, true, true, true, true], passes);

        Host.Input.Release();
        Host.RunFrame();
        // The frame that takes the release is cleared away too; the two after it must report
        // false.
        passes.Clear();
        Host.RunFrames(2);
        Assert.Equal([false, false], passes);
    }

    [Fact]
    public void A_toggle_flips_and_a_tab_row_selects_on_a_click()
    {
        string[] tabs = ["One", "Two", "Three"];
        var on = false;
        var selected = 0;
        Draw(() =>
        {
            selected = Gui.TabRow(selected, tabs);
            on = Gui.Toggle(on, "Lock");
        });
        Host.RunFrame();

        Host.Input.Click(PointerAt("Two", GuiTextKind.Tab));
        Settle();
        Host.Input.Click(PointerAt("Lock", GuiTextKind.Toggle));
        Settle();
        // Two idle frames more show that the selection and the toggle hold once their own results
        // are fed back in.
        Host.RunFrames(2);

        Assert.Equal((1, true), (selected, on));
    }

    [Fact]
    public void A_slider_drag_goes_on_when_the_pointer_leaves_the_control()
    {
        var value = 0f;
        Draw(() =>
        {
            value = Gui.Slider(value, 0f, 100f, GuiSize.OfWidth(300));
            Gui.Label("after");
        });
        Host.RunFrame();
        var after = TextRect("after");
        // The slider sits above the label, from the window's padding on.
        var track = new Vector2(after.X + 5f, after.Y - 20f);

        Host.Input.Press(Pointer(track));
        Settle();
        // The track is 300 wide and the press is near its left end, so 150 to the right gives
        // about half of 0 to 100. The y offset takes the pointer off the slider, which must not
        // end the drag.
        Host.Input.MoveTo(Pointer(track + new Vector2(150f, 200f)));
        Settle();
        var midway = value;
        // Far past the right end the value stops at the maximum, 100.
        Host.Input.MoveTo(Pointer(track + new Vector2(1000f, 400f)));
        Settle();

        Assert.InRange(midway, 40f, 60f);
        Assert.Equal(100f, value);
        Host.Input.Release();
        Settle();
        // After the release the pointer goes back to the start of the track; a drag still alive
        // would pull the value down again.
        Host.Input.MoveTo(Pointer(track));
        Settle();
        Assert.Equal(100f, value);
    }

    [Fact]
    public void A_text_field_takes_typed_text_backspace_and_arrows()
    {
        var text = "ab";
        Draw(() => text = Gui.TextField(text, GuiSize.OfWidth(300)));
        Host.RunFrame();
        Host.Input.Click(PointerAt("ab", GuiTextKind.TextField));
        Settle();

        // The text goes "abcd", then Left puts the caret before d, Backspace gives "abd", X gives
        // "abXd", and End with Backspace leaves "abX".
        Host.Input.Type("cd");
        Settle();
        Press(Key.Left);
        Press(Key.Backspace);
        Host.Input.Type("X");
        Settle();
        Press(Key.End);
        Press(Key.Backspace);

        Assert.Equal("abX", text);
    }

    [Fact]
    public void Text_copied_from_a_field_pastes_into_another_through_the_in_memory_clipboard()
    {
        var from = "copy me";
        var to = string.Empty;
        Draw(() =>
        {
            from = Gui.TextField(from, GuiSize.OfWidth(300));
            to = Gui.TextField(to, GuiSize.OfWidth(300));
        });
        Host.RunFrame();
        // Both fields are found by kind and in drawing order, since the second is empty and has no
        // text of its own to look for.
        var fields = Layer.DrawnTexts.Where(t => t.Kind == GuiTextKind.TextField).Select(t => t.Rect).ToList();

        Host.Input.Click(Pointer(fields[0].Center));
        Settle();
        // Control+A selects the whole text, so that Control+C has something to copy.
        Chord(Key.A);
        Chord(Key.C);
        Assert.Equal("copy me", PlatformClipboard.Text);
        Host.Input.Click(Pointer(fields[1].Center));
        Settle();
        Chord(Key.V);

        Assert.Equal("copy me", to);
    }

    [Fact]
    public void A_press_on_a_window_does_not_reach_the_game_but_one_beside_it_does()
    {
        var game = new global::Platform.Scene.SceneObject("Game").AddComponent<PointerWatcher>();
        Draw(() => Gui.Label("inside"));
        Host.RunFrame();

        Host.Input.Click(PointerAt("inside"));
        Settle();
        Assert.Equal(0, game.Presses);
        Assert.Equal(0, game.Touches);

        // The window ends at x 420 and y 320, so this point lies beside it and the press belongs
        // to the game.
        Host.Input.Click(Pointer(new Vector2(700f, 500f)));
        Settle();
        Assert.Equal(1, game.Presses);
    }

    [Fact]
    public void Keys_typed_into_a_focused_text_field_do_not_reach_the_game()
    {
        var game = new global::Platform.Scene.SceneObject("Game").AddComponent<PointerWatcher>();
        var text = string.Empty;
        Draw(() => text = Gui.TextField(text, GuiSize.OfWidth(300)));
        Host.RunFrame();
        Host.Input.Click(PointerAt(string.Empty, GuiTextKind.TextField));
        Settle();

        Press(Key.Back);
        // Clicks the field again, so that the typing below has the focus whatever Back did to it.
        Host.Input.Click(PointerAt(string.Empty, GuiTextKind.TextField));
        Settle();
        // Typed characters and key presses are separate input: Type adds the b, and the press of
        // Key.B must neither add a second one nor reach the game.
        Host.Input.Type("b");
        Press(Key.B);

        Assert.Equal("b", text);
        Assert.Equal(0, game.Keys);
    }

    /// <summary>
    /// Down and up get a frame each, so the toolkit and the game can see both edges.
    /// </summary>
    private void Press(Key key)
    {
        Host.Input.KeyDown(key);
        Host.RunFrame();
        Host.Input.KeyUp(key);
        Host.RunFrame();
    }

    /// <summary>
    /// Control goes down a frame before the key and up after it, so it is held for the whole press.
    /// </summary>
    private void Chord(Key key)
    {
        Host.Input.KeyDown(Key.LeftControl);
        Host.RunFrame();
        Press(key);
        Host.Input.KeyUp(Key.LeftControl);
        Host.RunFrame();
    }

    /// <summary>
    /// Stands for the game: it reads EngineInput in its update, as game code would, and counts what
    /// gets through.
    /// </summary>
    private sealed class PointerWatcher : global::Platform.Scene.Component
    {
        public int Presses { get; private set; }

        public int Touches { get; private set; }

        public int Keys { get; private set; }

        protected override void OnUpdate()
        {
            Keys += EngineInput.GetKeyDown(Key.Back) || EngineInput.GetKeyDown(Key.B) ? 1 : 0;
            Presses += EngineInput.GetMouseButtonDown(0) ? 1 : 0;
            // Adds the touches of each update, so a finger held for three frames counts 3; the
            // test only compares it with zero.
            Touches += EngineInput.TouchCount;
        }
    }
}
