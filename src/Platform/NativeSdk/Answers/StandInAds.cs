using System.Globalization;

namespace Platform.NativeSdk;

/// <summary>The stand-in's answers to the adverts: a rewarded video is always on offer and plays as authored.</summary>
internal static class StandInAds
{
    private static bool s_videoButtonSent;

    /// <summary>The first question whether videos exist also tells the game one is ready.</summary>
    public static bool OffersVideos()
    {
        if (!s_videoButtonSent)
        {
            s_videoButtonSent = true;
            NativeSdkStandIn.PostVideoReady(0d);
        }
        return true;
    }

    /// <summary>Plays the video in the window, or headless answers it after the authored delay.</summary>
    public static void ShowVideo(int flag)
    {
        var flagText = flag.ToString(CultureInfo.InvariantCulture);
        var settings = NativeSdkStandIn.Settings;
        if (NativeSdkStandIn.ShowsOverlays)
        {
            NativeSdkStandIn.VideoOverlay.Open(flagText, settings.VideoDelaySeconds);
        }
        else
        {
            NativeSdkStandIn.AnswerVideo(flagText, settings.VideoResult, settings.VideoDelaySeconds);
        }
    }

    public static void RequestVideo(int flag) => NativeSdkStandIn.PostVideoReady();

    /// <summary>Forgets that the game was told of a ready video.</summary>
    internal static void Reset() => s_videoButtonSent = false;
}
