/*
 * Checks the GUI layer around the controls: when it starts the toolkit, how it survives a failing
 * callback, when the font atlas grows and what happens to calls made outside a pass. The tests
 * register callbacks on Host.World.Gui directly, and each frame run with a callback registered
 * makes one pass over them.
 */
using GameFramework.Tests.Support;
using Platform.Gui;
using Platform.Logging;

namespace GameFramework.Tests.Platform.DebugGui;

public sealed class GuiLayerTests : HeadlessTest
{
    [Fact]
    public void Nothing_of_the_toolkit_runs_while_no_callback_is_registered()
    {
        void Draw() { }
        Host.RunFrames(3);
        // The session is made only once there is something to draw, so frames without a callback
        // leave it null.
        Assert.Null(Host.World.Gui.Session);

        Host.World.Gui.Register(Draw);
        Host.RunFrames(2);
        Host.World.Gui.Unregister(Draw);
        Host.RunFrames(2);

        // Only the two frames between Register and Unregister count; the two after it add no pass.
        Assert.Equal(2, Host.World.Gui.PassCount);
    }

    [Fact]
    public void A_callback_that_fails_inside_its_window_is_logged_and_the_next_callback_still_draws()
    {
        using var log = new EngineLogRecorder();
        Host.World.Gui.Register(() => Gui.Window(0, new GuiRect(0f, 0f, 200f, 200f), _ =>
        {
            // Leaves a row and a scroll view open on purpose: the layer has to close them itself,
            // or the next callback would draw inside a broken layout.
            Gui.BeginHorizontal();
            Gui.BeginScrollView(default);
            throw new InvalidOperationException("page broke");
        }, "Broken"));
        Host.World.Gui.Register(() => Gui.Window(1, new GuiRect(300f, 0f, 200f, 200f), _ => Gui.Label("still here"), "Fine"));

        Host.RunFrames(3);

        Assert.Contains(Host.World.Gui.DrawnTexts, text => text.Text == "still here");
        // One error for each of the three frames: the failing callback stays registered and is
        // tried again.
        Assert.Equal(3, log.Lines.Count(line => line.Severity == LogSeverity.Error && line.Message.Contains("page broke", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_character_first_met_in_a_pass_joins_the_atlas_once_from_the_next_frame_on()
    {
        const char New = '鑫';
        Host.World.Gui.Register(() => Gui.Window(0, new GuiRect(0f, 0f, 300f, 200f), _ => Gui.Label($"金{New}"), "Glyphs"));
        Host.RunFrame();
        var fonts = Host.World.Gui.Session!.Fonts;
        var built = fonts.Generation;
        // The pass that first meets the character cannot draw it yet; it has only asked for it.
        Assert.False(fonts.HasGlyph(New));

        Host.RunFrames(3);

        Assert.True(fonts.HasGlyph(New));
        // Three more frames raise the generation by one, so the atlas is rebuilt once and not in
        // each frame that uses the character.
        Assert.Equal(built + 1, fonts.Generation);
    }

    [Fact]
    public void Gui_calls_outside_a_pass_throw_rather_than_reach_the_toolkit() =>
        Assert.Throws<InvalidOperationException>(() => Gui.Button("nowhere"));
}
