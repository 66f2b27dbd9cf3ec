using GameFramework.Tests.Support;
using StbImageSharp;

namespace GameFramework.Tests.UI;

[EngineFree]
public sealed class WidgetsWindowTests
{
    /// <summary>The picture stays beside the test binaries for a person to look at.</summary>
    private static readonly string s_kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "widgets.png");

    [WindowFact]
    public void The_widgets_sample_draws_its_titles_in_every_script_its_button_and_its_slider()
    {
        var image = ProgramScreenshot.TakeKeeping(s_kept, AppContext.BaseDirectory, "--scene", "widgets", "--frames", "10");
        var scale = image.Width / 720f;
        // The title: 640 x 120 design units, its centre 120 units below the top, red #D02030.
        var title = ProgramScreenshot.CountNear(image, (0xD0, 0x20, 0x30), Region(image, scale, centreX: 360f, centreFromTop: 120f, 640f, 120f));
        var button = ProgramScreenshot.CountNear(image, (0x46, 0x8C, 0xE6), Region(image, scale, centreX: 360f, centreFromTop: 520f, 360f, 110f));
        // The slider fill: green #46C864 times the grey of its track sprite.
        var slider = ProgramScreenshot.CountNear(image, (0x37, 0xA1, 0x54), Region(image, scale, centreX: 360f, centreFromTop: 700f, 480f, 40f));

        // The Arabic line (600 units wide, 372 below the top) starts at the right; the Thai line (432) at the left.
        var ink = (0x30, 0x30, 0x40);
        var arabicLeft = ProgramScreenshot.CountNear(image, ink, Region(image, scale, centreX: 110f, centreFromTop: 372f, 100f, 50f), tolerance: 300);
        var arabicRight = ProgramScreenshot.CountNear(image, ink, Region(image, scale, centreX: 610f, centreFromTop: 372f, 100f, 50f), tolerance: 300);
        var thaiLeft = ProgramScreenshot.CountNear(image, ink, Region(image, scale, centreX: 110f, centreFromTop: 432f, 100f, 50f), tolerance: 300);

        Assert.True(title > 400 * scale * scale, $"only {title} title-coloured pixels");
        Assert.True(arabicLeft < 20 && arabicRight > 200 * scale * scale, $"Arabic ink: {arabicLeft} at the left, {arabicRight} at the right");
        Assert.True(thaiLeft > 200 * scale * scale, $"only {thaiLeft} Thai pixels at the left");
        Assert.True(button > 10000 * scale * scale, $"only {button} button-coloured pixels");
        Assert.True(slider > 2000 * scale * scale, $"only {slider} slider-coloured pixels");
    }

    private static (int X0, int Y0, int X1, int Y1) Region(ImageResult image, float scale, float centreX, float centreFromTop, float width, float height) =>
        ((int)((centreX - width / 2f) * scale), (int)((centreFromTop - height / 2f) * scale), (int)((centreX + width / 2f) * scale), (int)((centreFromTop + height / 2f) * scale));
}
