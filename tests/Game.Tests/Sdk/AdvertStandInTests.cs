using System.Numerics;
using GameFramework.Tests.Core;
using GameFramework.Tests.Support;
using Platform.Input;
using Platform.NativeSdk;
using Platform.Timing;

namespace GameFramework.Tests.Sdk;

/// <summary>The desktop stand-in's adverts as the facade meets them: interstitials, feed widgets, the banner and the kept remove-ads state.</summary>
public sealed class AdvertStandInTests : CoreFixture
{
    private readonly List<bool> _opened = new();
    private int _closed;

    public AdvertStandInTests()
    {
        // An eighth of a second is exact in binary, so 8 frames add up to one second without
        // rounding drift.
        Host.FrameTime = 0.125f;
    }

    private static AdsManager Ads => AdsManager.Instance!;

    /// <summary>
    /// The settings go in before InitSDK so that the SDK starts with them. The callbacks are hooked
    /// last, through an Instance that must exist by then.
    /// </summary>
    private void StartSdk(NativeSdkSettings settings)
    {
        NativeSdkStandIn.Settings = settings;
        VLQSDKManager.InitSDK();
        Host.RunFrame();
        Ads.InterstPlayCallBack += _opened.Add;
        Ads.InterstCloseCallBack += () => _closed++;
    }

    /// <summary>
    /// When nothing is loaded, the open callback still comes, with false, but the game is not
    /// frozen and no close follows. The overlay opens only when an advert is loaded and overlays
    /// are switched on; the callbacks and the freeze are the same without it.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_interstitial_opens_on_the_next_frame_freezes_the_game_and_closes_after_its_second_unless_none_is_loaded(bool loaded, bool window)
    {
        NativeSdkStandIn.ShowsOverlays = window;
        StartSdk(new NativeSdkSettings { InterstitialReady = loaded });

        Ads.ShowInterstNew("", IsPauseGame: true);
        // The call itself must not raise the callback; it comes with the next frame.
        Assert.Empty(_opened);
        Host.RunFrame();

        Assert.Equal([loaded], _opened);
        Assert.Equal(loaded ? 0f : 1f, EngineTime.TimeScale);
        Assert.Equal(loaded && window, NativeSdkStandIn.InterstitialOverlay.IsOpen);
        Assert.Single(LinesContaining($"调用安卓showInterstitialResult:: game[SDKTest]interName[]mtype[0] 返回值为：[{Util.ValueText(loaded)}]"));
        // Nine frames make 1.125 seconds, just past the advert's second. The time scale is 0
        // meanwhile, so the advert's clock cannot depend on scaled time.
        Host.RunFrames(9);
        Assert.False(NativeSdkStandIn.InterstitialOverlay.IsOpen);
        Assert.Equal(loaded ? 1 : 0, _closed);
        Assert.Equal(1f, EngineTime.TimeScale);
    }

    [Fact]
    public void The_drawn_interstitial_keeps_the_players_input_from_the_game_while_it_shows()
    {
        NativeSdkStandIn.ShowsOverlays = true;
        StartSdk(new NativeSdkSettings());
        Ads.ShowInterst(IsPauseGame: false);

        // The tap falls on the overlay, so the game must see no button release. After 8 more
        // frames, one second, the advert has gone and the same tap gets through.
        Host.Tap(new Vector2(360f, 640f));
        Assert.False(EngineInput.GetMouseButtonUp(0));
        Host.RunFrames(8);
        Host.Tap(new Vector2(360f, 640f));

        Assert.True(EngineInput.GetMouseButtonUp(0));
        Assert.Equal(1, _closed);
    }

    [Fact]
    public void Feed_widgets_take_the_authored_status_ids_from_1_and_keep_their_rectangles_and_visibility()
    {
        StartSdk(new NativeSdkSettings { FeedStatus = 2 });

        Assert.Equal(2, AdsManager.GetAdsStatusStatic(2, 99));
        var first = AdsManager.ShowAdsStatic(2, 99, [40, 420, 1000, 400], [50, 20, 600, 300], [0, 320, 1000, 80], [0, 0, 0], [0, 0, 0], [0, 0, 0]);
        var second = AdsManager.ShowAdsStatic(2, 99, [1, 2, 3, 4], [0, 0, 1, 1], [0, 2, 1, 1], [0, 0, 0], [0, 0, 0], [0, 0, 0]);
        AdsManager.SetAdsVisibleStatic(second, false);
        // Removing the first widget must not renumber the second, which keeps id 2, its root
        // rectangle and its hidden state.
        AdsManager.RemoveAdsWidgetStatic(first);
        AdsManager.RequestGameOverBigAdsStatic();
        Host.RunFrame();

        Assert.Equal((1, 2), (first, second));
        var widget = Assert.Single(NativeSdkStandIn.FeedAds.Widgets);
        Assert.Equal((2, false), (widget.Key, widget.Value.Visible));
        Assert.Equal([1, 2, 3, 4], widget.Value.RootRect);
        // Arguments are recorded as text, and a rectangle becomes one argument with its four
        // numbers joined by commas.
        Assert.Equal(["2", "99", "40,420,1000,400"], NativeSdkStandIn.CallsOf("showAdsStatic").First().Args.Take(3));
        Assert.Single(LinesContaining("Ads:requestGameOverBigAdsCallback{\"result\":\"0\"}"));
    }

    [Fact]
    public void The_banner_is_remembered_with_its_position()
    {
        StartSdk(new NativeSdkSettings());

        Ads.ShowBanner(1, true);
        Assert.Equal((true, 1), (StandInAds.BannerVisible, StandInAds.BannerPosition));
        AdsManager.ShowBannerStatic(2);
        // Hiding changes the visibility alone. The position stays at 2, from the latest show.
        Ads.HideBanner();

        Assert.Equal((false, 2), (StandInAds.BannerVisible, StandInAds.BannerPosition));
        Assert.Equal(1f, AdsManager.GetBannerSizeScale(2));
    }

    [Fact]
    public void Removing_adverts_twice_saves_once_and_finds_them_removed_the_second_time_and_the_state_outlives_the_run()
    {
        StartSdk(new NativeSdkSettings());

        AdsManager.SetRemoveAds_M();
        // The second call finds the state already set, so it logs that and makes no further native
        // call or save.
        AdsManager.SetRemoveAds_M();

        Assert.Single(NativeSdkStandIn.CallsOf("setRemoveAdsStatic"));
        Assert.Single(LinesContaining("缓存SDK数据:"));
        Assert.Single(LinesContaining("Ads:已经处于去广告状态了"));
        Assert.Equal(1, CashDataUtility.SDKCashData.RemoveAdsState);
        NativeSdkStandIn.Reset();
        Assert.Equal((1, true), (AdsManager.GetRemoveAdsState(), AdsManager.IsOpenRemoveAds()));

        AdsManager.SetRestoreAdsStatic_Override();

        Assert.Equal((0, 0, false), (AdsManager.GetRemoveAdsState(), CashDataUtility.SDKCashData.RemoveAdsState, AdsManager.IsOpenRemoveAds_Override()));
        // One save for the removal and one for the restore; the repeated removal added none.
        Assert.Equal(2, LinesContaining("缓存SDK数据:").Count());
    }
}
