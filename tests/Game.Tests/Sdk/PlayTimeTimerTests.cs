using System.Globalization;
using System.Text.Json;
using GameFramework.Tests.Core;
using Platform.NativeSdk;
using ReportTimer = GameFramework.Report.Timer;

namespace GameFramework.Tests.Sdk;

public sealed class PlayTimeTimerTests : CoreFixture
{
    private const string ZeroStep = "上报：计时器步长为0，不触发回调";

    private float _frame = 0.5f;

    /// <summary>
    /// The lambda reads the field at each update, so changing the field later changes the frame
    /// length. The model name is set explicitly because the static setting could carry over from
    /// another test.
    /// </summary>
    public PlayTimeTimerTests()
    {
        Report.UnscaledFrameTime = () => _frame;
        AppSetting.mineGameModelName = "None";
    }

    private static ReportManager Report => ReportManager.Instance;

    /// <summary>Frames as "count x seconds" or single seconds; the timer is paused after them.</summary>
    [Theory]
    [InlineData("130x0.5", "30/30 30/60 5/65", 0)]
    [InlineData("0.5 1.5 0.5", "1/1", 0)]
    [InlineData("61x0.5", "30/30", 1)]
    public void A_timer_counts_unscaled_frames_of_a_second_or_less_and_reports_each_step_and_the_rest_at_a_pause(string frames, string steps, int warnings)
    {
        var reported = new List<string>();
        var timer = new ReportTimer((step, total) => reported.Add(step + "/" + total), () => _frame);
        timer.Start();
        foreach (var frame in Frames(frames))
        {
            _frame = frame;
            timer.Update();
        }
        timer.Pause();
        // An update after the pause must add no further step.
        timer.Update();

        Assert.Equal(steps, string.Join(' ', reported));
        Assert.Equal(warnings, LinesContaining(ZeroStep).Count());
    }

    [Fact]
    public void Sixty_five_seconds_of_play_then_a_pause_report_three_steps_in_milliseconds_and_as_gaming()
    {
        Report.StartMineGame();
        Play(65);
        Report.GamePause([true, 0]);
        // Played while paused, so it must not show up in the durations below.
        Play(10);

        var name = AppSetting.MineGameName;
        // The native call carries milliseconds as text, whereas the "gaming" event carries whole
        // seconds.
        Assert.Equal([["playtime", name, "30000"], ["playtime", name, "30000"], ["playtime", name, "5000"]],
            NativeSdkStandIn.CallsOf("onEventDuration").Select(c => c.Args.Select(Text)));
        Assert.Equal([30, 30, 5], Durations("gaming"));
    }

    [Fact]
    public void A_second_game_start_reports_the_unfinished_step_of_the_first()
    {
        Report.StartMineGame();
        Play(20);
        Report.StartMineGame();
        Play(30);

        // The first 20 seconds are closed off by the second start, and the new timer begins at
        // zero: had they carried over, a step would have completed after 10 more seconds.
        Assert.Equal([20, 30], Durations("gaming"));
        Assert.Equal(["start_first", "start_first"], Report.SentEvents.Where(e => e.Name == "start_first").Select(e => e.Name));
    }

    [Fact]
    public void Switching_game_models_reports_the_old_models_step_under_its_name_then_starts_the_new_one()
    {
        VLQSDKManager.InitSDK();
        // Set again after InitSDK so that the model timers count the test's frames whatever the
        // start did to the frame source.
        Report.UnscaledFrameTime = () => _frame;
        Report.StartGameModel(MineGameModel.LevelModel);
        Play(40);
        Report.StartGameModel("PVPModel");

        // The 40 seconds appear as a full step of 30 and a remainder of 10, both under the old
        // name and ahead of the new start event.
        Assert.Equal(["mode_start LevelModel", "mode_gaming LevelModel 30", "mode_gaming LevelModel 10", "mode_start PVPModel"],
            Report.SentEvents.Where(e => e.Name.StartsWith("mode_", StringComparison.Ordinal)).Select(e => e.Name + " " + ModeAndDuration(e.Json)));
        Assert.Equal(AppSetting.MineGameName + ",PVPModel", AdsManager.Instance!.GameName);
        Assert.Equal(MineGameModel.PVPModel, AppSetting.mineGameModel);
        Assert.Single(LinesContaining("离开模式[LevelModel]"));
    }

    [Theory]
    [InlineData("None", MineGameModel.None, false, null)]
    [InlineData("Arcade", MineGameModel.Customize, true, "不属于正常模式：[Arcade]")]
    public void A_model_named_none_runs_no_timer_and_an_unknown_name_is_a_customised_model(string name, MineGameModel model, bool timed, string? line)
    {
        Report.StartGameModel(name);
        Play(31);

        Assert.Equal(model, AppSetting.mineGameModel);
        Assert.Equal(name, AppSetting.mineGameModelName);
        // At 31 seconds one step is complete and the last second is still pending, so a single 30
        // is expected for a timed model.
        Assert.Equal(timed ? [30] : [], Durations("mode_gaming"));
        Assert.Equal(line is null ? 0 : 1, line is null ? 0 : LinesContaining(line).Count());
    }

    [Fact]
    public void An_empty_model_name_is_an_error_and_changes_nothing()
    {
        Report.StartGameModel("");

        Assert.Single(LinesContaining("切换模式失败，模式名称为空字符串"));
        Assert.Equal("None", AppSetting.mineGameModelName);
        Assert.Null(Report.ModeTimer);
    }

    [Fact]
    public void Only_one_time_module_model_timer_runs_at_a_time()
    {
        // The second call repeats a running model and the third asks for another beside it; each
        // is refused with its own message. Once the first is stopped, the last call succeeds, so
        // neither message appears twice.
        Report.AddGmaeModeTimer("LevelModel");
        Report.AddGmaeModeTimer("LevelModel");
        Report.AddGmaeModeTimer("PVPModel");
        Report.StopGameModeTimer("LevelModel");
        Report.AddGmaeModeTimer("PVPModel");

        Assert.Single(LinesContaining("已存在当前模式[LevelModel]的计时器"));
        Assert.Single(LinesContaining("模式计时器必须唯一，请先停掉之前的模式计时器"));
        Report.StopGameLoopTimer();
        Assert.Equal(0, Report.GetGameLevelTime());
    }

    /// <summary>
    /// A token such as "130x0.5" splits into a count and a length and is repeated; a token without
    /// "x" is a single frame.
    /// </summary>
    private static IEnumerable<float> Frames(string spec) =>
        spec.Split(' ').SelectMany(token => token.Split('x') is [var count, var seconds]
            ? Enumerable.Repeat(Seconds(seconds), int.Parse(count, CultureInfo.InvariantCulture))
            : [Seconds(token)]);

    private static float Seconds(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private void Play(int seconds)
    {
        // At 0.5 per frame, 65 seconds become 130 updates. A length that does not divide evenly is
        // rounded up to one more update.
        for (var i = 0; i < seconds / _frame; i++)
        {
            Report.UpdateTimers();
        }
    }

    /// <summary>
    /// Reads the field strictly, so an event of this name without a duration fails the test instead
    /// of being skipped.
    /// </summary>
    private static IEnumerable<int> Durations(string record) =>
        Report.SentEvents.Where(e => e.Name == record).Select(e => JsonDocument.Parse(e.Json).RootElement.GetProperty("_duration").GetInt32());

    private static string ModeAndDuration(string json)
    {
        var root = JsonDocument.Parse(json).RootElement;
        var mode = root.GetProperty("mode_name").GetString();
        // Start events carry no duration, so their text is the mode name alone.
        return root.TryGetProperty("_duration", out var duration) ? mode + " " + duration.GetInt32() : mode!;
    }

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture)!;
}
