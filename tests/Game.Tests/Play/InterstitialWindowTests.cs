using System.Text.Json;
using GameFramework.Tests.Support;
using Proj_Pelloway.Procedure;
using StbImageSharp;

namespace GameFramework.Tests.Play;

/// <summary>
/// A level passed beyond the configured first interstitial level, in the game's own build: the stand-in's
/// interstitial opens over the game, freezes it for half a second and closes after its second, and the game goes on.
/// </summary>
[EngineFree]
public sealed class InterstitialWindowTests
{
    private const int Width = 518;
    private const int Height = 921;
    private const string RequestLine = "调用安卓showInterstitialResult:: game[";
    private const string CloseLine = "Ads:收到插屏关闭回调";

    /// <summary>The overlay's nearly opaque shade over the game, and its sun-yellow card.</summary>
    private static readonly (int R, int G, int B) s_shade = (0x20, 0x1D, 0x2B);
    private static readonly (int R, int G, int B) s_card = (0xFF, 0xC8, 0x3D);

    [WindowFact(DrivesWindow = true)]
    public void The_interstitial_covers_the_game_after_a_level_past_the_start_level_and_the_game_comes_back_when_it_closes()
    {
        using var window = new GameWindow(Width, Height, stepped: true, PassLevelPastInterstitialStart());

        var shots = window.Play(
        [
            PointerStep.Await(RequestLine, 1),
            PointerStep.Rest(200),
            PointerStep.Capture("interstitial.png"),
            PointerStep.Await(CloseLine, 1),
            PointerStep.Rest(500),
            PointerStep.Capture("interstitial-closed.png"),
        ]);

        Assert.True(HasOverlay(shots["interstitial.png"]), "no advert over the game after the request");
        Assert.False(HasOverlay(shots["interstitial-closed.png"]), "the advert stayed after it closed");
        AssertFreezeAroundRequest(window.Lines);
    }

    [Fact]
    public void A_headless_run_requests_the_interstitial_after_the_level_and_freezes_the_game_around_it()
    {
        var (_, output) = ProgramScreenshot.Run(AppContext.BaseDirectory, ["--headless", "--frames", "400", .. PassLevelPastInterstitialStart()]);

        var lines = output.Split('\n');
        Assert.Contains(lines, line => line.Contains("interName[]mtype[0] 返回值为：[True]", StringComparison.Ordinal) && line.Contains(RequestLine, StringComparison.Ordinal));
        AssertFreezeAroundRequest(lines);
    }

    /// <summary>The request, then the freeze's two lines, and the close answer.</summary>
    private static void AssertFreezeAroundRequest(IReadOnlyList<string> lines)
    {
        var request = IndexOf(lines, RequestLine);
        var pause = IndexOf(lines, AdsManager.PauseLine);
        var resume = IndexOf(lines, AdsManager.ResumeLine);
        Assert.True(request >= 0 && request < pause && pause < resume, $"request {request}, pause {pause}, resume {resume}");
        Assert.True(IndexOf(lines, CloseLine) > request);
        Assert.EndsWith(" ", lines[resume].TrimEnd('\r'), StringComparison.Ordinal);
    }

    private static int IndexOf(IReadOnlyList<string> lines, string text)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Contains(text, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The debug command that passes the level on show and sets the saved level to the first that shows interstitials.</summary>
    private static string[] PassLevelPastInterstitialStart()
    {
        using var settings = JsonDocument.Parse(File.ReadAllText(RepoFiles.File("content/data/config/SettingConfig.json")));
        var level = settings.RootElement.GetProperty("InsertStartLevel").GetInt32() + 1;
        return ["--gm", $"{GameDebugCommands.NextLevel}={level}"];
    }

    /// <summary>A dark shade over a third of the window and the card over a quarter of it.</summary>
    private static bool HasOverlay(ImageResult image)
    {
        var whole = (0, 0, image.Width, image.Height);
        var area = image.Width * image.Height;
        return ProgramScreenshot.CountNear(image, s_shade, whole, tolerance: 30) > area / 3
            && ProgramScreenshot.CountNear(image, s_card, whole, tolerance: 30) > area / 4;
    }
}
