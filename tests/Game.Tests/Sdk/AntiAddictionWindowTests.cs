using GameFramework.Tests.Support;
using Proj_Pelloway;
using StbImageSharp;

namespace GameFramework.Tests.Sdk;

[EngineFree]
public sealed class AntiAddictionWindowTests
{
    /// <summary>The picture stays beside the test binaries for a person to look at.</summary>
    private static readonly string s_kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "anti-addiction.png");

    /// <summary>A simplified-Chinese device, as the stand-in reads it.</summary>
    private static readonly Dictionary<string, string?> s_chinesePhone = new() { ["LANG"] = "zh_CN.UTF-8" };

    /// <summary>The banner's ink at 70 % over the sky.</summary>
    private static readonly (int R, int G, int B) s_band = (0x51, 0x56, 0x80);

    private static readonly (int R, int G, int B) s_glyph = (0xFF, 0xFF, 0xFF);

    [WindowFact]
    public void The_banner_shown_over_the_game_runs_across_the_top_with_its_chinese_advice_moving()
    {
        var early = Shot(s_kept, frames: 300);
        var later = Shot(null, frames: 330);
        var band = Band(early);

        Assert.True(ProgramScreenshot.CountNear(early, s_band, band) > Area(band) / 3, "no banner at the top");
        Assert.True(ProgramScreenshot.CountNear(early, s_glyph, LeftOfConsoleSwitch(band), 60) > 100, "no advice on the banner");
        Assert.True(ProgramScreenshot.CountNear(early, s_band, Below(band, early.Height / 10)) < Area(band) / 20, "the banner is not only at the top");
        Assert.NotEqual(Pixels(early, band), Pixels(later, band));
    }

    private static ImageResult Shot(string? keepAs, int frames) =>
        ProgramScreenshot.TakeWithOutput(s_chinesePhone, keepAs, ProgramScreenshot.GameBuild,
            "--fixed-step", "--open", ScreenOpener.AntiAddictionBanner, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)).Image;

    /// <summary>The banner's 50 canvas units at the top of a 1280-unit-high canvas, a little inside its edges.</summary>
    private static (int X0, int Y0, int X1, int Y1) Band(ImageResult image)
    {
        var scale = image.Height / 1280f;
        return (0, (int)(5 * scale), image.Width, (int)(45 * scale));
    }

    /// <summary>The band without its right quarter, where a debug build's console switch sits over the entering advice.</summary>
    private static (int X0, int Y0, int X1, int Y1) LeftOfConsoleSwitch((int X0, int Y0, int X1, int Y1) band) =>
        (band.X0, band.Y0, band.X1 - (band.X1 - band.X0) / 4, band.Y1);

    private static (int X0, int Y0, int X1, int Y1) Below((int X0, int Y0, int X1, int Y1) band, int by) =>
        (band.X0, band.Y0 + by, band.X1, band.Y1 + by);

    private static int Area((int X0, int Y0, int X1, int Y1) box) => (box.X1 - box.X0) * (box.Y1 - box.Y0);

    private static byte[] Pixels(ImageResult image, (int X0, int Y0, int X1, int Y1) band) =>
        image.Data[(band.Y0 * image.Width * 3)..(band.Y1 * image.Width * 3)];
}
