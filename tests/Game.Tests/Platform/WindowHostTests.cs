/*
 * Runs the built program in a window and judges it from outside, by its screenshots, printed lines
 * and exit code. ProgramScreenshot starts a run that ends after a set number of frames, while
 * GameWindow keeps one open so that keys can be sent to it. The last two tests need no window and
 * only parse command-line options.
 */
using GameFramework.Tests.Support;
using Proj_Pelloway;

namespace GameFramework.Tests.Platform;

[EngineFree]
public sealed class WindowHostTests
{
    [WindowFact]
    public void The_program_draws_its_start_scene_in_a_window()
    {
        var colours = ProgramScreenshot.Colours(ProgramScreenshot.Take("--scene", "demo", "--frames", "10"));

        Assert.True(colours.Count > 1, "the screen holds one colour");
        // The colour keys pack red, green and blue into one number, eight bits each, so 230, 140
        // and 51 give 0xE68C33. The match is exact, so any blending or tint over the whole box
        // would fail here.
        Assert.Contains(230 << 16 | 140 << 8 | 51, colours.Keys); // the box
        Assert.Contains(0xFFFFFF, colours.Keys); // the frame-rate text
    }

    [WindowFact]
    public void An_overlay_label_wraps_at_the_window_edge_instead_of_running_off_it()
    {
        var image = ProgramScreenshot.Take("--scene", "SaveData", "--size", "300x600", "--frames", "10");

        // The bounds start inside out, so the first bright pixel sets all four; a right edge still
        // at -1 means that no pixel passed.
        var (left, right, top, bottom) = (image.Width, -1, image.Height, -1);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                // Pixels lie row by row with three bytes each, so in a 300 wide image the pixel at
                // x 2, y 1 starts at byte 906.
                var i = (y * image.Width + x) * 3;
                if (image.Data[i] > 200 && image.Data[i + 1] > 200 && image.Data[i + 2] > 200)
                {
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
                }
            }
        }

        Assert.True(right >= 0, "no text drawn");
        // The gap on the right must be more than half the one on the left: with text starting at x
        // 20 in a 300 wide image, its last bright pixel must lie before x 290.
        Assert.True(right < image.Width - left / 2, $"the text runs to x {right} of {image.Width}");
        // The bright rows must span more than 64 pixels from first to last, which one line of text
        // is not expected to reach.
        Assert.True(bottom - top > 2 * 32, $"the text stays on one line ({top}..{bottom})");
    }

    [WindowFact]
    public void A_window_resized_by_the_player_opens_at_that_size_at_the_next_start_and_a_fixed_size_run_leaves_it()
    {
        var home = Path.Combine(Path.GetTempPath(), $"pelloway-placement-{Guid.NewGuid():N}");
        // All three runs share this fresh data folder, so the placement passes from one run to the
        // next without touching the player's own data.
        var environment = new Dictionary<string, string?> { ["PELLOWAY_DATA_HOME"] = home };
        try
        {
            // The order matters: the first run stores 500 x 700, the second opens at a size given
            // on the command line, and the third gives no size. The third can only report 500 x
            // 700 if the second left the stored placement alone.
            var resized = ProgramScreenshot.Run(environment, ProgramScreenshot.GameBuild, "--scene", "demo", "--resize", "500x700", "--frames", "30");
            var fixedSize = ProgramScreenshot.Run(environment, ProgramScreenshot.GameBuild, "--scene", "demo", "--size", "300x400", "--frames", "3");
            var (exitCode, output) = ProgramScreenshot.Run(environment, ProgramScreenshot.GameBuild, "--scene", "demo", "--frames", "3");

            Assert.True(resized.ExitCode == 0 && fixedSize.ExitCode == 0 && exitCode == 0, resized.Output + fixedSize.Output + output);
            Assert.Contains("Window: 300 x 400", fixedSize.Output);
            Assert.Contains("Window placement kept from the last run.", output);
            Assert.Contains("Window: 500 x 700", output);
        }
        finally
        {
            // The folder exists only if a run got far enough to create it, and deleting a missing
            // one would throw and hide the real failure.
            if (Directory.Exists(home))
            {
                Directory.Delete(home, recursive: true);
            }
        }
    }

    [WindowFact]
    public void F11_fills_the_screen_and_alt_enter_brings_the_window_back_at_its_size()
    {
        // Without the tools that drive a window the test returns early and counts as passed,
        // having checked nothing.
        if (!GameWindow.ToolsPresent)
        {
            return;
        }
        using var window = new GameWindow(360, 640, "--scene", "demo");
        // The window shows while the start goes on; keys count once it has taken the window and set its input hook.
        Assert.True(window.WaitForLine("Window: 360 x 640", 30_000), string.Join('\n', window.Lines));

        window.Key("F11");
        Assert.True(window.WaitForLine("Window: fullscreen", 30_000), string.Join('\n', window.Lines));
        // The printed line can come before the picture changes, so captures repeat until one shows
        // the filled screen or ten seconds pass.
        Assert.True(SpinWait.SpinUntil(() => DrawnToTheCorner(window.Capture("fullscreen.png")), 10_000), "the game did not fill the screen");
        window.Key("alt+Return");
        Assert.True(window.WaitForLine("Window: back in the window", 30_000), string.Join('\n', window.Lines));

        Assert.True(SpinWait.SpinUntil(() => window.Capture("windowed-again.png") is { Width: 360, Height: 640 }, 10_000), "the window did not come back at its size");
    }

    /// <summary>A picture wider than the window was, drawn out to its far corner.</summary>
    private static bool DrawnToTheCorner(StbImageSharp.ImageResult image)
    {
        // Byte offset of the pixel one step in from the bottom right corner, at three bytes a
        // pixel. Any value above zero there means that something other than black was drawn.
        var corner = ((image.Height - 2) * image.Width + image.Width - 2) * 3;
        return image.Width > 360 && image.Data[corner] + image.Data[corner + 1] + image.Data[corner + 2] > 0;
    }

    [WindowFact]
    public void A_screenshot_of_the_first_frame_is_written()
    {
        var image = ProgramScreenshot.Take("--scene", "demo", "--frames", "1");

        Assert.True(ProgramScreenshot.Colours(image).Count > 1, "the first frame shows nothing");
    }

    [WindowFact]
    public void A_run_asked_for_a_screenshot_it_could_not_write_fails()
    {
        // The folder with the new GUID is not created here, so the file has no directory to go
        // into.
        var unwritable = Path.Combine(Path.GetTempPath(), $"pelloway-missing-{Guid.NewGuid():N}", "shot.png");

        var (exitCode, output) = ProgramScreenshot.Run(AppContext.BaseDirectory, "--screenshot", unwritable, "--scene", "demo", "--frames", "1");

        Assert.NotEqual(0, exitCode);
        Assert.Contains("No screenshot was written", output);
    }

    [Theory]
    [InlineData(new[] { "--scene", "demo" }, false)]
    [InlineData(new[] { "--fixed-step" }, true)]
    [InlineData(new[] { "--screenshot", "a.png" }, true)]
    public void Screenshot_runs_step_a_fixed_clock(string[] args, bool fixedStep)
    {
        // Asking for a screenshot turns the fixed step on without --fixed-step being given.
        Assert.Equal(fixedStep, ProgramOptions.Parse(args).FixedStep);
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("0", null)]
    [InlineData("soon", null)]
    public void The_menu_switch_frame_is_a_positive_frame_number(string frame, int? expected)
    {
        // A null expectation marks input that must be refused. Assert.Throws wants exactly
        // ArgumentException, so a derived type such as ArgumentOutOfRangeException would fail the
        // test.
        if (expected is null)
        {
            Assert.Throws<ArgumentException>(() => ProgramOptions.Parse(["--switch-at", frame]));
            return;
        }
        Assert.Equal(expected, ProgramOptions.Parse(["--switch-at", frame]).SwitchAtFrame);
    }
}
