/*
 * Starts the game build in a window on a chosen console page, keeps a screenshot under the test
 * output folder and counts near-white pixels where the rows should be. It proves that text is
 * drawn, not what the text says.
 */
using GameFramework.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace GameFramework.Tests.Debugger;

/// <summary>The console's system and screen pages as the game draws them; the pictures stay beside the test binaries.</summary>
[EngineFree]
public sealed class InformationPagesWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void The_system_page_shows_its_rows() => ShowsRows("Information/System", "information-system.png");

    [WindowFact]
    public void The_screen_page_shows_its_rows() => ShowsRows("Information/Screen", "information-screen.png");

    private void ShowsRows(string page, string picture)
    {
        var kept = Path.Combine(AppContext.BaseDirectory, "screenshots", picture);
        var image = ProgramScreenshot.TakeKeeping(kept, ProgramScreenshot.GameBuild, "--size", "720x1280", "--console", page, "--frames", "90");
        output.WriteLine($"{page}: {kept}");

        var scale = image.Width / 720f;
        // The region is given for a picture 720 wide and scaled to the real one. At 1440 wide the
        // scale is 2, so the lengths double and the 3000 pixels asked for become 12000, as area
        // grows with the square.
        var region = ((int)(0 * scale), (int)(200 * scale), (int)(720 * scale), (int)(900 * scale));
        var text = ProgramScreenshot.CountNear(image, (255, 255, 255), region, tolerance: 60);
        Assert.True(text > 3000 * scale * scale, $"only {text} text pixels where the page's rows are");
    }
}
