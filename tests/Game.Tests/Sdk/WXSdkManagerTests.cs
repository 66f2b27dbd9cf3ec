/*
 * Drives WXSdkManager both before and after a handler is given to it through Init, and checks what
 * reaches that handler. The nested RecordingHandler writes most calls as text into a list, so a
 * test compares the whole list, and with it the order and the absence of extra calls. The
 * send-once tests also depend on the cash data file: CashDataUtility.Load has to run before an
 * event can be marked as sent, and the mark is shared with ReportManager. Log lines come from the
 * fixture and show why a call was dropped.
 */
using GameFramework.Tests.Core;
using Platform.Logging;

namespace GameFramework.Tests.Sdk;

public sealed class WXSdkManagerTests : CoreFixture
{
    private readonly WXSdkManager _facade = new();
    private readonly RecordingHandler _handler = new();

    /// <summary>
    /// Sent marks are written to this file, so one left by an earlier test would make an event here
    /// count as already sent.
    /// </summary>
    public WXSdkManagerTests() => File.Delete(CashDataUtility.CashDataPath);

    [Fact]
    public void Without_a_handler_calls_do_nothing_the_getters_give_null_and_ads_are_not_ready()
    {
        _facade.ShowVideo((_, _) => { });
        _facade.Login(1, (_, _) => { });

        // Asked twice because the count below covers all the calls of this test: exactly two lines
        // may carry this warning, which says the ad instance is not initialised.
        Assert.False(_facade.AdsIsReady());
        Assert.False(_facade.AdsIsReady());
        Assert.Null(_facade.GetOnlineConfigParams("k"));
        Assert.Null(_facade.GetAccountInfoSync());
        Assert.Equal(2, Lines.Count(l => l.Severity == LogSeverity.Warning && l.Text == "微信广告实例未初始化"));
    }

    [Fact]
    public void A_handler_gets_each_call_with_its_arguments()
    {
        _facade.Init(_handler);

        _facade.ReportEventCount("e", "l", WxReportType.Count);
        _facade.ShareAppMessage("t", "img");

        Assert.True(_facade.AdsIsReady());
        Assert.Equal("v:k", _facade.GetOnlineConfigParams("k"));
        // Three entries for four calls, because the handler answers GetOnlineConfigParams without
        // recording it. AdsIsReady comes last, since the assertion above is what called it.
        Assert.Equal(["ReportEventCount e l Count", "ShareAppMessage t img", "AdsIsReady"], _handler.Calls);
    }

    [Fact]
    public void An_event_once_waits_for_a_handler_then_is_sent_once_and_counts_for_the_analytics_check_too()
    {
        CashDataUtility.Load();

        // With no handler yet, this call must leave the event unmarked; otherwise the next one,
        // with a 1, would be refused.
        _facade.OnNewEventOnlyOnce("first", "{}");
        _facade.Init(_handler);
        _facade.OnNewEventOnlyOnce("first", "{\"a\":1}");
        _facade.OnNewEventOnlyOnce("first", "{\"a\":2}");

        Assert.Equal(["OnNewEvent first {\"a\":1}"], _handler.Calls);
        // False means the id is already used up: the handler's send and the analytics check
        // consult the same mark.
        Assert.False(ReportManager.Instance.CheckWebGLEventOnce("first"));
        // Two refusals have happened by now, the repeated send and the analytics check, and each
        // leaves an "already reported" line.
        Assert.Equal(2, LinesContaining("WX：单次上报事件[first]已经上报过").Count());
        // The mark has to be on disk and not only in memory, or the event would go out again after
        // a restart.
        Assert.Contains("\"first\"", File.ReadAllText(CashDataUtility.CashDataPath), StringComparison.Ordinal);
    }

    [Fact]
    public void An_event_the_analytics_sent_once_is_not_sent_again_and_without_the_cache_nothing_is_sent()
    {
        _facade.Init(_handler);
        // The cache is not loaded yet, so the event is dropped with a "not initialised" line even
        // though a handler is present.
        _facade.OnNewEventOnlyOnce("shared", "{}");
        Assert.Single(LinesContaining("SDK未初始化完成"));

        CashDataUtility.Load();
        // The first check answers true and sets the mark in the same step, which is what blocks
        // the send on the next line.
        Assert.True(ReportManager.Instance.CheckWebGLEventOnce("shared"));
        _facade.OnNewEventOnlyOnce("shared", "{}");

        Assert.Empty(_handler.Calls);
    }

    private sealed class RecordingHandler : WXSdkHandler
    {
        /// <summary>
        /// Entries stay in call order, and the tests compare them as exact text, so changing a
        /// format below breaks those assertions.
        /// </summary>
        public List<string> Calls { get; } = new();

        public override void Update() => Calls.Add("Update");

        public override void CreateBanner(WXCreateBannerAdParam[] param) => Calls.Add("CreateBanner");

        public override void CreateInterstitial(WXCreateInterstitialAdParam[] param) => Calls.Add("CreateInterstitial");

        public override void CreateVideo(WXCreateRewardedVideoAdParam[] param) => Calls.Add("CreateVideo");

        public override void ShowBanner() => Calls.Add("ShowBanner");

        public override void HideBanner() => Calls.Add("HideBanner");

        public override void ShowInterstitial() => Calls.Add("ShowInterstitial");

        public override void ShowVideo(Action<string, bool> callback) => Calls.Add("ShowVideo");

        public override bool AdsIsReady()
        {
            Calls.Add("AdsIsReady");
            return true;
        }

        public override void ReportEventNow(string eventStr, string labelStr) => Calls.Add($"ReportEventNow {eventStr} {labelStr}");

        public override void ReportEventCount(string eventStr, string labelStr, WxReportType reportType) =>
            Calls.Add($"ReportEventCount {eventStr} {labelStr} {reportType}");

        public override void OnNewEvent(string eventId, string jsonProperties) => Calls.Add($"OnNewEvent {eventId} {jsonProperties}");

        public override void ShareAppMessage(string title, string imgURL) => Calls.Add($"ShareAppMessage {title} {imgURL}");

        /// <summary>
        /// Answers without adding to Calls; the "v:" prefix proves that the value came from here
        /// and that the key was passed on.
        /// </summary>
        public override string GetOnlineConfigParams(string paramKey) => "v:" + paramKey;

        public override void ShowToast(string msg) => Calls.Add("ShowToast " + msg);

        public override WXAccountInfo GetAccountInfoSync() => new();
    }
}
