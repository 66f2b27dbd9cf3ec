using GameFramework.Tests.Support;
using Proj_Pelloway.Showcase.Sample;

namespace GameFramework.Tests.Screens;

[EngineFree]
public sealed class SampleScreenWindowTests
{
    /// <summary>The picture stays beside the test binaries for a person to look at.</summary>
    private static readonly string s_kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "sample-screen.png");


    private const int Tolerance = 60;

    [WindowFact]
    public void The_sample_screen_opened_over_the_game_shows_its_panel_and_every_row_at_full_size()
    {
        var image = ProgramScreenshot.TakeKeeping(s_kept, ProgramScreenshot.GameBuild, "--open", nameof(SampleScreen), "--frames", "120");
        var scale = image.Height / 1280f;
        int X(float canvas) => (int)(image.Width / 2f + canvas * scale);
        int Y(float canvasFromTop) => (int)(image.Height / 2f + (canvasFromTop - 360f) * scale);

        // The sky-blue title band at the top of the 720-unit-high panel, and its cream face at the bottom.
        Assert.True(ProgramScreenshot.CountNear(image, (0x3D, 0xA5, 0xF4), (X(-200), Y(20), X(200), Y(70)), Tolerance) > 0, "no title band");
        Assert.True(ProgramScreenshot.CountNear(image, (0xF8, 0xE8, 0xCA), (X(-200), Y(630), X(200), Y(690)), Tolerance) > 0, "no panel face");
        for (var row = 0; row < SampleScreen.Rewards.Length; row++)
        {
            // Each row's coin, gold, where a full-size row puts it: 60 units in from the row's left end.
            var top = 140f + 70f + row * SampleItem.RowStep;
            Assert.True(ProgramScreenshot.CountNear(image, (0xFF, 0xC8, 0x3D), (X(-215), Y(top - 20), X(-175), Y(top + 20)), Tolerance) > 20, $"no coin on row {row}");
        }
    }
}
