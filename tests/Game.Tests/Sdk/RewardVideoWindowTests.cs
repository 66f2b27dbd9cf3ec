using System.Numerics;
using GameFramework.Tests.Play;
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
        // Stepped, so the second-long video cannot end while a slow machine takes its picture.
        using var window = new GameWindow(Width, Height, stepped: true, "--scene", RewardVideoScene.Name);
        var button = ButtonPoint();

        var shots = window.Play(
        [
            PointerStep.Await(RewardVideoScene.ReadyLine, 1),
            PointerStep.Rest(1500), // the SDK's video-ready answer reaches the button
            PointerStep.Capture("reward-video-overlay-0-before.png"),
            new PointerStep(PointerStepKind.Press, button),
            PointerStep.Release(button, 100),
            PointerStep.Await(VideoPlays, 1),
            PointerStep.Rest(200),
            PointerStep.Capture("reward-video-overlay.png"),
            PointerStep.Await(RewardVideoScene.RewardLine + "1", 1),
            PointerStep.Rest(1500),
            PointerStep.Capture("reward-video-overlay-1-after.png"),
        ]);

        Assert.False(HasOverlay(shots["reward-video-overlay-0-before.png"]), "an overlay before the click");
        Assert.True(HasOverlay(shots["reward-video-overlay.png"]), "no video overlay while the video plays");
        Assert.False(HasOverlay(shots["reward-video-overlay-1-after.png"]), "the overlay stayed after the video");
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

    /// <summary>The button's centre as the game sees it, from the bottom left: the 720 × 1280 design is scaled to the window's height.</summary>
    private static Vector2 ButtonPoint() => new(Width / 2, Height - 1 - (int)(RewardVideoScene.ButtonCentreFromTop * Height / 1280f));

    /// <summary>A dark shade over most of the window and the coral close button above the video's top right.</summary>
    internal static bool HasOverlay(ImageResult image)
    {
        var whole = (0, 0, image.Width, image.Height);
        var shaded = ProgramScreenshot.CountNear(image, s_shade, whole, tolerance: 30);
        return shaded > image.Width * image.Height / 2 && ProgramScreenshot.CountNear(image, s_close, whole, tolerance: 30) > 1000;
    }
}
