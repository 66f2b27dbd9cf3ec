/*
 * Takes a screenshot of the GUI sample scene and checks two regions of it: the window's fill and
 * its Chinese line. The scene gives its rectangles in units of a 720-wide design, so they are
 * scaled to the image before pixels are counted.
 */
using GameFramework.Tests.Support;
using Platform.Gui;
using Proj_Pelloway.Showcase;
using Xunit.Abstractions;

namespace GameFramework.Tests.UI;

[EngineFree]
public sealed class GuiSceneWindowTests(ITestOutputHelper output)
{
    /// <summary>The sample window stays beside the test binaries for a person to look at.</summary>
    private static readonly string s_kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "gui.png");

    [WindowFact]
    public void The_sample_window_draws_its_fill_and_the_chinese_line()
    {
        var image = ProgramScreenshot.TakeKeeping(s_kept, ProgramScreenshot.GameBuild, "--scene", GuiScene.Name, "--frames", "30");
        output.WriteLine($"gui sample: {s_kept}");

        var scale = image.Width / 720f;
        var window = GuiScene.WindowRect.Scaled(scale);
        var fill = GuiScene.WindowColour;
        Assert.True(ProgramScreenshot.PercentNear(image, (fill.RByte, fill.GByte, fill.BByte), Region(window), tolerance: 12) > 25,
            "the window's fill is missing from its rectangle");

        var line = GuiScene.ChineseLineRect;
        // The line's rectangle is relative to the window, so the window's origin is added before
        // scaling.
        var chinese = new GuiRect(GuiScene.WindowRect.X + line.X, GuiScene.WindowRect.Y + line.Y, line.Width, line.Height).Scaled(scale);
        var text = ProgramScreenshot.CountNear(image, (255, 255, 255), Region(chinese), tolerance: 120);
        // The threshold grows with area: an image 1080 wide has scale 1.5 and needs more than 225
        // pixels.
        Assert.True(text > 100 * scale * scale, $"only {text} text pixels where the Chinese line is");
    }

    private static (int, int, int, int) Region(GuiRect rect) => ((int)rect.X, (int)rect.Y, (int)rect.Right, (int)rect.Bottom);
}
