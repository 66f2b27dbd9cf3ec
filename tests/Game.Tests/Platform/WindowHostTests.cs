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
        Assert.Contains(230 << 16 | 140 << 8 | 51, colours.Keys); // the box
        Assert.Contains(0xFFFFFF, colours.Keys); // the frame-rate text
    }

    [WindowFact]
    public void An_overlay_label_wraps_at_the_window_edge_instead_of_running_off_it()
    {
        var image = ProgramScreenshot.Take("--scene", "SaveData", "--size", "300x600", "--frames", "10");

        var (left, right, top, bottom) = (image.Width, -1, image.Height, -1);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var i = (y * image.Width + x) * 3;
                if (image.Data[i] > 200 && image.Data[i + 1] > 200 && image.Data[i + 2] > 200)
                {
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
                }
            }
        }

        Assert.True(right >= 0, "no text drawn");
        Assert.True(right < image.Width - left / 2, $"the text runs to x {right} of {image.Width}");
        Assert.True(bottom - top > 2 * 32, $"the text stays on one line ({top}..{bottom})");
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
        Assert.Equal(fixedStep, ProgramOptions.Parse(args).FixedStep);
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("0", null)]
    [InlineData("soon", null)]
    public void The_menu_switch_frame_is_a_positive_frame_number(string frame, int? expected)
    {
        if (expected is null)
        {
            Assert.Throws<ArgumentException>(() => ProgramOptions.Parse(["--switch-at", frame]));
            return;
        }
        Assert.Equal(expected, ProgramOptions.Parse(["--switch-at", frame]).SwitchAtFrame);
    }
}
