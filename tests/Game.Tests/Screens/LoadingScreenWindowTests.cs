using GameFramework.Tests.Support;

namespace GameFramework.Tests.Screens;

[EngineFree]
public sealed class LoadingScreenWindowTests
{
    /// <summary>The picture stays beside the test binaries for a person to look at.</summary>
    private static readonly string s_kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "loading.png");

    private const int Tolerance = 60;

    [WindowFact]
    public void The_loading_screen_caught_mid_bar_shows_a_part_filled_bar_and_its_percentage()
    {
        // Frame 60 of the fixed step is about half a second into the one-second bar.
        var image = ProgramScreenshot.TakeKeeping(s_kept, ProgramScreenshot.GameBuild, "--frames", "60");
        var scale = image.Height / 1280f;
        int X(float canvas) => (int)(image.Width / 2f + canvas * scale);
        int Y(float canvasFromTop) => (int)(canvasFromTop * scale);
        const float barMiddle = 1280f - 300f;
        const float textMiddle = 1280f - 230f;

        // The gold fill has left the bar's left end but not yet reached its right end, where the plum groove shows.
        Assert.True(ProgramScreenshot.CountNear(image, (0xFF, 0xC8, 0x3D), (X(-250), Y(barMiddle - 10), X(-200), Y(barMiddle + 10)), Tolerance) > 20, "no fill at the left end");
        Assert.True(ProgramScreenshot.CountNear(image, (0xFF, 0xC8, 0x3D), (X(220), Y(barMiddle - 10), X(250), Y(barMiddle + 10)), Tolerance) == 0, "the bar is full already");
        Assert.True(ProgramScreenshot.CountNear(image, (0x5A, 0x3F, 0x6E), (X(220), Y(barMiddle - 10), X(250), Y(barMiddle + 10)), Tolerance) > 20, "no groove at the right end");
        // The percentage in ink under the bar.
        Assert.True(ProgramScreenshot.CountNear(image, (0x3A, 0x24, 0x49), (X(-60), Y(textMiddle - 20), X(60), Y(textMiddle + 20)), Tolerance) > 30, "no percentage text");
    }
}
