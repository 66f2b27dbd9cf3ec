/*
 * Drives ReportManager through short scripts of level events and checks which records it sends,
 * with which durations, and which state it ends in. Run turns each word of a script into one call,
 * and play steps advance the timers by a fixed frame time in place of the real clock. Sent and
 * Describe then flatten the sent events into short texts that a row can list. The manager is a
 * shared instance, so the constructor sets the frame time and model name before each test.
 */
using System.Text.Json;
using GameFramework.Tests.Core;

namespace GameFramework.Tests.Sdk;

public sealed class LevelReportTests : CoreFixture
{
    /// <summary>
    /// Seconds added by each UpdateTimers call. A half is exact in binary, so whole numbers of
    /// seconds add up without rounding error.
    /// </summary>
    private const float Frame = 0.5f;

    public LevelReportTests()
    {
        Report.UnscaledFrameTime = static () => Frame;
        AppSetting.mineGameModelName = "LevelModel";
    }

    private static ReportManager Report => ReportManager.Instance;

    /// <summary>
    /// Time in play is reported in pieces of at most 30 seconds, so 75 gives 30, 30 and 15, and the
    /// closing record carries the total. Time after a fail or during a pause is not counted:
    /// play10, fail, play20, revive, play5 ends at 15. A second start closes the running piece and
    /// counts from zero again. Quitting is sent as a pause, and a blur before the start sends
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("start play75 complete", "game_start|level_gaming 30|level_gaming 30|level_gaming 15|game_complete 75")]
    [InlineData("start play10 fail play20 revive play5 complete", "game_start|level_gaming 10|game_fail 10|game_revive 10|level_gaming 5|game_complete 15")]
    [InlineData("revive", "violation 上报不合规：复活必须在失败上报后面")]
    [InlineData("start continue", "game_start|violation 上报不合规：继续上报 状态不对[LvRunning]")]
    [InlineData("pause", "violation 上报不合规：关卡未开始LvNoStart")]
    [InlineData("start play2 pause! msgpause msgresume continue! play2 complete", "game_start|level_gaming 2|game_pause 2|game_continue 2|level_gaming 2|game_complete 4")]
    [InlineData("start play2 msgpause play9 msgresume play2 complete", "game_start|level_gaming 2|game_pause 2|game_continue 2|level_gaming 2|game_complete 4")]
    [InlineData("start play3 quit continue play3 complete", "game_start|level_gaming 3|game_pause 3|game_continue 3|level_gaming 3|game_complete 6")]
    [InlineData("skip", "game_skip 0")]
    [InlineData("start play12 start play2 complete", "game_start|level_gaming 12|game_start|level_gaming 2|game_complete 2")]
    [InlineData("blur start play4 blur focus complete", "game_start|game_background 4|game_foreground 4|level_gaming 4|game_complete 4")]
    public void Level_events_follow_the_state_and_count_only_the_time_in_play(string script, string expected)
    {
        foreach (var step in script.Split(' '))
        {
            Run(step);
        }

        Assert.Equal(expected.Split('|'), Sent());
    }

    /// <summary>
    /// The second complete is refused because the first has already taken the state back to
    /// LvNoStart. Single proves that only one record went out, while the log line for completion is
    /// written on both calls, hence the count of 2.
    /// </summary>
    [Fact]
    public void An_accepted_record_carries_the_level_and_model_and_a_refused_one_leaves_the_state()
    {
        Run("start");
        Run("play40");
        Run("complete");
        Run("complete");

        var complete = Report.SentEvents.Single(e => e.Name == "game_complete").Json;
        Assert.Equal("{\"mode_level\":7,\"mode_name\":\"LevelModel\",\"_duration\":40,\"game_name\":\"" + AppSetting.MineGameName + "\"}", complete);
        Assert.Equal(LvReportState.LvNoStart, Report.LevelReport.State);
        Assert.Equal([1, 2], new[] { "上报关卡开始", "上报关卡完成" }.Select(line => LinesContaining(line).Count()));
    }

    /// <summary>
    /// While the level is paused through pause!, the general pause and resume messages are both
    /// ignored, each with one log line. Otherwise msgresume would set the level running before the
    /// game itself continues it.
    /// </summary>
    [Fact]
    public void The_general_pause_is_masked_while_the_game_has_paused_the_level_itself()
    {
        Run("start");
        Run("pause!");
        Run("msgpause");
        Run("msgresume");

        Assert.Equal(2, LinesContaining("游戏主动暂停了关卡，暂时屏蔽通用暂停功能").Count());
        Assert.Equal(LvReportState.LvPause, Report.LevelReport.State);
        Run("continue!");
        Assert.Equal(LvReportState.LvRunning, Report.LevelReport.State);
    }

    /// <summary>
    /// Play steps are handled first, since they carry a number: play5 makes 5 / 0.5 = 10 timer
    /// updates. The plain words pause and continue go straight to LevelReport, whereas those with
    /// an exclamation mark go through the manager, which also raises the mask against general
    /// pauses. An unknown word throws, so a typing slip in a script cannot pass unnoticed.
    /// </summary>
    private void Run(string step)
    {
        if (step.StartsWith("play", StringComparison.Ordinal))
        {
            for (var i = 0; i < int.Parse(step[4..], System.Globalization.CultureInfo.InvariantCulture) / Frame; i++)
            {
                Report.UpdateTimers();
            }
            return;
        }
        switch (step)
        {
            case "start": Report.NewReportGameStart(Fresh<game_start>(), 7); break;
            case "complete": Report.NewReportGameComplete(Fresh<game_complete>(), 7); break;
            case "fail": Report.NewReportGameFail(Fresh<game_fail>(), 7); break;
            case "revive": Report.NewReportGameRevive(Fresh<game_revive>()); break;
            case "skip": Report.NewReportGameSkip(Fresh<game_skip>()); break;
            case "quit": Report.NewReportGameQuit(); break;
            case "pause": Report.LevelReport.Pause(Fresh<game_pause>()); break;
            case "continue": Report.LevelReport.Continue(Fresh<game_continue>()); break;
            case "pause!": Report.NewReportGamePause(Fresh<game_pause>()); break;
            case "continue!": Report.NewReportGameContinue(Fresh<game_continue>()); break;
            case "msgpause": Report.GamePause([true, 0]); break;
            case "msgresume": Report.GamePause([false, 0]); break;
            case "blur": Report.GameFocus([false]); break;
            case "focus": Report.GameFocus([true]); break;
            default: throw new ArgumentException(step);
        }
    }

    /// <summary>
    /// Takes a new record from the manager for each step and sets level 7 on it, the same level
    /// that start, complete and fail pass as an argument.
    /// </summary>
    private static T Fresh<T>() where T : ILevelReportRecord, new()
    {
        var record = Report.GetNewReportJsonData<T>();
        record.mode_level = 7;
        return record;
    }

    /// <summary>Level records as "name duration" and violations as "violation text", in the order sent.</summary>
    private static IEnumerable<string> Sent() =>
        Report.SentEvents.Where(e => e.Name is "login_nethttperror" || e.Name.StartsWith("game_", StringComparison.Ordinal) || e.Name == "level_gaming")
            .Select(e => Describe(e.Name, JsonDocument.Parse(e.Json).RootElement));

    /// <summary>
    /// A violation travels as a login_nethttperror event with its text in login_uid. A record
    /// without _duration, such as game_start, is given by its name alone. GetInt32 throws on a
    /// fractional number, so durations have to be whole seconds.
    /// </summary>
    private static string Describe(string name, JsonElement json) =>
        name == "login_nethttperror" ? "violation " + json.GetProperty("login_uid").GetString()
        : json.TryGetProperty("_duration", out var duration) ? name + " " + duration.GetInt32()
        : name;
}
