/*
 * Runs the built game once per test with a screen named on the command line, then judges the saved
 * picture by counting pixels near a palette colour inside boxes. Both tests take their picture
 * through Open and measure it through Count, which turns canvas units into pixels. Minimum counts
 * prove that a part is drawn, and one maximum proves that a button is absent.
 */
using GameFramework.Tests.Support;
using Proj_Pelloway.UI.MainMenu;
using StbImageSharp;

namespace GameFramework.Tests.Screens;

/// <summary>The success and settings screens opened over the running game, pictured at rest.</summary>
[EngineFree]
public sealed class GameScreensWindowTests
{
    /// <summary>
    /// 540 × 960 is the 720 × 1280 canvas at 0.75. The thresholds in the tests are plain pixel
    /// counts, so another size would need them set again.
    /// </summary>
    private const int Width = 540;
    private const int Height = 960;
    private const int Tolerance = 50;

    private static readonly (int R, int G, int B) s_ink = (0x3A, 0x24, 0x49);
    private static readonly (int R, int G, int B) s_gold = (0xFF, 0xC8, 0x3D);
    private static readonly (int R, int G, int B) s_green = (0x4C, 0xC3, 0x5A);
    private static readonly (int R, int G, int B) s_blue = (0x3D, 0xA5, 0xF4);
    private static readonly (int R, int G, int B) s_lilac = (0xBD, 0xB5, 0xC6);
    private static readonly (int R, int G, int B) s_white = (0xFF, 0xFF, 0xFF);

    [WindowFact]
    public void The_success_screen_shows_its_stars_score_bar_percentage_gold_and_next_button()
    {
        var image = Open(nameof(SuccessUI), "success.png");

        Assert.True(Count(image, s_lilac, 0, 225, 200, 60) > 300, "no stars");
        Assert.True(Count(image, s_ink, 0, 70, 230, 20) > 100, "no score bar");
        Assert.True(Count(image, s_ink, 0, 0, 50, 20) > 30, "no percentage");
        Assert.True(Count(image, s_gold, -40, -110, 40, 40) > 300, "no gold");
        Assert.True(Count(image, s_green, 0, -255, 160, 50) > 1000, "no next button");
        Assert.True(Count(image, s_white, 0, -255, 80, 25) > 30, "no label on the next button");
    }

    [WindowFact]
    public void The_settings_panel_at_rest_shows_its_switches_and_the_sdk_pages_the_stand_in_offers()
    {
        var image = Open(nameof(SettingUI), "settings.png");

        Assert.True(Count(image, s_blue, 170, 250, 70, 40) > 500, "no sound switch");
        Assert.True(Count(image, s_green, 170, 130, 70, 40) > 500, "no vibration switch");
        Assert.True(Count(image, s_ink, -220, 250, 50, 25) > 30, "no sound label");
        // The four SDK buttons stand 100 canvas units apart. The row at -390 would be the next in
        // the same column, and it must stay nearly free of blue.
        foreach (var y in new[] { 10, -90, -190, -290 })
        {
            Assert.True(Count(image, s_blue, 0, y, 230, 35) > 1500, "no SDK button at " + y);
            Assert.True(Count(image, s_white, 0, y, 120, 20) > 30, "no label on the SDK button at " + y);
        }
        Assert.True(Count(image, s_blue, 0, -390, 230, 35) < 100, "the data-protection page is offered outside its region");
    }

    private static ImageResult Open(string screen, string keptAs) =>
        ProgramScreenshot.TakeKeeping(Path.Combine(AppContext.BaseDirectory, "screenshots", keptAs), ProgramScreenshot.GameBuild,
            "--fixed-step", "--size", $"{Width}x{Height}", "--open", screen, "--frames", "400");

    /// <summary>Pixels near the colour in a box of half sizes around a point of the 720 × 1280 canvas (y up from the middle).</summary>
    private static int Count(ImageResult image, (int R, int G, int B) colour, float x, float y, float halfWidth, float halfHeight)
    {
        // For the next button at (0, -255) in a 540 × 960 picture the scale is 0.75, so the centre
        // is (270, 671.25). Half sizes 160 × 50 become 120 × 37.5, giving the box 150..390 by
        // 633..708. The y is subtracted because picture rows run downwards.
        var scale = image.Height / 1280f;
        var (cx, cy) = (image.Width / 2f + x * scale, image.Height / 2f - y * scale);
        return ProgramScreenshot.CountNear(image, colour,
            ((int)(cx - halfWidth * scale), (int)(cy - halfHeight * scale), (int)(cx + halfWidth * scale), (int)(cy + halfHeight * scale)), Tolerance);
    }
}
