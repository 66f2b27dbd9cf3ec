using GameFramework.Tests.Support;
using StbImageSharp;

namespace GameFramework.Tests.Sdk;

/// <summary>The test package's warning, as the game's start shows it: a toast in a window, a log line headless.</summary>
[EngineFree]
public sealed class ToastWindowTests
{
    private static readonly string s_kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "test-package-toast.png");

    /// <summary>The toast's dark band, nearly opaque over the loading screen.</summary>
    private static readonly (int R, int G, int B) s_band = (0x2C, 0x26, 0x38);

    private static readonly (int R, int G, int B) s_glyph = (0xFF, 0xFF, 0xFF);

    [WindowFact]
    public void A_debug_build_shows_its_chinese_test_package_toast_at_the_bottom_for_two_seconds()
    {
        var showing = Shot(s_kept, frames: 70);
        var gone = Shot(null, frames: 160);

        var band = Band(showing);
        Assert.True(ProgramScreenshot.CountNear(showing, s_band, band) > Area(band) / 2, "no toast at the bottom");
        Assert.True(ProgramScreenshot.CountNear(showing, s_glyph, band, 60) > 150, "no text on the toast");
        Assert.True(ProgramScreenshot.CountNear(gone, s_band, Band(gone)) < Area(band) / 20, "the toast stayed past its two seconds");
    }

    [Fact]
    public void A_headless_debug_run_logs_the_test_package_toast()
    {
        var (_, output) = ProgramScreenshot.Run(ProgramScreenshot.GameBuild, "--headless", "--frames", "5");

        Assert.Contains("调用安卓showToast: msg[" + SDKToolManager.TestPackageToast + "]", output, StringComparison.Ordinal);
    }

    /// <summary>The middle of the toast's band, which sits a little above the bottom edge, in pixels from the top.</summary>
    private static (int X0, int Y0, int X1, int Y1) Band(ImageResult image) =>
        (image.Width / 5, image.Height * 85 / 100, image.Width * 4 / 5, image.Height * 91 / 100);

    private static int Area((int X0, int Y0, int X1, int Y1) box) => (box.X1 - box.X0) * (box.Y1 - box.Y0);

    /// <summary>Frames on the fixed clock, 1/60 s each: 70 fall inside the toast's two seconds, 160 after them.</summary>
    private static ImageResult Shot(string? keepAs, int frames) =>
        ProgramScreenshot.TakeKeeping(keepAs, ProgramScreenshot.GameBuild, "--fixed-step", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
