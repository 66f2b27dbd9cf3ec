/*
 * Checks TimeHelper's conversions between dates and stamps, its duration texts, its notification
 * times and its delayed actions. Each test gets its own headless host, whose frames move game time
 * for the delay tests, and runs under US English so that culture-dependent texts are fixed. Tests
 * that depend on the current date replace the wall clock first.
 */
using GameFramework.Tests.Support;
using System.Globalization;
using Platform.Hosting;
using Platform.Logging;
using Platform.Timing;

namespace GameFramework.Tests.Time;

public sealed class TimeHelperTests : IDisposable
{
    private static readonly CultureInfo s_usEnglish = new("en-US");

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture in force
    /// before the constructor switches it, and Dispose can put it back.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public TimeHelperTests() => CultureInfo.CurrentCulture = s_usEnglish;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _host.Dispose();
    }

    [Fact]
    public void Stamps_count_seconds_and_milliseconds_from_the_epoch_with_no_zone_conversion()
    {
        Assert.Equal(0, TimeHelper.ToTimestamp(TimeModule.Epoch));
        // Midnight of 1 January 1970 lies 28800 seconds, eight hours, before the module's epoch.
        // The next line gives the same answer for a UTC date, so the date's kind plays no part.
        Assert.Equal(-28800, TimeHelper.ToTimestamp(new DateTime(1970, 1, 1)));
        Assert.Equal(-28800, TimeHelper.ToTimestamp(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        Assert.Equal(1000L, TimeHelper.ToTimestampLong(TimeModule.Epoch.AddSeconds(1)));
        // Part seconds are cut off, not rounded: 1999 milliseconds give 1.
        Assert.Equal(1, TimeHelper.ToTimestamp(TimeModule.Epoch.AddMilliseconds(1999)));
        Assert.Equal(TimeModule.Epoch.AddSeconds(90), TimeHelper.ToDateTime(90));
        // The argument's type chooses the unit: an int is read as seconds and a long as
        // milliseconds, so 90 and 90_000L name the same moment.
        Assert.Equal(TimeModule.Epoch.AddSeconds(90), TimeHelper.ToDateTime(90_000L));
    }

    [Fact]
    public void Date_texts_read_the_same_from_seconds_and_from_milliseconds_in_the_current_culture()
    {
        var day = new DateTime(2026, 3, 1, 14, 5, 9);
        var seconds = TimeHelper.ToTimestamp(day);

        Assert.Equal("Sunday, March 1, 2026", TimeHelper.ToDateTimeString(seconds));
        // Multiplying by 1000L makes the argument a long, which selects the millisecond overload.
        Assert.Equal(TimeHelper.ToDateTimeString(seconds), TimeHelper.ToDateTimeString(seconds * 1000L));
        Assert.Equal(day.ToString("F", s_usEnglish), TimeHelper.ToLongTimeString(seconds));
        Assert.Equal(TimeHelper.ToLongTimeString(seconds), TimeHelper.ToLongTimeString(seconds * 1000L));
    }

    /// <summary>
    /// 3725 is 1 hour, 2 minutes and 5 seconds. Hours run on past a day, so 90061 shows 25. For a
    /// negative value each part carries its own sign, and "-2" already has two characters, so no
    /// zero is added.
    /// </summary>
    [Theory]
    [InlineData(3725, "1:02:05")]
    [InlineData(0, "0:00:00")]
    [InlineData(90061, "25:01:01")]
    [InlineData(-3725, "-1:-2:-5")]
    public void ToHHMMSS_pads_minutes_and_seconds_only(long seconds, string text) => Assert.Equal(text, TimeHelper.ToHHMMSS(seconds));

    /// <summary>
    /// From exactly 86400 seconds on, the text switches to days, hours and minutes and drops the
    /// seconds: 90061 is one day, one hour, one minute and one second, shown as "1d01h01m".
    /// </summary>
    [Theory]
    [InlineData(0, "00h00m00s")]
    [InlineData(3725, "01h02m05s")]
    [InlineData(86399, "23h59m59s")]
    [InlineData(86400, "1d00h00m")]
    [InlineData(90061, "1d01h01m")]
    [InlineData(-5, "00h00m-5s")]
    public void ToDDHHMMSS_shows_the_three_leading_parts(long seconds, string text) => Assert.Equal(text, TimeHelper.ToDDHHMMSS(seconds));

    /// <summary>
    /// 65007 splits into 1 minute, 5 seconds and 7 milliseconds. Seconds are padded only when
    /// minutes stand before them; milliseconds keep three digits either way.
    /// </summary>
    [Theory]
    [InlineData(5007, "5.007")]
    [InlineData(59999, "59.999")]
    [InlineData(60000, "1:00.000")]
    [InlineData(65007, "1:05.007")]
    [InlineData(42, "0.042")]
    public void MSecondToString_shows_minutes_only_from_a_minute_on(long milliseconds, string text) =>
        Assert.Equal(text, TimeHelper.MSecondToString(milliseconds));

    [Fact]
    public void ToMMSS_pads_the_first_two_parts_and_gives_nothing_for_no_parts()
    {
        // Only the first two entries are used; the 9 is ignored.
        Assert.Equal("05:07", TimeHelper.ToMMSS([5, 7, 9]));
        Assert.Equal(string.Empty, TimeHelper.ToMMSS([]));
        Assert.Equal(string.Empty, TimeHelper.ToMMSS(null));
    }

    [Fact]
    public void The_day_hour_minute_second_array_is_one_shared_buffer()
    {
        var first = TimeHelper.ToDDHHMMSSByArray(90061);
        Assert.Equal([1, 1, 1, 1], first);

        var second = TimeHelper.ToDDHHMMSSByArray(3725);

        // The second call overwrites the array the first one returned, so a caller that needs the
        // values beyond the next call must copy them.
        Assert.Same(first, second);
        Assert.Equal([0, 1, 2, 5], first);
    }

    /// <summary>
    /// A negative amount means that the part is left out, not subtracted. The second row takes
    /// 10:20:30, adds one day, two hours and thirty minutes, and skips the -5; the third adds 30
    /// seconds and so reaches 10:21.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1f, -1f, -1f, "2026-03-01 10:20")]
    [InlineData(1f, 2f, 30f, -5f, "2026-03-02 12:50")]
    [InlineData(0f, 0f, 0f, 30f, "2026-03-01 10:21")]
    [InlineData(0.5f, 0f, 0f, 0f, "2026-03-01 22:20")]
    public void Notification_times_move_now_by_the_amounts_that_are_not_negative(float days, float hours, float minutes, float seconds, string text)
    {
        FakeWallClock.Use(() => new DateTime(2026, 3, 1, 10, 20, 30));

        Assert.Equal(text, TimeHelper.ToSDKNotificationData(days, hours, minutes, seconds));
    }

    /// <summary>
    /// A negative number of days counts as today: -1 gives 1 March, the same day as 0. The result
    /// may lie earlier than now, as midnight does in the last row.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 5, 0, "2026-03-02 09:05")]
    [InlineData(-1, 23, 59, 59, "2026-03-01 23:59")]
    [InlineData(0, 0, 0, 0, "2026-03-01 00:00")]
    public void Fixed_notification_times_are_a_time_of_day_on_a_coming_day(int daysAhead, int hour, int minute, int second, string text)
    {
        FakeWallClock.Use(() => new DateTime(2026, 3, 1, 10, 20, 30));

        Assert.Equal(text, TimeHelper.ToSDKNotificationFixedData(daysAhead, hour, minute, second));
    }

    [Fact]
    public void Delay_waits_scaled_game_time_then_runs_once()
    {
        var runs = 0;
        _host.RunFrame();
        TimeHelper.Delay(0.5f, () => runs++);

        // With the scale at 0 no game time passes, so sixty frames must not bring the action
        // closer. The next twenty frames at normal scale cover the half second, and twenty more
        // show that it does not repeat.
        EngineTime.TimeScale = 0f;
        _host.RunFrames(60);
        Assert.Equal(0, runs);

        EngineTime.TimeScale = 1f;
        _host.RunFrames(20);
        Assert.Equal(1, runs);
        _host.RunFrames(20);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_failing_delayed_action_is_logged_as_an_engine_error()
    {
        var errors = new List<string>();
        void Listen(string message, string trace, LogSeverity severity)
        {
            if (severity == LogSeverity.Error)
            {
                errors.Add(message);
            }
        }
        EngineLog.MessageLogged += Listen;
        try
        {
            TimeHelper.Delay(0.1f, () => throw new InvalidOperationException("delayed failure"));
            _host.RunFrames(10);
        }
        finally
        {
            // The log event outlives this test, so the listener is taken off even when a step
            // above throws.
            EngineLog.MessageLogged -= Listen;
        }

        Assert.Contains(errors, e => e.Contains("delayed failure", StringComparison.Ordinal));
    }
}
