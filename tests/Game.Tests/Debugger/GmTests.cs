/*
 * Checks the debug command list, the GM window and their log lines against a console that runs
 * without a real screen. Tests of commands go through the static DebugCostomControl, so what one
 * call registers is what the next call sees. Tests of the GM window build the component on a scene
 * object, reach the level through the IGmGame service and read results from the fake level, the
 * window's score line or the captured log. The pointer test has to draw a frame before it presses,
 * because the button's place is taken from the texts that were drawn.
 */
using System.Numerics;
using GameFramework.Debugger;
using Platform.Files;
using Platform.Gui;
using Platform.Input;
using Platform.Logging;
using Platform.Scene;
using Xunit;

namespace GameFramework.Tests.Debugger;

public sealed class GmTests : ConsoleFixture
{
    /// <summary>A level of score 20, target 50 and most 90.</summary>
    private sealed class FakeGame : IGmGame
    {
        /// <summary>
        /// Starts below 30, so the change of -30 used by the score test would pass zero.
        /// </summary>
        public int ScoreValue { get; private set; } = 20;

        public int Gold { get; private set; }

        public GmScore? Score => new GmScore(ScoreValue, 50, 90);

        public bool AddScore(int score, Vector2 screenPosition)
        {
            ScoreValue += score;
            return true;
        }

        public bool ReduceScore(int score)
        {
            // The floor matters here: 20 - 30 would give -10, and the result is kept at 0.
            ScoreValue = Math.Max(0, ScoreValue - score);
            return true;
        }

        public bool AddGold(int count)
        {
            Gold += count;
            return true;
        }
    }

    /// <summary>
    /// Set before any test body runs, so the console and the commands already see a debug build
    /// when they start.
    /// </summary>
    public GmTests() => SDKToolManager.IsDebugVer = true;

    [Fact]
    public void A_duplicate_callback_gives_one_error_line_and_one_button_and_renaming_needs_a_known_callback()
    {
        // One delegate held in a variable makes the second registration a true duplicate, and its
        // method name is what the error line carries.
        Action<string> callback = OnCommand;
        DebugCostomControl.AddFunction("a", callback);
        DebugCostomControl.AddFunction("b", callback);
        DebugCostomControl.AddFunction("c", _ => { });

        DebugCostomControl.SetFunName(callback, "renamed");
        // This lambda was never registered, so no entry matches it and "never" must not show up
        // among the names.
        DebugCostomControl.SetFunName(_ => { }, "never");

        Assert.Equal(1, Log.Count("当前已经注册过 OnCommand", LogSeverity.Error));
        Assert.Equal(["renamed", "c"], DebugCostomControl.FunctionNames);
    }

    [Fact]
    public void After_exit_the_page_is_gone_for_the_run_and_a_later_command_joins_the_list_only()
    {
        var system = StartConsole();
        DebugCostomControl.AddFunction("a", _ => { });
        Assert.NotNull(system.GetDebuggerWindow(DebugCostomControl.PanelName));

        MsgDispatcher.SendMessage(GlobalEventType.ExitGame);
        DebugCostomControl.AddFunction("b", _ => { });

        Assert.Null(system.GetDebuggerWindow(DebugCostomControl.PanelName));
        Assert.Null(DebugCostomControl.I);
        // "a" was dropped with the page, while "b" was registered after the exit and is still
        // listed although no page exists to show it.
        Assert.Equal(["b"], DebugCostomControl.FunctionNames);
    }

    [Fact]
    public void A_command_is_given_the_text_unchanged_and_one_that_throws_is_logged()
    {
        var seen = new List<string>();
        DebugCostomControl.AddFunction("echo", seen.Add);
        DebugCostomControl.AddFunction("bad", text => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture));

        Assert.True(DebugCostomControl.Invoke("echo", "1 2"));
        // Parsing "x" throws inside the command, yet Invoke still returns true; the failure shows
        // in the log alone.
        Assert.True(DebugCostomControl.Invoke("bad", "x"));

        Assert.Equal(["1 2"], seen);
        Assert.Equal(1, Log.Count("调试命令执行失败: bad", LogSeverity.Error));
    }

    [Fact]
    public void The_score_button_takes_thirty_from_twenty_down_to_nothing_and_the_line_follows()
    {
        var game = WorldServices.Current.Set<IGmGame>(new FakeGame());
        var gm = new SceneObject("GMWindow").AddComponent<GMWindow>();
        gm.OpenGM();
        Assert.Equal("当前分数:20目标分:50最大:90", gm.ScoreInfo);

        // The second text becomes the gold, 0 + 25 = 25, and the third the score change, -30 from
        // 20, which ends at 0.
        gm.SetTexts("1", "25", "-30");
        gm.ChangeScore();
        gm.AddGold();
        // FakeGame raises no event when its score changes, so the test sends it before reading the
        // score line again.
        MsgDispatcher.SendMessage(GMWindow.ScoreChangeEvent);

        Assert.Equal(0, ((FakeGame)game).ScoreValue);
        Assert.Equal(25, ((FakeGame)game).Gold);
        Assert.Equal("当前分数:0目标分:50最大:90", gm.ScoreInfo);
    }

    [Fact]
    public void Without_a_level_or_pointer_system_the_gm_window_logs_and_goes_on()
    {
        // No IGmGame is set here, so each call below must get by without a level.
        var gm = new SceneObject("GMWindow").AddComponent<GMWindow>();

        gm.OpenGM();
        gm.ChangeScore();
        gm.AddGold();
        gm.CloseGM();

        Assert.Equal(1, Log.Count("GMWindow: no level, no score line"));
        Assert.Equal(1, Log.Count("GMWindow: no item manager to add gold to"));
        Assert.False(gm.IsOpen);
    }

    /// <summary>
    /// Points are in screen units from the top left. With the screen 720 wide, x 670 must hit and x
    /// 615 must miss, so the button's left edge lies between them.
    /// </summary>
    [Theory]
    [InlineData(670f, 25f, true)]
    [InlineData(718f, 2f, true)]
    // Just below and left of it, where the game's settings button is.
    [InlineData(670f, 55f, false)]
    [InlineData(615f, 25f, false)]
    [InlineData(690f, 80f, false)]
    public void The_gm_switch_takes_only_its_place_at_the_top_right_and_the_game_keeps_touches_beside_it(float x, float y, bool taken)
    {
        StartConsole();
        var gm = new SceneObject("GMWindow").AddComponent<GMWindow>();
        Host.RunFrame();
        var button = Layer.DrawnTexts.First(t => t.Kind == GuiTextKind.Button && t.Text == "GM").Rect;
        // The toolkit places windows on whole pixels.
        var scale = GMWindow.ScaleFor(720f);
        Assert.Equal(720f - (50f * scale), button.X, 1f);
        Assert.Equal(0f, button.Y);
        Assert.Equal(50f * scale, button.Width, 0.01f);
        Assert.Equal(25f * scale, button.Height, 0.01f);

        // The pointer's y counts up from the bottom while the drawn rectangles count down from the
        // top, hence the flip.
        Host.Input.Press(new Vector2(x, Host.ScreenHeight - y));
        Host.RunFrame();

        Assert.Equal(taken, Layer.WantsPointer);
        // A press is seen by the GUI or by the game, not both: when the layer takes it, the game
        // reads no button down.
        Assert.Equal(!taken, EngineInput.GetMouseButtonDown(0));
        Host.Input.Release();
        // The window opens on a completed click, so the release needs frames to pass through
        // before IsOpen is read.
        Host.RunFrames(2);
        Assert.Equal(taken, gm.IsOpen);
    }

    /// <summary>
    /// Text that parses comes back in plain form, "007" as "7". Anything else keeps the previous
    /// text, including a lone minus and 99999999999, which is beyond the int maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("10", "007", "7")]
    [InlineData("10", "a", "10")]
    [InlineData("10", "", "10")]
    [InlineData("10", "-", "10")]
    [InlineData("10", "-3", "-3")]
    [InlineData("10", "99999999999", "10")]
    public void The_number_fields_take_only_whole_numbers(string previous, string typed, string kept) =>
        Assert.Equal(kept, GMWindow.AcceptInt(previous, typed));

    [Fact]
    public void The_ab_test_switch_stores_one_whichever_way_it_turns()
    {
        GMWindow.OnAbTestToggled();
        // A second turn would store 0 if the value followed the switch; it has to stay 1.
        GMWindow.OnAbTestToggled();

        Assert.Equal(1, EnginePrefs.Current.GetInt(GMWindow.AbTestKey));
    }

    /// <summary>
    /// A named method rather than a lambda, because the duplicate error is matched on the name
    /// OnCommand.
    /// </summary>
    private static void OnCommand(string text) { }
}
