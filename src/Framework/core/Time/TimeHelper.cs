using System.Collections;
using System.Globalization;
using Platform.Routines;
using Platform.Scene;
using Platform.Threading;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// Conversions between wall-clock date-times, stamps counted from <see cref="TimeModule.Epoch"/>, and display
/// texts. Stamps take date-times exactly as passed: no zone conversion, so they match the game clock's stamps.
/// </summary>
public static class TimeHelper
{
    private const string NotificationFormat = "yyyy-MM-dd HH:mm";

    private static readonly int[] s_dayHourMinuteSecond = new int[4];

    /// <summary>Whole seconds from the epoch; a 32-bit stamp, so it runs out in 2038.</summary>
    public static int ToTimestamp(DateTime time) => (int)(time - TimeModule.Epoch).TotalSeconds;

    /// <summary>Whole milliseconds from the epoch.</summary>
    public static long ToTimestampLong(DateTime time) => (long)(time - TimeModule.Epoch).TotalMilliseconds;

    public static DateTime ToDateTime(int seconds) => TimeModule.Epoch.AddSeconds(seconds);

    /// <summary>The time of a millisecond stamp, clamped to the first or last time a date can hold.</summary>
    public static DateTime ToDateTime(long milliseconds) =>
        TryToDateTime(milliseconds, out var time) ? time : DateTime.SpecifyKind(milliseconds < 0 ? DateTime.MinValue : DateTime.MaxValue, TimeModule.Epoch.Kind);

    /// <summary>The time of a millisecond stamp; false for a stamp no date can hold (a damaged or hostile one).</summary>
    public static bool TryToDateTime(long milliseconds, out DateTime time)
    {
        var earliest = (long)(DateTime.MinValue - TimeModule.Epoch).TotalMilliseconds;
        var latest = (long)(DateTime.MaxValue - TimeModule.Epoch).TotalMilliseconds;
        var fits = milliseconds >= earliest && milliseconds <= latest;
        time = fits ? TimeModule.Epoch.AddMilliseconds(milliseconds) : default;
        return fits;
    }

    public static string ToDateTimeString(int seconds) => ToDateTime(seconds).ToString("D", CultureInfo.CurrentCulture);

    public static string ToDateTimeString(long milliseconds) => ToDateTime(milliseconds).ToString("D", CultureInfo.CurrentCulture);

    public static string ToLongTimeString(int seconds) => ToDateTime(seconds).ToString("F", CultureInfo.CurrentCulture);

    public static string ToLongTimeString(long milliseconds) => ToDateTime(milliseconds).ToString("F", CultureInfo.CurrentCulture);

    /// <summary>"1:02:05" for 3725; the hours are not padded and may pass 23.</summary>
    public static string ToHHMMSS(long seconds) =>
        Plain(seconds / 3600) + ":" + TwoDigits(seconds % 3600 / 60) + ":" + TwoDigits(seconds % 60);

    /// <summary>The three leading parts: "01h02m05s" below a day, "1d01h01m" from a day on.</summary>
    public static string ToDDHHMMSS(long seconds)
    {
        var hours = TwoDigits(seconds % 86400 / 3600) + "h";
        var minutes = TwoDigits(seconds % 3600 / 60) + "m";
        return seconds >= 86400
            ? Plain(seconds / 86400) + "d" + hours + minutes
            : hours + minutes + TwoDigits(seconds % 60) + "s";
    }

    /// <summary>Days, hours, minutes, seconds in one shared array: copy it before the next call.</summary>
    public static int[] ToDDHHMMSSByArray(long seconds)
    {
        s_dayHourMinuteSecond[0] = (int)(seconds / 86400);
        s_dayHourMinuteSecond[1] = (int)(seconds % 86400 / 3600);
        s_dayHourMinuteSecond[2] = (int)(seconds % 3600 / 60);
        s_dayHourMinuteSecond[3] = (int)(seconds % 60);
        return s_dayHourMinuteSecond;
    }

    /// <summary>The first two elements as "05:07"; a missing second element reads as 0.</summary>
    public static string ToMMSS(int[]? parts)
    {
        if (parts is null || parts.Length == 0)
        {
            return string.Empty;
        }
        var second = parts.Length > 1 ? parts[1] : 0;
        return TwoDigits(parts[0]) + ":" + TwoDigits(second);
    }

    /// <summary>"5.007" below a minute, "1:05.007" from a minute on.</summary>
    public static string MSecondToString(long milliseconds)
    {
        var fraction = "." + Plain(milliseconds % 1000).PadLeft(3, '0');
        return milliseconds < 60000
            ? Plain(milliseconds / 1000) + fraction
            : Plain(milliseconds / 60000) + ":" + TwoDigits(milliseconds % 60000 / 1000) + fraction;
    }

    public static string ToSDKNotificationformat(DateTime time) => time.ToString(NotificationFormat, CultureInfo.InvariantCulture);

    /// <summary>Now moved on by every amount that is not negative.</summary>
    public static string ToSDKNotificationData(float days, float hours, float minutes, float seconds)
    {
        var time = EngineTime.Now();
        time = days >= 0 ? time.AddDays(days) : time;
        time = hours >= 0 ? time.AddHours(hours) : time;
        time = minutes >= 0 ? time.AddMinutes(minutes) : time;
        time = seconds >= 0 ? time.AddSeconds(seconds) : time;
        return ToSDKNotificationformat(time);
    }

    /// <summary>Today, or that many days ahead when not negative, at the given time of day.</summary>
    public static string ToSDKNotificationFixedData(int daysAhead, int hour, int minute, int second)
    {
        var day = EngineTime.Now().Date;
        day = daysAhead >= 0 ? day.AddDays(daysAhead) : day;
        return ToSDKNotificationformat(day + new TimeSpan(hour, minute, second));
    }

    /// <summary>Runs the action once on the main thread after that many seconds of scaled game time; returns at once.</summary>
    public static void Delay(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (MainThread.IsCurrent)
        {
            StartDelay(seconds, action);
        }
        else
        {
            MainThread.Post(() => StartDelay(seconds, action));
        }
    }

    // A world routine: a failing action is logged as an engine error and goes no further.
    private static void StartDelay(float seconds, Action action) => World.Current.Routines.Start(WaitThenRun(seconds, action));

    private static IEnumerator WaitThenRun(float seconds, Action action)
    {
        yield return new WaitForGameSeconds(seconds);
        action();
    }

    private static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);

    // The fill counts the minus sign: -5 stays "-5".
    private static string TwoDigits(long value) => Plain(value).PadLeft(2, '0');
}
