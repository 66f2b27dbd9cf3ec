/*
 * Tests how a report record turns into JSON and how ReportManager caches records, logs them and
 * passes them to the native side. Most tests call the shared manager and then read the calls kept
 * by NativeSdkStandIn or the log lines of the fixture. The static model name decides which level
 * counters go out, so it is set before the call that reads it. Two small record classes at the end
 * give the tests shapes whose members and order they control.
 */
using System.Text.Json;
using GameFramework.Tests.Core;
using Platform.NativeSdk;
using Platform.Timing;

namespace GameFramework.Tests.Sdk;

public sealed class ReportRecordTests : CoreFixture
{
    private static ReportManager Report => ReportManager.Instance;

    [Fact]
    public void A_record_writes_its_own_members_in_order_then_the_game_name_and_skips_the_empty_ones()
    {
        var record = new LevelRecord { mode_level = 12, mode_name = "LevelModel", activity_mode1 = "3", game_name = "Demo" };
        Assert.Equal("{\"mode_level\":12,\"mode_name\":\"LevelModel\",\"activity_mode1\":\"3\",\"game_name\":\"Demo\"}", record.ToJson());

        // Clearing resets the record's own members, numbers to null and texts to "", but keeps
        // game_name.
        record.ClearProperties();
        Assert.Equal("{\"game_name\":\"Demo\"}", record.ToJson());
        Assert.Equal("", record.mode_name);

        // Zero is a value and is written, while null and "" are skipped. Once nothing is left to
        // write, the result is an empty text and not "{}".
        record.mode_level = 0;
        record.game_name = "";
        record.activity_mode1 = "";
        Assert.Equal("{\"mode_level\":0}", record.ToJson());
        record.mode_level = -7;
        Assert.Equal("{\"mode_level\":-7}", record.ToJson());
        record.mode_level = null;
        Assert.Equal("", record.ToJson());
    }

    [Theory]
    [InlineData("say \"hi\"")]
    [InlineData("C:\\path")]
    [InlineData("line\nnext\u0001")]
    [InlineData("上报 ünïcode / <b>")]
    public void Texts_with_quotes_backslashes_or_control_characters_stay_valid_json_and_others_stay_as_they_are(string text)
    {
        var json = new zelta_save_userdata { zelta_data_info = text }.ToJson();

        Assert.Equal(text, JsonDocument.Parse(json).RootElement.GetProperty("zelta_data_info").GetString());
        if (!text.Any(c => c is '"' or '\\' || char.IsControl(c)))
        {
            Assert.Contains(text, json, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_cache_hands_out_one_cleared_instance_per_type_and_a_new_one_only_when_asked()
    {
        var first = Report.GetNewReportJsonData<zelta_error>();
        first.zelta_errorid = 5;
        // The second request clears the same object the caller already holds, so the 5 set through
        // first is gone. A record must be filled and sent before its type is asked for again.
        var again = Report.GetNewReportJsonData<zelta_error>();
        Assert.Same(first, again);
        Assert.Null(again.zelta_errorid);
        Assert.Equal(AppSetting.MineGameName, again.game_name);

        again.zelta_errorid = 9;
        var fresh = Report.GetNewReportJsonData<zelta_error>(IsNew: true);
        Assert.NotSame(first, fresh);
        // The 9 is still there, so the instance made with IsNew did not replace the cached one.
        Assert.Equal(9, Report.GetNewReportJsonData<zelta_error>(ClearProperties: false).zelta_errorid);
    }

    [Fact]
    public void Typed_events_are_logged_and_reach_the_native_side_and_an_empty_record_still_goes()
    {
        File.Delete(NativeSdkStandIn.AnalyticsPath);
        File.Delete(NativeSdkStandIn.StatePath);
        NativeSdkStandIn.Reset();
        var record = Report.GetNewReportJsonData<zelta_error>();
        record.zelta_errorid = 3;
        Report.OnNewEvent(record);
        // With both members null the JSON is an empty text, and the event must still go out with
        // "" as its second argument.
        record.game_name = null;
        record.zelta_errorid = null;
        Report.OnNewEventOnlyOnce(record);
        Report.OnNewEventOnlyOnce(record);

        var json = "{\"zelta_errorid\":3,\"game_name\":\"" + AppSetting.MineGameName + "\"}";
        Assert.Single(LinesContaining("上报：OnNewEvent:key[<b>zelta_error</b>]--JsonProperties[" + json + "]"));
        Assert.Equal(["zelta_error", json], Assert.Single(NativeSdkStandIn.CallsOf("onNewEvent")).Args);
        Assert.All(NativeSdkStandIn.CallsOf("onNewEventOnlyOnce"), c => Assert.Equal(["zelta_error", ""], c.Args));
        // Three reports leave two lines: one for onNewEvent and one for the two once-only calls
        // together.
        var lines = File.ReadAllLines(NativeSdkStandIn.AnalyticsPath);
        Assert.Equal(2, lines.Length);
        Assert.Contains("onNewEventOnlyOnce", lines[1], StringComparison.Ordinal);

        // In the old report mode a typed event stops before the native side, so the one call from
        // above stays the only one.
        ReportManager.useReportType = UseReportType.OldReport;
        Report.OnNewEvent(record);
        Assert.Single(NativeSdkStandIn.CallsOf("onNewEvent"));
    }

    [Fact]
    public void An_attribution_record_is_corrected_and_sent_with_every_property()
    {
        // The record starts with att false on purpose. ReportAttEvent logs the mistake, sets att
        // to true on the caller's own object and then sends it.
        var record = new Attribution { att = false, campaign = "c1" };

        Report.ReportAttEvent(record);

        Assert.True(record.att);
        Assert.Single(LinesContaining("AF归因上报[Attribution],att属性设置错误"));
        var call = Assert.Single(NativeSdkStandIn.CallsOf("onNewEvent"));
        Assert.Equal("Attribution", call.Args[0]);
        Assert.Contains("\"att\":true", call.Args[1], StringComparison.Ordinal);
    }

    /// <summary>
    /// Each extra entry is "key:label", with {0} standing for the game name. LevelModel adds three
    /// events, two of them labelled with level 7, PVPModel adds one, and None leaves just the
    /// general counter.
    /// </summary>
    [Theory]
    [InlineData("None", new string[0])]
    [InlineData("LevelModel", new[] { "starttimes_{0}:LevelModel", "levelstarttimes_{0}:7", "levelFirststarttimes_{0}:7" })]
    [InlineData("PVPModel", new[] { "starttimes_{0}:PVPModel" })]
    public void Level_start_counters_follow_the_model_name(string model, string[] extra)
    {
        AppSetting.mineGameModelName = model;

        Report.StartLevel(7);

        var name = AppSetting.MineGameName;
        // The order of the calls is compared too. The filter takes the method names that begin
        // with onEvent and so leaves out onNewEvent.
        Assert.Equal(["starttimes:" + name, .. extra.Select(e => string.Format(System.Globalization.CultureInfo.InvariantCulture, e, name))],
            NativeSdkStandIn.Calls.Where(c => c.Method.StartsWith("onEvent", StringComparison.Ordinal)).Select(c => c.Args[0] + ":" + c.Args[1]));
    }

    [Fact]
    public void A_failed_level_never_sends_the_level_end_counters()
    {
        // Under this model a level start sends counters of its own, so it is the model in which
        // stray level counters would show up after a failure.
        AppSetting.mineGameModelName = "LevelModel";

        Report.OverLevel(3, IsSuccess: false);

        Assert.Equal(["overtimes", "overtimes_" + AppSetting.MineGameName], NativeSdkStandIn.CallsOf("onEvent").Select(c => c.Args[0]));
    }

    /// <summary>
    /// A count of 0 means no count: the call then carries only the key and the label.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 3)]
    public void An_event_with_a_count_uses_the_three_argument_call(int count, int arguments)
    {
        Report.ReportEvent("k", "l", count);

        Assert.Equal(arguments, Assert.Single(NativeSdkStandIn.CallsOf("onEvent")).Args.Count);
    }

    /// <summary>
    /// The report at 0 s is accepted, the one at 5 s comes too early, and the one at 11 s passes
    /// because it is 11 s after the last accepted one. If a dropped report restarted the wait, 11 s
    /// would be only 6 s after it and would be dropped as well.
    /// </summary>
    [Fact]
    public void Network_reports_are_spaced_ten_unscaled_seconds_apart()
    {
        Host.FrameTime = 0.5f;
        var accepted = new List<double>();
        foreach (var at in new[] { 0d, 5d, 11d })
        {
            Host.RunUntil(() => EngineTime.UnscaledTime >= at);
            Report.ReportGameNetInfo(0, "u" + at, "0", 0, "Timeout", 100);
            // An accepted report leaves its address in the cached record, while a dropped one
            // leaves the earlier address there. The record is read without clearing, which would
            // wipe that trace, and -1 marks a drop.
            accepted.Add(Report.GetNewReportJsonData<login_ReportGameNetInfo>(ClearProperties: false).login_url == "u" + at ? at : -1);
        }

        Assert.Equal([0d, -1d, 11d], accepted);
        Assert.Single(LinesContaining("网络上报时间间隔不满足要求"));
    }

    /// <summary>
    /// Null and "" are both written as 空. Two missing ids still send a report, while two equal real
    /// ids send none. A null in the last two columns means no report is expected.
    /// </summary>
    [Theory]
    [InlineData(null, null, "空", "空")]
    [InlineData("", "u2", "空", "u2")]
    [InlineData("u1", "u1", null, null)]
    public void A_user_id_change_writes_empty_ids_as_none_and_skips_no_change(string? previous, string? current, string? last, string? now)
    {
        Report.ReportLoginUserIDChange(previous, current);

        var sent = NativeSdkStandIn.CallsOf("onNewEvent").Select(c => c.Args[1]).ToList();
        Assert.Equal(last is null ? 0 : 1, sent.Count);
        if (last is not null)
        {
            // The new id comes first as login_uid, and the previous one follows as login_lastuid.
            Assert.StartsWith("{\"login_uid\":\"" + now + "\",\"login_lastuid\":\"" + last + "\"", sent[0], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_handlers_are_subscribed_once_across_an_exit_and_a_restart()
    {
        VLQSDKManager.InitSDK();
        // Fetched before the exit on purpose: this same component must still hear the pause
        // message after the restart, or IsPaused stays false.
        var report = PersistentComponentOf();
        MsgDispatcher.SendMessage(GlobalEventType.MineGameExitLogic);
        VLQSDKManager.InitSDK();
        VLQSDKManager.InitSDK();

        MsgDispatcher.SendMessage(GlobalEventType.NewGamePause, true, 0);
        Assert.True(report.IsPaused);
        Assert.True(report.IsalreadyAddListener);
    }

    private static ReportManager PersistentComponentOf() => VLQSDKManager.Instance.SceneObject.GetComponent<ReportManager>()!;

    /// <summary>
    /// The order of declaration is the order in the JSON, so moving a property breaks the expected
    /// texts. The number is nullable because null is what marks it as unset.
    /// </summary>
    private sealed class LevelRecord : NewReportJsonPropertiesBase
    {
        public int? mode_level { get; set; }
        public string? mode_name { get; set; }
        public string? activity_mode1 { get; set; }
    }

    /// <summary>
    /// Adds only campaign; att, the property the test watches, comes from the base class.
    /// </summary>
    private sealed class Attribution : AFReportBaseData
    {
        public string? campaign { get; set; }
    }
}
