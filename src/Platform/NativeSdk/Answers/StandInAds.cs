using System.Globalization;

namespace Platform.NativeSdk;

/// <summary>
/// The stand-in's answers to the adverts: a rewarded video is always on offer and plays as authored; a banner is
/// only remembered; an interstitial opens on the next frame, unless the settings say none is loaded, and closes
/// after its authored seconds; feed adverts take the authored status; the remove-ads state is kept between runs.
/// </summary>
internal static class StandInAds
{
    public const string InterstitialAnswerMethod = "showInterstitialResult";

    public const string GameOverAdsAnswerMethod = "requestGameOverBigAdsCallback";

    private static bool s_videoButtonSent;

    public static bool BannerVisible { get; private set; }

    /// <summary>Where the banner shows, or showed last.</summary>
    public static int BannerPosition { get; private set; }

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

    public static void ShowBanner(int pos) => (BannerVisible, BannerPosition) = (true, pos);

    public static void ShowBanner(int pos, bool filterHighMemorySDK) => ShowBanner(pos);

    public static void HideBanner() => BannerVisible = false;

    public static bool InterstitialReady(string game, string mtype) => NativeSdkStandIn.Settings.InterstitialReady;

    public static bool ShowInterstitial(string game, string interName, string mtype) => ShowInterstitial();

    public static void ShowInterstitial(string game) => ShowInterstitial();

    public static int FeedStatus(int scene, int id) => NativeSdkStandIn.Settings.FeedStatus;

    public static int PlaceFeedAd(int scene, int id, int[] rootRect, int[] pictureRect, int[] footerRect, int[] titleColor, int[] actionBackgroundColor,
        int[] actionColor) => NativeSdkStandIn.FeedAds.Place(rootRect, pictureRect, footerRect);

    public static void RemoveFeedAd(int index) => NativeSdkStandIn.FeedAds.Remove(index);

    public static void SetFeedAdVisible(int index, bool visible) => NativeSdkStandIn.FeedAds.SetVisible(index, visible);

    /// <summary>The game-over advert is never one that closes the feed advert.</summary>
    public static void RequestGameOverBigAds() => NativeMessages.Post(NativeSdkStandIn.AnswerObject, GameOverAdsAnswerMethod, "{\"result\":\"0\"}");

    public static void SetRemoveAds() => NativeSdkStandIn.Store(static state => state.RemoveAds = 1);

    public static void SetRestoreAds() => NativeSdkStandIn.Store(static state => state.RemoveAds = 0);

    public static int RemoveAdsState() => NativeSdkStandIn.State.RemoveAds;

    public static bool IsOpenRemoveAds() => RemoveAdsState() == 1;

    /// <summary>Forgets that the game was told of a ready video, and the banner.</summary>
    internal static void Reset()
    {
        s_videoButtonSent = false;
        (BannerVisible, BannerPosition) = (false, 0);
    }

    /// <summary>Opened (drawn in a window, only timed headless) then closed; not loaded, it answers that it did not open.</summary>
    private static bool ShowInterstitial()
    {
        var settings = NativeSdkStandIn.Settings;
        var ready = settings.InterstitialReady;
        NativeMessages.Post(NativeSdkStandIn.AnswerObject, InterstitialAnswerMethod, ready ? "{\"result\":\"1\"}" : "{\"result\":\"0\"}");
        if (!ready)
        {
            return false;
        }
        if (NativeSdkStandIn.ShowsOverlays)
        {
            NativeSdkStandIn.InterstitialOverlay.Open(settings.InterstitialSeconds);
        }
        else
        {
            NativeMessages.Post(NativeSdkStandIn.AnswerObject, NativeInterstitialOverlay.CloseAnswerMethod, null, settings.InterstitialSeconds);
        }
        return true;
    }
}
