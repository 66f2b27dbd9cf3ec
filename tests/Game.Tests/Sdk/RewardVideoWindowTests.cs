using GameFramework.Tests.Support;
using Proj_Pelloway.Showcase;
using StbImageSharp;

namespace GameFramework.Tests.Sdk;

/// <summary>
/// A reward-video button in a real window: a click plays the native stand-in's video over the scene, and the
/// video played to its end pays its reward exactly once.
/// </summary>
[EngineFree]
public sealed class RewardVideoWindowTests
{
    private const int Width = 518;
    private const int Height = 921;
    private const string VideoPlays = "[DesktopSDK] showVideoStatic: the video of flag 0 plays";

    /// <summary>The overlay's nearly opaque shade over the scene's light backdrop.</summary>
    private static readonly (int R, int G, int B) s_shade = (0x20, 0x1D, 0x2B);
    private static readonly (int R, int G, int B) s_close = (0xF0, 0x50, 0x5A);

    [WindowFact(DrivesWindow = true)]
    public void A_click_plays_the_stand_ins_video_over_the_scene_and_its_end_pays_one_reward()
    {
        using var window = new GameWindow(Width, Height, "--scene", RewardVideoScene.Name);
        Assert.True(window.WaitForLine(RewardVideoScene.ReadyLine, 60_000), "the button never came up");
        Thread.Sleep(1500); // the SDK's video-ready answer reaches the button
        Assert.False(HasOverlay(window.Capture("reward-video-overlay-0-before.png")), "an overlay before the click");

        ClickButton(window);
        Assert.True(window.WaitForLine(VideoPlays, 5000), "the click asked for no video");
        Assert.True(OverlayShows(window), "no video overlay while the video plays");

        Assert.True(window.WaitForLine(RewardVideoScene.RewardLine + "1", 5000), "the video paid no reward");
        Thread.Sleep(1500);
        Assert.False(HasOverlay(window.Capture("reward-video-overlay-1-after.png")), "the overlay stayed after the video");
        var lines = window.Lines;
        Assert.Single(lines, line => line.Contains(RewardVideoScene.RewardLine, StringComparison.Ordinal));
        Assert.Single(lines, line => line.Contains("Ads:解析视频回调：videoFlag[0] result[0] ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_headless_run_presses_the_button_itself_and_logs_the_answer_and_the_typed_reports()
    {
        var (_, output) = ProgramScreenshot.Run(AppContext.BaseDirectory, "--headless", "--scene", RewardVideoScene.Name, "--frames", "150");

        Assert.Contains("Ads:解析视频回调：videoFlag[0] result[0] ", output, StringComparison.Ordinal);
        Assert.Contains("上报：OnNewEvent:key[<b>video_success</b>]--JsonProperties[{\"mode_level\":0,", output, StringComparison.Ordinal);
        Assert.Contains(RewardVideoScene.RewardLine + "1", output, StringComparison.Ordinal);
    }

    /// <summary>The overlay opens with the request, and shows from the next frame drawn: a few tries while the video plays.</summary>
    private static bool OverlayShows(GameWindow window)
    {
        for (var attempt = 0; attempt < 5; attempt++)
        {
            if (HasOverlay(window.Capture("reward-video-overlay.png")))
            {
                return true;
            }
            Thread.Sleep(100);
        }
        return false;
    }

    /// <summary>The button's centre: the 720 × 1280 design is scaled to the window's height.</summary>
    private static void ClickButton(GameWindow window) =>
        window.Click((Width / 2, (int)(RewardVideoScene.ButtonCentreFromTop * Height / 1280f)));

    /// <summary>A dark shade over most of the window and the coral close button above the video's top right.</summary>
    internal static bool HasOverlay(ImageResult image)
    {
        var whole = (0, 0, image.Width, image.Height);
        var shaded = ProgramScreenshot.CountNear(image, s_shade, whole, tolerance: 30);
        return shaded > image.Width * image.Height / 2 && ProgramScreenshot.CountNear(image, s_close, whole, tolerance: 30) > 1000;
    }
}
