using GameFramework.Tests.Support;

namespace GameFramework.Tests.Platform;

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
}
