/*
 * Tests the way of a reward video from the request to the reward: ShowVide asks for a video, the
 * answer comes back as a native message or a direct call of afterVideo, and the waiting callback
 * is paid. The constructor records the three video messages in _events and Grant records the
 * callbacks in _grants, so a test can compare their order and number. Settings that must hold from
 * the start are made before StartSdk, which starts the SDK and forgets the start-up messages.
 * NativeMessages.Held keeps the answers back when a test wants to choose their moment.
 */
using System.Numerics;
using GameFramework.Tests.Core;
using GameFramework.Tests.Support;
using Platform.Input;
using Platform.NativeSdk;
using Platform.Timing;

namespace GameFramework.Tests.Sdk;

public sealed class RewardVideoTests : CoreFixture
{
    private readonly List<string> _events = new();
    private readonly List<(string Flag, bool Success)> _grants = new();

    public RewardVideoTests()
    {
        foreach (var name in new[] { GlobalEventType.ShowAdsVideo, GlobalEventType.AdsPlayCallBack, GlobalEventType.VideoButtonStatus })
        {
            // Each message becomes one text, the name followed by a space and the value for each
            // argument, as in "VideoButtonStatus 2". A message without arguments is the bare name.
            MsgDispatcher.AddEventListener(name, args => _events.Add(name + string.Concat((args ?? []).Select(a => " " + Util.ValueText(a)))));
        }
        // A quarter of a second is exact in binary, so times added up over frames can be compared
        // for equality.
        Host.FrameTime = 0.25f;
    }

    private static AdsManager Ads => AdsManager.Instance!;

    private void Grant(string flag, bool success) => _grants.Add((flag, success));

    /// <summary>
    /// InitSDK and the first frame send messages of their own, and clearing them lets the tests
    /// compare whole lists.
    /// </summary>
    private void StartSdk()
    {
        VLQSDKManager.InitSDK();
        Host.RunFrame();
        _events.Clear();
    }

    [Fact]
    public void A_video_through_the_stand_in_grants_once_with_its_messages_in_order()
    {
        StartSdk();

        // The flag reaches the callback as a number counted from zero: Flag2 arrives as "1".
        Ads.ShowVide(VideFlag.Flag2, Grant);
        Assert.True(Host.RunUntil(() => _grants.Count > 0, 100));
        // A second answer for the same video. It is parsed and announced again, which gives the
        // two log lines and two messages below, but the callback has been used up and pays nothing
        // more.
        NativeMessages.Post(NativeSdkStandIn.AnswerObject, "afterVideo", "{\"videoFlag\":\"1\",\"result\":\"0\"}");
        Host.RunFrames(2);

        Assert.Equal([("1", true)], _grants);
        Assert.Equal(["GF_ShowAdsVideo", "GF_AdsPlayCallBack True", "VideoButtonStatus 2"], _events.Take(3));
        Assert.Equal(2, _events.Count(e => e == "GF_AdsPlayCallBack True"));
        Assert.Single(LinesContaining("调用安卓showVideoStatic:  flag[1]"));
        Assert.Equal(2, LinesContaining("Ads:解析视频回调：videoFlag[1] result[0] ").Count());
        Assert.False(GlobalData.IsLookVideo);
    }

    public static TheoryData<bool> CloseByClick => new() { true, false };

    [Theory]
    [MemberData(nameof(CloseByClick))]
    public void Closing_the_overlay_early_grants_nothing_and_keeps_the_input_from_the_game(bool click)
    {
        // With overlays on, the video stays open until it is closed or ends, which gives the test
        // time to close it early.
        NativeSdkStandIn.ShowsOverlays = true;
        StartSdk();
        Ads.ShowVide(VideFlag.Flag3, Grant);
        Host.RunFrames(2);
        Assert.True(NativeSdkStandIn.VideoOverlay.IsOpen);
        Assert.True(GlobalData.IsLookVideo);

        if (click)
        {
            Host.Tap(new Vector2(605f, 906f));
        }
        else
        {
            Host.PressKey(Key.Back);
        }
        Host.RunFrames(2);

        Assert.False(NativeSdkStandIn.VideoOverlay.IsOpen);
        Assert.Equal([("2", false)], _grants);
        // A Back press that went past the overlay to the game would show up here as a request for
        // the exit dialog.
        Assert.Empty(NativeSdkStandIn.CallsOf("showExitDialog"));
    }

    /// <summary>
    /// With quarter-second frames, 4 frames are 1 s and the second request is dropped. 16 frames
    /// are exactly 4 s, which already counts as long enough, so both requests reach the SDK.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(16, 2)]
    public void A_repeat_within_four_seconds_is_dropped_and_leaves_the_first_callback_waiting(int quarterSeconds, int shown)
    {
        StartSdk();
        // The first answer has to wait, or it would use up the first callback before the second
        // request is made.
        NativeMessages.Held = true;
        var late = new List<(string, bool)>();
        var start = EngineTime.UnscaledTime;

        Ads.ShowVide(VideFlag.Flag1, Grant);
        Host.RunFrames(quarterSeconds);
        Assert.Equal(start + quarterSeconds / 4d, EngineTime.UnscaledTime);
        // A separate list for the second callback shows which of the two gets paid.
        Ads.ShowVide(VideFlag.Flag2, (flag, ok) => late.Add((flag, ok)));
        Host.RunFrames(2);
        // Delivers one message, the answer to the first video, which is why the flag is "0" in
        // both rows. After an accepted second request that answer pays the second callback,
        // because the newer one has replaced the first.
        NativeMessages.DeliverNext();

        Assert.Equal(shown, NativeSdkStandIn.CallsOf("showVideoStatic").Count());
        Assert.Equal(shown == 1 ? [("0", true)] : [], _grants);
        Assert.Equal(shown == 1 ? [] : [("0", true)], late);
    }

    [Fact]
    public void A_version_package_grants_after_the_short_wait_without_the_sdk_and_reopens_the_guard()
    {
        AppSetting.IsVersionPackage = true;
        StartSdk();
        // Shorter frames let the test look inside the wait: after one frame nothing is paid yet,
        // after the second the reward is there.
        Host.FrameTime = 0.125f;

        Ads.ShowVide(VideFlag.Flag2, Grant);
        Host.RunFrame();
        // Asked during the wait and dropped without a message. Three requests therefore give two
        // rewards and two GF_ShowAdsVideo messages.
        Ads.ShowVide(VideFlag.Flag3, Grant);
        Assert.Empty(_grants);
        Host.RunFrame();
        Assert.Equal([("1", true)], _grants);
        Ads.ShowVide(VideFlag.Flag3, Grant);
        Host.RunFrames(2);

        Assert.Equal([("1", true), ("2", true)], _grants);
        Assert.Equal(["GF_ShowAdsVideo", "GF_ShowAdsVideo"], _events);
        Assert.Empty(NativeSdkStandIn.CallsOf("showVideoStatic"));
    }

    [Fact]
    public void With_the_sdk_ignored_a_request_answers_at_once_without_reward()
    {
        // Set before the start, so that the last check covers start-up as well: no call at all
        // reaches the native side.
        AppSetting.IsIgnoreSDK = true;
        StartSdk();

        Ads.ShowVide(VideFlag.Flag2, Grant);
        Host.RunFrames(2);

        Assert.Equal([("1", false)], _grants);
        Assert.Equal(["GF_ShowAdsVideo", "GF_AdsPlayCallBack False"], _events);
        Assert.False(GlobalData.IsLookVideo);
        Assert.Empty(NativeSdkStandIn.Calls);
    }

    /// <summary>
    /// The flag and the result may be texts or numbers. A missing field or broken JSON gives an
    /// empty flag and no reward. A lone surrogate stays as its escape text, and a result too large
    /// for a double counts as not zero.
    /// </summary>
    [Theory]
    [InlineData("{\"videoFlag\":\"2\",\"result\":\"0\"}", "2", true)]
    [InlineData("{\"videoFlag\":\"2\",\"result\":\"1\"}", "2", false)]
    [InlineData("{}", "", false)]
    [InlineData("not json", "", false)]
    [InlineData("{\"videoFlag\":2,\"result\":0}", "2", true)]
    [InlineData("{\"videoFlag\":\"\\ud800\",\"result\":1e400}", "\\ud800", false)]
    public void An_answer_pays_the_flag_it_names_and_rewards_only_on_result_zero(string data, string flag, bool success)
    {
        StartSdk();
        NativeMessages.Held = true;
        Ads.ShowVide(VideFlag.Flag1, Grant);
        Host.RunFrames(2);
        _events.Clear();

        Ads.afterVideo(data);

        Assert.Equal([(flag, success)], _grants);
        Assert.Equal(["GF_AdsPlayCallBack " + (success ? "True" : "False")], _events);
        Assert.False(GlobalData.IsLookVideo);
    }

    [Fact]
    public void A_rewarded_answer_is_reported_only_when_asked_and_by_the_number_the_sdk_sends()
    {
        StartSdk();
        AppSetting.mineGameModelName = "LevelModel";
        // Of the three answers only the second is reported: the first comes before reporting is
        // switched on, and the third has a result other than 0.
        Ads.afterVideo("{\"videoFlag\":\"1\",\"result\":\"0\"}");
        Ads.IsOpenAdsRepory = true;
        Ads.afterVideo("{\"videoFlag\":\"1\",\"result\":\"0\"}");
        Ads.afterVideo("{\"videoFlag\":\"1\",\"result\":\"1\"}");

        var name = AppSetting.MineGameName;
        Assert.Equal([("videoalive", name), ("videoalive_" + name, "LevelModel")], ReportManager.Instance.SentEvents.Where(e => e.Name.StartsWith("video", StringComparison.Ordinal)));
        // Starting the SDK again switches the reporting off, so a caller has to ask for it anew.
        VLQSDKManager.InitSDK();
        Assert.False(Ads.IsOpenAdsRepory);
    }

    [Theory]
    [InlineData(true, "0", "2", true)]
    [InlineData(true, "0", "1", true)]
    [InlineData(true, "1", "2", false)]
    [InlineData(false, "0", "2", false)]
    public void The_button_status_is_passed_on_only_once_the_sdk_runs_and_outside_store_review(bool started, string designMode, string status, bool passed)
    {
        NativeSdkStandIn.SetAnswer("getDesignModeStatic", designMode);
        if (started)
        {
            StartSdk();
            VLQSDKManager.Instance.GetSDKOpenFunctionState(SDKOpenFunction.AdsVideo, false);
        }
        // Without InitSDK the component is added by hand, so that it can receive a status before
        // the SDK runs.
        var ads = started ? Ads : VLQSDKManager.Instance.SceneObject.AddComponent<AdsManager>();

        ads.setVideoButtonStatus("{\"status\":\"" + status + "\"}");

        Assert.Equal(passed ? ["VideoButtonStatus " + status] : [], _events);
        // The line is logged in every row, so a status that is not passed on still leaves a trace.
        Assert.Single(LinesContaining("Ads:收到插件视频按钮状态：status[" + status + "]"));
        if (passed)
        {
            // Statuses 1 and 2 are both passed on as messages, but only 2 marks a video as ready.
            Assert.Equal(status == "2", VLQSDKManager.Instance.GetSDKOpenFunctionState(SDKOpenFunction.VideoIsReady, false));
        }
    }

    /// <summary>
    /// A version package is ready whatever the SDK says, as in the first row. Otherwise design mode
    /// 0 and a native "true" are both needed, and the last two rows each lack one of them.
    /// </summary>
    [Theory]
    [InlineData(true, "1", "false", true)]
    [InlineData(false, "0", "true", true)]
    [InlineData(false, "0", "false", false)]
    [InlineData(false, "1", "true", false)]
    public void A_video_is_ready_in_a_version_package_or_when_the_sdk_has_one_outside_store_review(bool versionPackage, string designMode, string native, bool ready)
    {
        AppSetting.IsVersionPackage = versionPackage;
        NativeSdkStandIn.SetAnswer("getDesignModeStatic", designMode);
        NativeSdkStandIn.SetAnswer("isVideoReadyStatic", native);

        Assert.Equal(ready, AdsManager.isVideoReady());
    }
}
