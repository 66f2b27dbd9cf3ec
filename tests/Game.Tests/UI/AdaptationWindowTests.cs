/*
 * Runs the game build as a separate program, takes a screenshot and judges the picture by its
 * pixels. One test resizes the window and looks for the edges of the centred design column; the
 * other compares how much colour three buttons show. Both read pixels through the same helper, and
 * lengths in design units are scaled to the size of the image.
 */
using GameFramework.Tests.Support;
using Proj_Pelloway;
using Proj_Pelloway.Showcase;
using Proj_Pelloway.Showcase.Sample;
using StbImageSharp;

namespace GameFramework.Tests.UI;

[EngineFree]
public sealed class AdaptationWindowTests
{
    private static readonly string s_resized = Path.Combine(AppContext.BaseDirectory, "screenshots", "canvas-resized.png");
    private static readonly string s_helpers = Path.Combine(AppContext.BaseDirectory, "screenshots", "ui-helpers.png");

    [WindowFact]
    public void A_window_resized_to_a_square_keeps_the_design_column_centred_and_logs_the_new_size()
    {
        // The extra 130 frames after the resize leave time for the delayed size message to reach
        // the output.
        var (image, output) = ProgramScreenshot.TakeWithOutput(s_resized, ProgramScreenshot.GameBuild,
            "--open", nameof(SampleScreen), "--resize", "1000x1000", "--frames", $"{ProgramOptions.ResizeFrame + 130}");

        Assert.Equal((1000, 1000), (image.Width, image.Height));
        Assert.Contains("DesignResolutionInfo:{designWidth=720, designHeight=1280 , scaleX=0，scaleY=0，scaleWidth=1000, scaleHeight=1000}", output);
        // The screen's dimming layer fills the root: 720 of the canvas's 1280 units, so 562 of 1000 pixels, centred.
        var row = image.Height - 40;
        var dim = Pixel(image, image.Width / 2, row);
        // The colour at the centre serves as the reference, and the outermost matching pixels on
        // the row are taken as the edges. With 562.5 pixels centred in 1000 they fall near 218.75
        // and 781.25, and each range allows about four pixels either way.
        var left = Enumerable.Range(0, image.Width).First(x => Near(Pixel(image, x, row), dim));
        var right = Enumerable.Range(0, image.Width).Last(x => Near(Pixel(image, x, row), dim));
        Assert.InRange(left, 215, 223);
        Assert.InRange(right, 777, 785);
    }

    [WindowFact]
    public void The_helpers_scene_shows_the_grey_button_without_colour_beside_the_green_normal_one()
    {
        var image = ProgramScreenshot.TakeKeeping(s_helpers, ProgramScreenshot.GameBuild, "--scene", UiHelpersScene.Name, "--frames", "20");
        var scale = image.Height / 1280f;
        (int, int, int, int) Face(int row)
        {
            // Each face is 300 by 100 design units around its row centre, scaled to image pixels.
            var y = (int)(UiHelpersScene.RowCentres[row] * scale);
            return ((int)(image.Width / 2f - 150f * scale), y - (int)(50f * scale), (int)(image.Width / 2f + 150f * scale), y + (int)(50f * scale));
        }

        // Limits grow with the square of the scale because they count an area: at scale 2 the
        // normal button needs more than 8000 coloured pixels.
        Assert.True(Coloured(image, Face(0)) > 2000 * scale * scale, "the normal button lost its colour");
        Assert.True(Coloured(image, Face(1)) < 20 * scale * scale, "the grey button shows colour");
        Assert.True(Coloured(image, Face(2)) > 2000 * scale * scale, "the lit button lost its colour");
    }

    /// <summary>Pixels whose channels differ by more than a grey's would.</summary>
    private static int Coloured(ImageResult image, (int X0, int Y0, int X1, int Y1) region)
    {
        var count = 0;
        for (var y = region.Y0; y < region.Y1; y++)
        {
            for (var x = region.X0; x < region.X1; x++)
            {
                var (r, g, b) = Pixel(image, x, y);
                // A grey has nearly equal channels, so the spread between the largest and smallest
                // decides: (120, 130, 125) spreads 10 and is not counted, (76, 195, 90) spreads
                // 119 and is.
                if (Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 24)
                {
                    count++;
                }
            }
        }
        return count;
    }

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        // The data holds three bytes per pixel, row after row without padding, so x must stay
        // below the width or the index runs into the next row.
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>
    /// The three channel differences are summed, so 10 in each makes 30 and already fails.
    /// </summary>
    private static bool Near((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 30;
}
