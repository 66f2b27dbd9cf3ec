/*
 * Runs the game build with a console view chosen by argument and judges the resulting picture by
 * counting near-white pixels where text should be, not by comparing it with a stored image.
 * Regions are written in units of a 720-wide screen and scaled to the picture's actual width. The
 * log view test also requires a known word in the program's output.
 */
using GameFramework.Tests.Support;
using Proj_Pelloway;
using Xunit;
using Xunit.Abstractions;

namespace GameFramework.Tests.Debugger;

/// <summary>The debug console and the GM window as the game draws them; the pictures stay beside the test binaries.</summary>
[EngineFree]
public sealed class DebugConsoleWindowTests(ITestOutputHelper output)
{
    private static readonly string s_consoleShot = Path.Combine(AppContext.BaseDirectory, "screenshots", "debug-console.png");
    private static readonly string s_gmShot = Path.Combine(AppContext.BaseDirectory, "screenshots", "gm-window.png");

    [WindowFact]
    public void The_console_shows_its_tabs_and_the_runs_log_rows()
    {
        var (image, lines) = ProgramScreenshot.TakeWithOutput(s_consoleShot, ProgramScreenshot.GameBuild,
            "--size", "720x1280", "--console", GameLaunch.ConsoleLogView, "--frames", "90");
        output.WriteLine($"console: {s_consoleShot}");

        Assert.Contains("EnterReporter", lines, StringComparison.Ordinal);
        // The picture can be wider than the requested 720. Thresholds use the square of this
        // factor because they count area: at 1440 pixels the factor is 2 and 150 becomes 600.
        var scale = image.Width / 720f;
        var tabText = ProgramScreenshot.CountNear(image, (255, 255, 255), Region(0f, 50f, 720f, 110f, scale), tolerance: 60);
        Assert.True(tabText > 150 * scale * scale, $"only {tabText} text pixels in the tab row");
        // Starts below the tab row's band, so tab captions cannot make up for missing log rows.
        var rowText = ProgramScreenshot.CountNear(image, (255, 255, 255), Region(0f, 160f, 720f, 600f, scale), tolerance: 60);
        Assert.True(rowText > 2000 * scale * scale, $"only {rowText} text pixels in the log rows");
    }

    [WindowFact]
    public void The_gm_window_shows_its_fields_and_buttons()
    {
        var image = ProgramScreenshot.TakeKeeping(s_gmShot, ProgramScreenshot.GameBuild,
            "--size", "720x1280", "--console", GameLaunch.ConsoleGmView, "--frames", "90");
        output.WriteLine($"gm window: {s_gmShot}");

        var scale = image.Width / 720f;
        // Text grows with the GM window's own scale, which a window narrower than a phone's 1080 pixels lowers.
        var gmScale = GMWindow.ScaleFor(720f) / GMWindow.GuiScale;
        var text = ProgramScreenshot.CountNear(image, (255, 255, 255), Region(0f, 80f, 720f, 340f, scale), tolerance: 60);
        // Both factors are squared because each one stretches the text in width and height.
        Assert.True(text > 1500 * scale * scale * gmScale * gmScale, $"only {text} text pixels where the GM window's rows are");
    }

    /// <summary>
    /// Turns corners in 720-wide units into whole pixels, dropping fractions: at scale 1.5, (0, 50,
    /// 720, 110) becomes (0, 75, 1080, 165).
    /// </summary>
    private static (int, int, int, int) Region(float x0, float y0, float x1, float y1, float scale) =>
        ((int)(x0 * scale), (int)(y0 * scale), (int)(x1 * scale), (int)(y1 * scale));
}
