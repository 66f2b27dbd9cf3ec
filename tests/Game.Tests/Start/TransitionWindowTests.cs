/*
 * Runs the built game twice for the same number of frames, once plainly and once with a switch
 * begun shortly before the end, and compares the two screenshots by brightness. The mean shows how
 * far the cover darkens the picture, and the spread shows whether the game is still visible
 * beneath it.
 */
using GameFramework.Tests.Support;
using StbImageSharp;

namespace GameFramework.Tests.Start;

[EngineFree]
public sealed class TransitionWindowTests
{
    /// <summary>
    /// Shared by both runs, so that the two pictures show the same moment and differ by the cover.
    /// </summary>
    private const int Frames = 300;

    /// <summary>Nine frames of 1/60 s into the half-second fade.</summary>
    private const int SwitchFrame = Frames - 9;

    private static readonly string s_kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "transition.png");

    [WindowFact]
    public void A_return_to_the_menu_darkens_the_running_game_by_about_half_and_its_picture_still_shows()
    {
        var plain = ProgramScreenshot.TakeKeeping(null, ProgramScreenshot.GameBuild, "--frames", $"{Frames}");
        var fading = ProgramScreenshot.TakeKeeping(s_kept, ProgramScreenshot.GameBuild, "--frames", $"{Frames}", "--switch-at", $"{SwitchFrame}");

        var (plainMean, plainSpread) = Brightness(plain);
        var (fadingMean, fadingSpread) = Brightness(fading);

        Assert.InRange(fadingMean / plainMean, 0.3, 0.75);
        // A uniform cover would have a spread near zero; with a plain spread of 50, the faded
        // picture must exceed 15.
        Assert.True(fadingSpread > 0.3 * plainSpread, $"the picture under the cover is flat: spread {fadingSpread:F1} against {plainSpread:F1}");
    }

    /// <summary>The mean and the standard deviation of the pixels' brightness (0 to 255).</summary>
    private static (double Mean, double Spread) Brightness(ImageResult image)
    {
        var values = new List<double>(image.Width * image.Height);
        // Each pixel takes three bytes, so (30, 60, 90) counts as 60.
        for (var i = 0; i < image.Data.Length; i += 3)
        {
            values.Add((image.Data[i] + image.Data[i + 1] + image.Data[i + 2]) / 3.0);
        }
        var mean = values.Average();
        return (mean, Math.Sqrt(values.Average(v => (v - mean) * (v - mean))));
    }
}
