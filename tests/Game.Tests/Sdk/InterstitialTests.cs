/*
 * Exercises the ad calls of AdsManager against a scripted FakeNativeSdk, from the time gate in
 * front of interstitials to the game freeze around them and the banner calls. A test scripts the
 * native answers, calls Ads, and then compares the recorded native calls, the log lines and
 * EngineTime.TimeScale. Gate passes are heard through the ShowInterst event and gathered in
 * _passes. Freezes and posted native answers depend on frames, so those tests run the Host before
 * they assert.
 */
using GameFramework.Tests.Core;
using GameFramework.Tests.Support;
using Platform.NativeSdk;
using Platform.Scene;
using Platform.Timing;
using Platform.UI.Events;

namespace GameFramework.Tests.Sdk;

public sealed class InterstitialTests : CoreFixture
{
    /// <summary>
    /// Start of the gate's own log line. It serves to find the line and also to cut off whatever
    /// precedes it, so the expected text can be compared from this point on.
    /// </summary>
    private const string GateLine = "Ads:App运行时长为[";

    private readonly FakeNativeSdk _native = new();
    private readonly List<string> _passes = new();

    /// <summary>
    /// InitSDK runs before any test body uses Ads. The listener adds one entry to _passes per
    /// ShowInterst event, so the count equals the number of gate passes. A frame is fixed at 0.125
    /// seconds, which makes half a second exactly four frames; the frame counts in the freeze tests
    /// rest on that.
    /// </summary>
    public InterstitialTests()
    {
        VLQSDKManager.InitSDK();
        MsgDispatcher.AddEventListener(GlobalEventType.ShowInterst, _ => _passes.Add(GlobalEventType.ShowInterst));
        Host.FrameTime = 0.125f;
    }

    private static AdsManager Ads => AdsManager.Instance!;

    /// <summary>The interstitial calls that reached the native side, in order.</summary>
    private IEnumerable<string> InterstitialCalls =>
        _native.Calls.Select(c => c.Method).Where(m => m.Contains("nterstitial", StringComparison.Ordinal));

    /// <summary>
    /// The boundary is inclusive: with a wait of 60 seconds, a run time of 59 fails and 60 passes.
    /// A pass sends the event and writes no gate line, while a refusal sends no event and writes
    /// one line holding both numbers.
    /// </summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void The_gate_opens_once_the_app_has_run_as_long_as_the_first_interstitial_waits(int runSeconds, bool opens)
    {
        _native.Script("getDurationTimeStatic", runSeconds);
        Ads.SetFirstInterstTimes(60f);

        Assert.Equal(opens, Ads.CheckCanShowInterst());

        Assert.Equal(opens ? 1 : 0, _passes.Count);
        Assert.Equal(opens ? [] : ["Ads:App运行时长为[59],设置的插屏第一次显示时间为[60] 是否显示插屏[False]"],
            Lines.Select(l => l.Text).Where(l => l.Contains(GateLine, StringComparison.Ordinal)).Select(l => l[l.IndexOf(GateLine, StringComparison.Ordinal)..]));
    }

    /// <summary>
    /// Either source alone removes adverts: the SDK answering 1, or the cached state being 1. Each
    /// source has its own log line, so the row also shows which of the two was found.
    /// </summary>
    [Theory]
    [InlineData(1, 0, AdsManager.SdkRemovedAdsLine)]
    [InlineData(0, 1, AdsManager.FrameworkRemovedAdsLine)]
    public void With_adverts_removed_no_banner_or_interstitial_goes_out_and_the_gate_shuts_without_its_line(int sdkState, int cacheState, string removedLine)
    {
        _native.Script("getRemoveAdsState", sdkState);
        CashDataUtility.SDKCashData.RemoveAdsState = cacheState;

        Ads.ShowBanner(1, true);
        Ads.ShowInterst(true);
        Ads.ShowTimerInterst("level", true);

        Assert.False(Ads.IsCanShowInters());
        Assert.DoesNotContain(_native.Calls, c => c.Method == "showBannerStatic" || c.Method.Contains("nterstitial", StringComparison.Ordinal));
        Assert.Empty(_passes);
        Assert.Empty(LinesContaining(GateLine));
        // One line for each of the four calls above: the banner, the two interstitial shows and
        // the readiness query.
        Assert.Equal(4, LinesContaining(removedLine).Count());
        // A frame is run before the time scale is read, so a freeze started by the pausing calls
        // above would show here.
        Host.RunFrame();
        Assert.Equal(1f, EngineTime.TimeScale);
    }

    /// <summary>
    /// Each row holds the kind of call, whether an interstitial is loaded, the native calls
    /// expected in order, and whether the game freezes. The plain kind freezes although loaded is
    /// false, because it never asks the SDK for readiness.
    /// </summary>
    public static TheoryData<string, bool, string[], bool> Shows => new()
    {
        { "new", true, ["showInterstitialResult", "isInterstitialReadyStatic"], true },
        { "new", false, ["showInterstitialResult", "isInterstitialReadyStatic"], false },
        { "timer", true, ["showInterstitialResult", "isInterstitialReadyStatic"], true },
        { "plain", false, ["showInterstitialStatic"], true },
    };

    [Theory]
    [MemberData(nameof(Shows))]
    public void A_named_interstitial_freezes_the_game_only_when_the_sdk_has_one_loaded_asked_after_the_request(string kind, bool loaded, string[] calls, bool freezes)
    {
        _native.Script("showInterstitialResult", true);
        _native.Script("isInterstitialReadyStatic", loaded);

        switch (kind)
        {
            case "new":
                Ads.ShowInterstNew("level", IsPauseGame: true);
                break;
            case "timer":
                Ads.ShowTimerInterst("level", IsPauseGame: true);
                break;
            default:
                Ads.ShowInterst(IsPauseGame: true);
                break;
        }
        Host.RunFrame();

        // The order matters here: the show request comes first and the readiness question second,
        // and it is the readiness answer that decides the freeze.
        Assert.Equal(calls, InterstitialCalls);
        Assert.Equal(freezes ? 0f : 1f, EngineTime.TimeScale);
        Assert.Equal(freezes ? 1 : 0, LinesContaining(AdsManager.PauseLine).Count());
        // The timer kind goes to the native side as mtype 1 and the new kind as 0. The plain kind
        // has no mtype, so both lines that contain one are expected zero times for it.
        var mtype = kind == "timer" ? "1" : "0";
        Assert.Equal(kind == "plain" ? 0 : 1, LinesContaining($"调用安卓showInterstitialResult:: game[SDKTest]interName[level]mtype[{mtype}] 返回值为：[True]").Count());
        Assert.Equal(kind == "plain" ? 0 : 1, LinesContaining($"调用代理层isInterstitialReadyStatic:game[SDKTest]mtype[{mtype}] 结果为:[{Util.ValueText(loaded)}]").Count());
        Assert.Equal(kind == "plain" ? 1 : 0, LinesContaining("调用安卓showInterstitialStatic: game[SDKTest]").Count());
    }

    /// <summary>
    /// The gate event is sent once even when nothing is loaded, so it announces the gate and not a
    /// ready interstitial. In the timer row the mtype parameter is unused; the timer query sends 1
    /// by itself.
    /// </summary>
    [Theory]
    [InlineData(false, "1", true)]
    [InlineData(true, "0", false)]
    [InlineData(true, "1", true)]
    public void A_readiness_query_passes_the_gate_and_announces_it_whether_or_not_one_is_loaded(bool timer, string mtype, bool loaded)
    {
        _native.Script("isInterstitialReadyStatic", loaded);

        var ready = timer ? Ads.IsCanShowTimerInters() : Ads.IsCanShowInters(mtype);

        Assert.Equal(loaded, ready);
        Assert.Single(_passes);
        Assert.Equal(timer ? "1" : mtype, Assert.Single(_native.Calls, c => c.Method == "isInterstitialReadyStatic").Args[1]);
    }

    /// <summary>
    /// No run time is scripted, so a wait of one second is enough to fail the gate. The query then
    /// returns false without an interstitial call to the native side.
    /// </summary>
    [Fact]
    public void A_failed_gate_asks_no_readiness()
    {
        Ads.SetFirstInterstTimes(1f);

        Assert.False(Ads.IsCanShowInters());

        Assert.Empty(InterstitialCalls);
    }

    /// <summary>
    /// Only a result of "1" counts as opened. An answer without a result, or one that is no JSON at
    /// all, still reaches the subscribers, as false.
    /// </summary>
    [Theory]
    [InlineData("{\"result\":\"1\"}", true)]
    [InlineData("{\"result\":\"0\"}", false)]
    [InlineData("{}", false)]
    [InlineData("opened", false)]
    public void The_open_answer_tells_the_subscribers_whether_it_opened_and_the_close_answer_that_it_closed(string answer, bool opened)
    {
        var heard = new List<bool>();
        var closes = 0;
        Ads.InterstPlayCallBack += heard.Add;
        Ads.InterstCloseCallBack += () => closes++;

        // Both answers are posted before a single frame is run, and the subscribers are checked
        // only after that frame.
        NativeMessages.Post(NativeSdkStandIn.AnswerObject, "showInterstitialResult", answer);
        NativeMessages.Post(NativeSdkStandIn.AnswerObject, "showInterstitialClose", null);
        Host.RunFrame();

        Assert.Equal([opened], heard);
        Assert.Equal(1, closes);
        Assert.Single(LinesContaining("Ads:收到插屏打开结果回调：" + answer));
        Assert.Single(LinesContaining("Ads:收到插屏关闭回调"));
    }

    /// <summary>
    /// At 0.125 seconds a frame, three frames make 0.375 seconds and the game is still frozen; two
    /// more make 0.625 and it runs again. The wait has to follow real time, because scaled time
    /// stands still at a scale of 0 and the freeze would not end.
    /// </summary>
    [Fact]
    public void A_freeze_with_nothing_loaded_stops_time_for_half_a_real_second_and_logs_both_ends()
    {
        Ads.StartRoutine(Ads.Wait05());
        Host.RunFrames(3);
        Assert.Equal(0f, EngineTime.TimeScale);
        Assert.Null(Ads.eventSystem);
        Host.RunFrames(2);

        Assert.Equal(1f, EngineTime.TimeScale);
        Assert.Equal([AdsManager.PauseLine, AdsManager.ResumeLine], Lines.Select(l => l.Text).Where(l => l.Contains("游戏---开始", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The second freeze starts two frames, or 0.25 seconds, after the first. When the first one
    /// ends it must not restore anything, since the second still holds the game. The row with scale
    /// 0 shows that the scale found is put back rather than 1, and the "off" row that an inactive
    /// event system is not switched on.
    /// </summary>
    [Theory]
    [InlineData(1f, "on")]
    [InlineData(0f, "on")]
    [InlineData(1f, "off")]
    [InlineData(0.5f, "none")]
    public void Overlapping_freezes_hold_the_game_until_the_last_ends_then_put_back_the_scale_and_the_event_system_they_found(float scale, string system)
    {
        var events = system == "none" ? null : new SceneObject("Events").AddComponent<PointerEventSystem>();
        events?.SceneObject.SetActive(system == "on");
        Host.RunFrame();
        EngineTime.TimeScale = scale;

        Ads.StartRoutine(Ads.Wait05());
        Host.RunFrames(2);
        Ads.StartRoutine(Ads.Wait05());
        // The first resume line marks the end of the first freeze only, so the scale must still be
        // 0 and no event system current.
        Assert.True(Host.RunUntil(() => LinesContaining(AdsManager.ResumeLine).Any(), 10));
        Assert.Equal(0f, EngineTime.TimeScale);
        Assert.Null(PointerEventSystem.Current);
        Assert.True(Host.RunUntil(() => LinesContaining(AdsManager.ResumeLine).Count() == 2, 10));

        Assert.Equal(scale, EngineTime.TimeScale);
        Assert.Equal(system == "on" ? events : null, PointerEventSystem.Current);
        // Without an event system the null fallback gives false, which matches the expectation for
        // "none".
        Assert.Equal(system == "on", events?.SceneObject.ActiveSelf ?? false);
        Assert.Null(Ads.eventSystem);
    }

    [Fact]
    public void The_banner_shows_hides_and_reports_its_scale_through_the_bridge()
    {
        _native.Script("getBannerSizeScale", 1.5f);

        Ads.ShowBanner(1, true);
        AdsManager.ShowBannerStatic(2);
        Ads.HideBanner();

        Assert.Equal(1.5f, AdsManager.GetBannerSizeScale(1));
        // Both banner overloads reach the same native method, one with two arguments and one with
        // the position alone. The entry for hiding ends in a space because its argument list joins
        // to nothing.
        Assert.Equal(["showBannerStatic 1,True", "showBannerStatic 2", "hideBannerStatic ", "getBannerSizeScale 1"],
            _native.Calls.Where(c => c.Method.Contains("Banner", StringComparison.Ordinal)).Select(c => c.Method + " " + string.Join(",", c.Args)));
        Assert.Single(LinesContaining("调用安卓showBannerStatic: pos[2]"));
        Assert.Single(LinesContaining("调用安卓getBannerSizeScale:: pos[1] 返回值为：[1.5]"));
    }
}
