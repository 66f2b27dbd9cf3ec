/*
 * Runs TimeModule in a headless host and checks its countdowns, deadlines, repeating handlers,
 * loop timers, engine timers, server clock and day boundaries. The constructor resets the static
 * state, ties the wall clock to the host's real-time clock, starts the module and adds a
 * ModuleDriver that updates it once a frame. Tests then register callbacks, run frames and compare
 * what was recorded. Countdowns and deadlines follow the clock, while loop and engine timers add
 * up frame times, which is why scale, focus and long frames affect them differently.
 */
using GameFramework.Tests.Support;
using Platform.Hosting;
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Tests.Time;

public sealed class TimeModuleTests : IDisposable
{
    private static readonly DateTime s_wallStart = new(2026, 3, 1, 12, 0, 0);

    private readonly HeadlessHost _host = new();
    private readonly List<string> _warnings = new();
    private readonly TimeModule _time;

    public TimeModuleTests()
    {
        // Start time, server time and the running flag can be left over from another test, so the
        // static state is cleared before the module is fetched and again in Dispose.
        TimeModule.ResetStaticState();
        // The wall clock moves with the host's fake real-time clock, one frame time a frame.
        FakeWallClock.Use(() => s_wallStart + TimeSpan.FromSeconds(EngineTime.RealTimeSinceStartup));
        EngineLog.MessageLogged += RecordWarning;
        _time = GameFrameEntry.GetModule<TimeModule>();
        GameFrameEntry.Initialize(_time, null);
        GameFrameEntry.Start();
        // Added after the module has started; from here each frame of the host updates the
        // modules. Without this component the timers would stand still however many frames run.
        new SceneObject("Modules").AddComponent<ModuleDriver>();
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= RecordWarning;
        _host.Dispose();
        TimeModule.ResetStaticState();
    }

    private void RecordWarning(string message, string trace, LogSeverity severity)
    {
        if (severity == LogSeverity.Warning)
        {
            _warnings.Add(message);
        }
    }

    /// <summary>
    /// Turns seconds into a whole number of frames at the host's current frame time, so a test that
    /// changes FrameTime must do so before calling this.
    /// </summary>
    private void RunSeconds(double seconds) => _host.RunFrames((int)Math.Round(seconds / _host.FrameTime));

    [Fact]
    public void A_three_second_countdown_ticks_2_1_0_then_completes_once_and_drops_its_ticks()
    {
        var ticks = new List<int>();
        var completedAt = new List<double>();

        // The tick callback receives the whole seconds left after each passed second, so it starts
        // at 2, not 3, and ends with 0. Running 5 seconds leaves two in which a leftover tick or a
        // second completion would show.
        var id = _time.SetCountDown(3, _ => completedAt.Add(EngineTime.RealTimeSinceStartup), (_, left) => ticks.Add(left));
        RunSeconds(5);

        Assert.Equal(1, id);
        Assert.Equal([2, 1, 0], ticks);
        var at = Assert.Single(completedAt);
        // Completion falls on the first update at or after three seconds, so it can be late by up
        // to one frame but not early.
        Assert.InRange(at, 3.0, 3.0 + _host.FrameTime);
    }

    [Fact]
    public void A_millisecond_countdown_ticks_every_update_with_the_milliseconds_left()
    {
        var ticks = new List<int>();
        var completions = 0;

        _time.SetCountDownByMillisecond(200, _ => completions++, (_, left) => ticks.Add(left));
        RunSeconds(1);

        Assert.Equal(1, completions);
        // Here each update ticks, whatever whole second it falls in. The first tick shows 166 of
        // 200 milliseconds left, about 33 a frame, so five or six ticks fit, depending on rounding
        // at the end.
        Assert.InRange(ticks.Count, 5, 6);
        Assert.Equal(166, ticks[0]);
        Assert.Equal(ticks.OrderByDescending(t => t), ticks);
    }

    [Fact]
    public void Time_scale_zero_holds_game_time_timers_while_unscaled_timers_and_countdowns_run()
    {
        var fired = new List<string>();
        _time.AddEngineTimer(1f, true, () => fired.Add("engine scaled"));
        _time.AddEngineTimer(1f, false, () => fired.Add("engine unscaled"));
        _time.AddLoopTimer(1, _ => fired.Add("loop scaled"), true, true);
        _time.AddLoopTimer(1, _ => fired.Add("loop unscaled"), true, false);
        _time.SetCountDown(1, _ => fired.Add("countdown"));

        EngineTime.TimeScale = 0f;
        RunSeconds(2);
        // In two real seconds the repeating loop timer fires twice, and the engine timer and the
        // countdown once each. The names are sorted because the order inside a frame is not what
        // is checked.
        Assert.Equal(["countdown", "engine unscaled", "loop unscaled", "loop unscaled"], fired.Order());

        fired.Clear();
        EngineTime.TimeScale = 1f;
        // A tenth of a second beyond the period leaves room for the frame on which the one-second
        // timers become due.
        RunSeconds(1.1);
        Assert.Contains("engine scaled", fired);
        Assert.Contains("loop scaled", fired);
    }

    [Fact]
    public void Timers_added_and_removed_before_their_first_update_never_fire()
    {
        var calls = 0;
        // All three callbacks, for completion, progress and each second, raise the same counter,
        // so a single stray call of any of them fails the test.
        var engine = _time.AddEngineTimer(0.1f, false, () => calls++, _ => calls++, () => calls++);
        var loop = _time.AddLoopTimer(0.1f, false, false, true, _ => calls++);
        var everySecond = _time.AddEngineEverySecondTimer(false, () => calls++);

        _time.RemoveEngineTimer(engine);
        _time.RemoveLoopTimer(loop);
        _time.RemoveEngineTimer(everySecond);
        RunSeconds(3);

        Assert.Equal(0, calls);
        // Removing a timer that has not yet been updated must still find its id; otherwise the
        // loop timer's removal would log a warning.
        Assert.Empty(_warnings);
    }

    [Fact]
    public void Timers_removed_while_running_stop_at_the_next_update()
    {
        var calls = 0;
        var engine = _time.AddEngineEverySecondTimer(true, () => calls++);
        var loop = _time.AddLoopTimer(1, _ => calls++, true, true);
        RunSeconds(1.5);
        // After 1.5 seconds each of the two one-second timers has fired once. Unless removed, they
        // would fire again during the three seconds that follow.
        Assert.Equal(2, calls);

        _time.RemoveEngineTimer(engine);
        _time.RemoveLoopTimer(loop);
        RunSeconds(3);

        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_loop_timer_just_added_can_be_paused_read_and_played()
    {
        var steps = new List<int>();
        var id = _time.AddLoopTimer(1, steps.Add, true, true);

        // Paused before its first update, so the pause must reach a timer that has only just been
        // registered. Two seconds then add nothing to its value.
        _time.PauseLoopTimer(id);
        RunSeconds(2);
        Assert.Equal(0, _time.GetLoopTimerValue(id));
        Assert.Empty(steps);

        _time.PlayLoopTimer(id);
        RunSeconds(1.5);
        Assert.Equal([1], steps);
        // Only whole seconds are counted: 1.5 seconds of play read as 1.
        Assert.Equal(1, _time.GetLoopTimerValue(id));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void Loop_timer_reset_and_pause_report_the_running_part_of_the_period()
    {
        var reported = new List<int>();
        var id = _time.AddLoopTimer(10, _ => { }, true, true);
        RunSeconds(2.5);

        _time.PauseLoopTimer(id, reported.Add);
        // Resets the running period but keeps the total. The pause reports 2 for the 2.5 seconds
        // run, the removal then reports 0 for the fresh period, and the total still reads 2, even
        // after the removal, as no update has run since.
        _time.ResetLoopTimer(id, resetTotal: false);
        _time.RemoveLoopTimer(id, reported.Add);

        Assert.Equal([2, 0], reported);
        Assert.Equal(2, _time.GetLoopTimerValue(id));
    }

    /// <summary>
    /// Each row pairs a call on an id that was not registered with the end of the warning it logs.
    /// The texts are matched character for character, so rewording a message in the module means
    /// changing it here. Reading the value of an unknown id also gives 0.
    /// </summary>
    public static TheoryData<Action<TimeModule>, string> UnknownIdOperations => new()
    {
        { t => t.PauseLoopTimer(99), "PauseLoopTimer，未找到对应ID[99]的数据类" },
        { t => t.PlayLoopTimer(99), "PlayLoopTimer错误，未找到对应ID[99]的数据类" },
        { t => t.ResetLoopTimer(99, true), "ResetLoopTimer，未找到对应ID[99]的数据类" },
        { t => Assert.Equal(0, t.GetLoopTimerValue(99)), "GetLoopTimerValue，未找到对应ID[99]的数据类" },
        { t => t.RemoveLoopTimer(99), "RemoveLoopTimer，未找到对应ID[99]的数据类" },
    };

    [Theory]
    [MemberData(nameof(UnknownIdOperations))]
    public void Loop_timer_operations_on_an_unknown_id_warn(Action<TimeModule> operation, string warning)
    {
        operation(_time);
        // One frame runs before the check, so a warning is found whether it is logged by the call
        // itself or by the next update.
        _host.RunFrame();

        Assert.Contains(_warnings, w => w.EndsWith(warning, StringComparison.Ordinal));
    }

    [Fact]
    public void A_one_shot_engine_timer_and_its_every_second_companion_fire_in_the_same_update_and_go_together()
    {
        var events = new List<string>();
        var progress = new List<float>();
        // The frame number is written into each event so that the two can be compared. Exactly two
        // events in three seconds shows that the every-second callback ends with its one-shot
        // timer and does not go on at seconds two and three.
        _time.AddEngineTimer(1f, true, () => events.Add("done " + EngineTime.FrameCount), progress.Add, () => events.Add("second " + EngineTime.FrameCount));

        RunSeconds(3);

        Assert.Equal(2, events.Count);
        Assert.Equal(events[0].Split(' ')[1], events[1].Split(' ')[1]);
        Assert.Contains(events, e => e.StartsWith("done", StringComparison.Ordinal));
        Assert.Equal(progress.Order(), progress);
        // Progress is also reported on the update that finishes the timer, with the seconds
        // passed, so the last value lies between 1 and one frame more.
        Assert.InRange(progress[^1], 1f, 1f + _host.FrameTime);
    }

    [Fact]
    public void Frames_over_a_second_advance_only_scaled_loop_and_engine_timers()
    {
        var progress = new List<string>();
        var unscaled = _time.AddLoopTimer(1, _ => { }, true, false);
        var scaled = _time.AddLoopTimer(1, _ => { }, true, true);
        _time.AddEngineTimer(100f, false, () => { }, _ => progress.Add("unscaled"));
        _time.AddEngineTimer(100f, true, () => { }, _ => progress.Add("scaled"));

        // Set after registration but before any frame, so all ten frames last 1.5 seconds.
        _host.FrameTime = 1.5f;
        _host.RunFrames(10);

        Assert.Equal(0, _time.GetLoopTimerValue(unscaled));
        // Ten frames of 1.5 seconds are 15 seconds of real time, yet the scaled timer counts 3, so
        // the scaled step of a long frame is shorter than the frame. The unscaled timers skip such
        // frames altogether and stay at 0.
        Assert.Equal(3, _time.GetLoopTimerValue(scaled));
        Assert.All(progress, p => Assert.Equal("scaled", p));
        Assert.Equal(10, progress.Count);
    }

    [Fact]
    public void Without_focus_loop_and_engine_timers_stand_still_but_countdowns_complete()
    {
        var fired = new List<string>();
        _time.AddLoopTimer(1, _ => fired.Add("loop"), true, false);
        _time.AddEngineTimer(1f, false, () => fired.Add("engine"));
        _time.SetCountDown(1, _ => fired.Add("countdown"));

        MsgDispatcher.SendMessage(GlobalEventType.GameFocus, false);
        RunSeconds(2);
        // The countdown compares clock times, so it completes without focus, while the other two
        // add up frame times and gain nothing.
        Assert.Equal(["countdown"], fired);
        Assert.False(TimeModule.IsRunning);

        MsgDispatcher.SendMessage(GlobalEventType.GameFocus, true);
        // The two seconds without focus are not made up for: both timers still need a full second
        // after focus returns, and each fires once.
        RunSeconds(1.1);
        Assert.Equal(["countdown", "engine", "loop"], fired.Order());
    }

    [Fact]
    public void A_game_pause_hands_the_running_period_to_loop_timers_that_follow_it_and_restarts_them()
    {
        var following = new List<int>();
        var ignoring = new List<int>();
        // The extra true makes this timer follow the game pause; the next one is registered
        // without it and must receive nothing. With a period of 30 seconds neither completes by
        // itself here, so any report comes from the pause or the removal.
        var id = _time.AddLoopTimer(30, true, following.Add, true, false);
        _time.AddLoopTimer(30, ignoring.Add, true, false);
        RunSeconds(2.5);

        MsgDispatcher.SendMessage(GlobalEventType.NewGamePause, true, GamePauseSource.AppFocus);
        MsgDispatcher.SendMessage(GlobalEventType.NewGamePause, false, GamePauseSource.AppFocus);

        // Pause and resume together report once, with the 2 whole seconds of the 2.5 run. The
        // removal below then reports 0, which shows that the period began again.
        Assert.Equal([2], following);
        Assert.Empty(ignoring);
        _time.RemoveLoopTimer(id, following.Add);
        Assert.Equal([2, 0], following);
    }

    [Fact]
    public void The_game_clock_follows_the_server_while_the_second_readings_stay_local()
    {
        const double serverSeconds = 1_800_000_000d;
        var localSeconds = (long)(s_wallStart - TimeModule.Epoch).TotalSeconds;

        _time.SetServerTime(serverSeconds);
        Assert.True(TimeModule.HasServerTime);
        // GetNowTime is in milliseconds and jumps to the server's time, while GetNowTimeLong is in
        // seconds and keeps to the local clock. Both then advance by the same ten seconds. The
        // tolerance of 1 allows for rounding in the clock arithmetic.
        Assert.Equal(serverSeconds * 1000d, _time.GetNowTime(), 1d);
        Assert.Equal(localSeconds, _time.GetNowTimeLong());

        RunSeconds(10);

        Assert.Equal(serverSeconds * 1000d + 10_000d, _time.GetNowTime(), 1d);
        Assert.Equal(localSeconds + 10, _time.GetNowTimeLong());
        Assert.Equal((int)(localSeconds + 10), _time.GetNowTimeInt());
        Assert.Equal(10_000d, _time.RealtimeSinceStartup, 1d);
        Assert.Equal(EngineTime.Now(), TimeModule.LastNow);
    }

    [Fact]
    public void The_first_server_time_makes_the_next_update_tick_every_second_handler()
    {
        var ticks = 0;
        _time.SetEverySecond((_, _) => ticks++, 1);
        RunSeconds(0.5);
        // The handler runs at its first update without waiting out a second, so half a second
        // already gives one tick.
        Assert.Equal(1, ticks);

        _time.SetServerTime(1_800_000_000d);
        // Half a second and one frame are still less than a second, so the second tick comes from
        // the game clock's jump to the server time and not from time passed.
        _host.RunFrame();

        Assert.Equal(2, ticks);
    }

    /// <summary>
    /// Columns are now, the start time, and the seconds from the start to the next midnight and to
    /// the one after. At exactly midnight the coming one is a full day away, so the second row
    /// gives 172800. A start still ahead gives 0 when it is itself the next midnight. With no start
    /// time the count runs from the module's epoch.
    /// </summary>
    public static TheoryData<DateTime, DateTime?, int, int> DayBoundaries => new()
    {
        { new DateTime(2026, 3, 1, 23, 59, 59), new DateTime(2026, 3, 1), 86400, 172800 },
        { new DateTime(2026, 3, 2, 0, 0, 0), new DateTime(2026, 3, 1), 172800, 259200 },
        { new DateTime(2026, 2, 28, 23, 59, 59, 999), new DateTime(2026, 3, 1), 0, 86400 },
        { new DateTime(2026, 3, 1, 23, 59, 59), null, 1772380800, 1772380800 + 86400 },
    };

    [Theory]
    [MemberData(nameof(DayBoundaries))]
    public void Day_boundaries_count_from_the_start_time_to_the_coming_midnights(DateTime now, DateTime? start, int toMidnight, int toSecondMidnight)
    {
        FakeWallClock.Use(() => now);
        if (start is { } day)
        {
            TimeModule.SetStartTime(day.Year, day.Month, day.Day);
        }

        Assert.Equal(toMidnight, TimeModule.GetToDayZeroTime());
        Assert.Equal(toSecondMidnight, TimeModule.GetNextDayTwoTime());
    }

    [Fact]
    public void Registrations_without_their_callback_take_no_id_and_every_kind_shares_one_counter()
    {
        // A null callback is answered with -1 and a text that is not a number throws. Neither uses
        // up an id, so the first valid registration below gets 1, and a loop timer and an engine
        // timer carry on with 2 and 3.
        Assert.Equal(-1, _time.SetCountDown(3, null, (_, _) => { }));
        Assert.Equal(-1, _time.SetDeadLineMs(1, null));
        Assert.Equal(-1, _time.SetEverySecond(null, 1));
        Assert.Equal(-1, _time.SetEveryMinute(null, 1));
        Assert.Throws<FormatException>(() => _time.SetDeadLineStr("soon", _ => { }));

        Assert.Equal(1, _time.SetEveryMilliSecond((_, _) => { }, 5));
        Assert.Equal(2, _time.AddLoopTimer(1, _ => { }, true, true));
        Assert.Equal(3, _time.AddEngineEveryMinuteTimer(true, () => { }));
    }

    [Fact]
    public void Deadlines_complete_at_their_absolute_game_time_unless_removed()
    {
        var completed = new List<int>();
        var nowSeconds = _time.GetNowTime() / 1000d;
        // The round-trip format keeps the fraction, and the invariant culture writes a decimal
        // point whatever the machine's own culture is.
        var byText = _time.SetDeadLineStr((nowSeconds + 1.5).ToString("R", System.Globalization.CultureInfo.InvariantCulture), completed.Add);
        var bySeconds = _time.SetDeadLine((int)nowSeconds + 2, completed.Add);
        var removed = _time.SetDeadLine((int)nowSeconds + 1, completed.Add);

        _time.RemoveTime(removed);
        // After 1.7 seconds the deadline at 1.5 has passed and the one at 2 has not. The removed
        // one was due at 1, so its id would already be in the list had the removal failed.
        RunSeconds(1.7);
        Assert.Equal([byText], completed);
        RunSeconds(0.5);
        Assert.Equal([byText, bySeconds], completed);
    }

    [Fact]
    public void A_completion_that_removes_a_later_countdown_prevents_it()
    {
        var completed = new List<int>();
        var second = 0;
        // The lambda reads the variable when it runs, by which time it holds the id assigned on
        // the next line. Both countdowns fall due in the same update, so the removal must take
        // effect while that update is still going through them.
        var first = _time.SetCountDown(1, id => { completed.Add(id); _time.RemoveTime(second); });
        second = _time.SetCountDown(1, completed.Add);

        RunSeconds(2);

        Assert.Equal([first], completed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_first_every_minute_handler_runs_at_the_next_update_and_then_every_period(int minutes)
    {
        // Half-second frames keep the number of updates low over minutes of game time, and must be
        // set before RunSeconds works out its frame count.
        _host.FrameTime = 0.5f;
        var calls = 0;
        _time.SetEveryMinute((_, _) => calls++, minutes);

        _host.RunFrame();
        Assert.Equal(1, calls);

        // For one minute this reaches 55.5 seconds with no further call; the ten seconds below
        // pass the 60-second mark and bring exactly one. For two minutes the same holds at 115.5
        // and 125.5.
        RunSeconds(minutes * 60 - 5);
        Assert.Equal(1, calls);

        RunSeconds(10);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Shutdown_drops_every_timer_even_one_not_yet_updated_and_starts_ids_again()
    {
        var calls = 0;
        _time.SetCountDown(1, _ => calls++);
        _time.AddEngineTimer(1f, false, () => calls++);
        _host.RunFrame();
        // Registered after the only frame so far, so at shutdown this timer has not been through
        // an update, unlike the two above. All three must be dropped.
        _time.AddLoopTimer(0.5f, false, false, true, _ => calls++);

        _time.Shutdown();
        // The module is initialised again so that the frames below run against a working module
        // and a timer that survived would get its chance to fire.
        _time.Init();
        RunSeconds(2);

        Assert.Equal(0, calls);
        Assert.Equal(1, _time.SetEverySecond((_, _) => { }, 1));
    }
}
