/*
 * Tests the 2D and 3D video buttons from click to reward: their states, cool-downs, callbacks and
 * reported events. The constructor loads one row for each show type, starts the SDK and then holds
 * back native messages, so a video stays unanswered until AnswerVideo calls the ads manager
 * itself. A test makes a button, runs frames so that it can settle, clicks it, and then reads the
 * events, log lines and native calls.
 */
using GameFramework.Tests.Core;
using Platform.NativeSdk;
using Platform.Scene;
using Platform.UI.Events;

namespace GameFramework.Tests.Sdk;

public sealed class VideoButtonTests : CoreFixture
{
    private const int RewardId = 1;
    private const int MultipleId = 2;
    private const int ConditionId = 3;

    public VideoButtonTests()
    {
        // The rows are in place before a button is made, because a button looks up its row by
        // videoID.
        VideoBtnManager.SetVideoBtnData(new Dictionary<int, VideoBtnData>
        {
            [RewardId] = Row(RewardId, BtnShowType.SingleShow, VideFlag.Flag1, "btn_NextLevelByAD"),
            [MultipleId] = Row(MultipleId, BtnShowType.MultipleShow, VideFlag.Flag3, string.Empty),
            [ConditionId] = Row(ConditionId, BtnShowType.Condition, VideFlag.Flag2, "ClaimADBtn"),
        });
        VLQSDKManager.InitSDK();
        // Runs before messages are held, so whatever the start posted can still be delivered.
        Host.RunFrame();
        // The stand-in's own answers are held back: each test answers the video it asked for.
        NativeMessages.Held = true;
    }

    private static ReportManager Reports => ReportManager.Instance;

    /// <summary>The flags of the videos the ads manager asked the native side to show.</summary>
    private static IEnumerable<string?> Shown => NativeSdkStandIn.CallsOf(NativeSdkStandIn.ShowVideoMethod).Select(c => c.Args[0]);

    /// <summary>Waits for the video asked for, then answers it as the native side would.</summary>
    private void AnswerVideo(string result)
    {
        // The wait ends as soon as a request has been recorded, so in a test with several videos
        // it would cover the first one only. The answer carries the flag of the latest request;
        // result "0" means success and "1" failure.
        Assert.True(Host.RunUntil(() => Shown.Any(), 30));
        AdsManager.Instance!.afterVideo("{\"videoFlag\":\"" + Shown.Last() + "\",\"result\":\"" + result + "\"}");
    }

    [Fact]
    public void A_click_on_a_ready_button_reports_the_funnel_asks_once_and_hands_the_success_on_once()
    {
        var button = UiButton(RewardId);
        var results = new List<bool>();
        button.AddVideoPlayCallBack(results.Add);
        // The button needs these frames to become Active; the click comes after that.
        Host.RunFrames(2);
        Assert.Equal(BtnState.Active, button.ButtonState);

        button.Click();
        AnswerVideo("0");

        Assert.Equal(["0"], Shown);
        Assert.Equal([true], results);
        // The order matters: show, click, play and success form the funnel, followed by the plain
        // reward event and the one with the game's name. Filtering by the "video" prefix leaves
        // out unrelated events.
        Assert.Equal(["video_show", "video_click", "video_play", "video_success", "videoreward", "videoreward_" + AppSetting.MineGameName],
            Reports.SentEvents.Select(e => e.Name).Where(n => n.StartsWith("video", StringComparison.Ordinal)));
        Assert.Contains(("videoreward_" + AppSetting.MineGameName, "btn_NextLevelByAD"), Reports.SentEvents);
        // The payload takes its name and parameters from the row, here the report label, "p1" and
        // "p2".
        Assert.Contains(("video_click", "{\"mode_level\":0,\"mode_name\":\"None\",\"video_name\":\"btn_NextLevelByAD\",\"video_param1\":\"p1\",\"video_param2\":\"p2\",\"game_name\":\"" + AppSetting.MineGameName + "\"}"), Reports.SentEvents);
    }

    [Fact]
    public void The_play_cool_down_of_2d_buttons_leaves_a_3d_button_free()
    {
        var first = UiButton(RewardId);
        var second = UiButton(RewardId);
        var model = ModelButton(RewardId);
        Host.RunFrames(2);

        first.Click();
        // After 60 frames the second 2D button is still refused by the cool-down that the first
        // one started, while the 3D button plays. That makes two video_play events from three
        // clicks.
        Host.RunFrames(60);
        second.Click();
        ((IModelClickReceiver)model).ModelClicked(null!);

        Assert.Equal(2, Reports.SentEvents.Count(e => e.Name == "video_play"));
        Assert.Single(LinesContaining("目前正处于视频播放CD中:"));
        Assert.Single(LinesContaining("点击OnMouseDown"));
    }

    [Fact]
    public void A_click_while_no_video_is_ready_reports_and_fires_false_but_asks_nothing_and_starts_no_play_cool_down()
    {
        var button = UiButton(RewardId);
        var clicks = new List<bool>();
        button.AddVideoBtnEvent(clicks.Add);
        Host.RunFrames(2);
        // Forces the state in which the button can be clicked but has no video to show.
        button.SetButtonState(BtnState.ActiveNotClick);

        // Three clicks give two callbacks: the first fires false, the second falls into the click
        // cool-down, and the third comes 40 frames later and fires false again.
        button.Click();
        button.Click();
        Host.RunFrames(40);
        button.Click();

        Assert.Empty(Shown);
        Assert.Equal([false, false], clicks);
        Assert.Single(LinesContaining("目前正处于视频点击CD中"));
        Assert.Empty(LinesContaining("目前正处于视频播放CD中"));
        Assert.Equal(2, Reports.SentEvents.Count(e => e.Name == "video_click"));
    }

    [Fact]
    public void A_condition_button_stays_hidden_until_asked_and_then_shows_by_the_video()
    {
        var button = UiButton(ConditionId);
        Host.RunFrames(2);
        Assert.False(button.SceneObject.ActiveSelf);

        // The check does more than answer: it also shows the button and brings it to Active and
        // Ready.
        Assert.True(button.CheckCanShowVideo());

        Assert.True(button.SceneObject.ActiveSelf);
        Assert.Equal((BtnState.Active, BtnReportState.Ready), (button.ButtonState, button.ReportState));
    }

    [Fact]
    public void A_multiple_show_button_reports_a_failure_and_its_funnel_again_a_second_later()
    {
        var button = UiButton(MultipleId);
        var results = new List<bool>();
        button.AddVideoPlayCallBack(results.Add);
        Host.RunFrames(40);
        Assert.Equal(BtnReportState.Ready, button.ReportState);

        button.Click();
        AnswerVideo("1");
        // Checked before more frames run, since the state goes back to Ready soon after.
        Assert.Equal(BtnReportState.None, button.ReportState);
        Assert.Equal([false], results);
        // These frames let the button start its funnel again after the failure.
        Host.RunFrames(40);

        Assert.Equal(BtnReportState.Ready, button.ReportState);
        Assert.Contains(Reports.SentEvents, e => e.Name == "video_fail");
    }

    [Fact]
    public void A_success_without_a_report_label_sends_only_the_plain_old_event()
    {
        // The multiple-show row has no report label, so the event with the game's name as a suffix
        // is left out and the plain one is sent. Its flag gives "videounlock" where the reward row
        // gives "videoreward".
        var button = UiButton(MultipleId);
        Host.RunFrames(2);

        button.Click();
        AnswerVideo("0");

        Assert.Contains(("videounlock", AppSetting.MineGameName), Reports.SentEvents);
        Assert.DoesNotContain(Reports.SentEvents, e => e.Name.StartsWith("videounlock_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_button_without_a_row_hides_and_the_same_id_again_changes_nothing()
    {
        // No row has the id 99, so this button hides itself and logs the id.
        var missing = UiButton(99);
        var button = UiButton(RewardId);
        Host.RunFrames(2);

        // The id is already set, so this writes a log line and leaves the button showing.
        button.ResetVideoBtnData(RewardId);

        Assert.False(missing.SceneObject.ActiveSelf);
        Assert.Single(LinesContaining("未找到视频按钮数据===[99]"));
        Assert.Single(LinesContaining("设置的ID与已有的ID是一样的=[1]"));
        Assert.True(button.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The two parameters are the same for all rows and come back in the event payloads, so
    /// changing them here changes the expected JSON as well.
    /// </summary>
    private static VideoBtnData Row(int id, BtnShowType show, VideFlag flag, string label) =>
        new() { id = id, showType = show, VideFlag = flag, AudioId = -1, Video_param1 = "p1", Video_param2 = "p2", ReportLable = label };

    private static UIVideoBtn UiButton(int id) => Button<UIVideoBtn>(b => b.videoID = id);

    private static ModelVideoBtn ModelButton(int id) => Button<ModelVideoBtn>(b => b.videoID = id);

    /// <summary>The button is set up on an inactive object, as a template would, then woken.</summary>
    private static T Button<T>(Action<T> setUp) where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        // Done before the component is added, so the button cannot wake and look up its row until
        // setUp has given it a videoID.
        obj.SetActive(false);
        var button = obj.AddComponent<T>();
        setUp(button);
        obj.SetActive(true);
        return button;
    }
}
