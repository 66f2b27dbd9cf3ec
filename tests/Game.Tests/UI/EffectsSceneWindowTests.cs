/*
 * Runs the effects scene in two ways: with a window, to find the coin's colour in a screenshot,
 * and headless, to find the star burst's messages in the log.
 */
using GameFramework.Tests.Support;
using Proj_Pelloway.Showcase;

namespace GameFramework.Tests.UI;

[EngineFree]
public sealed class EffectsSceneWindowTests
{
    private static readonly string s_kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "gold-fly.png");

    private static readonly (int R, int G, int B) s_gold = (255, 200, 61);

    [WindowFact]
    public void A_gold_coin_is_caught_on_its_way_from_the_middle_to_the_counter()
    {
        var image = ProgramScreenshot.TakeKeeping(s_kept, AppContext.BaseDirectory, "--scene", EffectsScene.Name, "--frames", "100");
        var (w, h) = (image.Width, image.Height);

        // The bands meet at an eighth of the height and do not overlap, so gold on the counter
        // cannot pass for a coin in flight.
        var counterBand = (0, 0, w, h / 8);
        var flightBand = (0, h / 8, w, h / 2);
        Assert.True(ProgramScreenshot.CountNear(image, s_gold, counterBand, tolerance: 40) > 100, "no gold on the counter");
        Assert.True(ProgramScreenshot.CountNear(image, s_gold, flightBand, tolerance: 40) > 100, "no coin between the middle and the counter");
    }

    [Fact]
    public void A_headless_run_logs_the_star_bursts_opening_and_closing_on_time()
    {
        // The run must last long enough for the burst both to open and to reach its timed close.
        var (_, output) = ProgramScreenshot.Run(AppContext.BaseDirectory, "--headless", "--scene", EffectsScene.Name, "--frames", "120");

        Assert.Contains("特效[1]打开：", output, StringComparison.Ordinal);
        Assert.Contains("特效[1]到时关闭：", output, StringComparison.Ordinal);
    }
}
