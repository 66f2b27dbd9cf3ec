using System.Globalization;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// The game clock (the wall clock counted from <see cref="StartTime"/>, plus an offset that follows the server
/// once its time is known) and every timer of the framework: clock handlers on that clock, loop timers on the
/// frame time the module is given, and engine timers on the engine's frame time. Ids come from one counter.
/// </summary>
public sealed class TimeModule : GameFrameModule
{
    /// <summary>The origin of every stamp: a plain wall-clock value, so stamps are Unix time only in UTC+8.</summary>
    public static readonly DateTime Epoch = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Unspecified);

    private readonly ClockHandlerTable _clockHandlers = new();
    private LoopTimerTable _loopTimers = new();
    private EngineTimerTable _engineTimers = new();
    private int _idCounter;
    private double _realTimeAtUpdate;

    public static DateTime StartTime { get; private set; } = Epoch;

    /// <summary>Milliseconds added to the wall-clock reading.</summary>
    public static double ServerTimeOffset { get; private set; }

    public static bool HasServerTime { get; private set; }

    /// <summary>Loop and engine timers advance only while true; focus sets it.</summary>
    public static bool IsRunning { get; private set; } = true;

    public static DateTime LastNow { get; private set; }

    public override int Priority => ModulePriority.TimeModule;

    /// <summary>The engine's real time since start-up in milliseconds, as sampled at the last update.</summary>
    public double RealtimeSinceStartup => _realTimeAtUpdate * 1000d;

    public override void Init()
    {
        StartTime = Epoch;
        _clockHandlers.Clear();
        _loopTimers.Clear();
        _engineTimers.Clear();
        _idCounter = 0;
        CompleteInit();
    }

    public override void Start()
    {
        MsgDispatcher.AddEventListener(GlobalEventType.NewGamePause, OnNewGamePause);
        MsgDispatcher.AddEventListener(GlobalEventType.GameFocus, OnGameFocus);
    }

    public override void Update(float elapse, float realElapse)
    {
        var now = GameTime(ReadWallClock());
        _realTimeAtUpdate = EngineTime.RealTimeSinceStartup;
        _clockHandlers.Update(now);
        _loopTimers.Update(elapse, realElapse, IsRunning);
        _engineTimers.Update(IsRunning);
    }

    public override void Shutdown()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.NewGamePause, OnNewGamePause);
        MsgDispatcher.RemoveEventListener(GlobalEventType.GameFocus, OnGameFocus);
        _clockHandlers.Clear();
        // Timers still waiting for their first update go too: ids start again at 1, so they would collide.
        _loopTimers = new LoopTimerTable();
        _engineTimers = new EngineTimerTable();
        _idCounter = 0;
        IsInitialized = false;
    }

    /// <summary>Game time in milliseconds, server offset included.</summary>
    public double GetNowTime() => GameTime(ReadWallClock());

    /// <summary>Local wall-clock seconds since the start time, without the server offset.</summary>
    public long GetNowTimeLong() => (long)(ReadWallClock() - StartTime).TotalSeconds;

    /// <summary>As <see cref="GetNowTimeLong"/> in 32 bits, which run out in 2038.</summary>
    public int GetNowTimeInt() => (int)(ReadWallClock() - StartTime).TotalSeconds;

    /// <summary>Seconds from the start time to the coming local midnight, without the server offset.</summary>
    public static int GetToDayZeroTime() => SecondsToMidnightAfter(days: 1);

    /// <summary>Seconds from the start time to the midnight after the coming one.</summary>
    public static int GetNextDayTwoTime() => SecondsToMidnightAfter(days: 2);

    public static void SetStartTime(int year, int month, int day) => StartTime = new DateTime(year, month, day);

    /// <summary>From now on <see cref="GetNowTime"/> answers the server's time, given in seconds.</summary>
    public void SetServerTime(double seconds)
    {
        if (!HasServerTime)
        {
            _clockHandlers.LastSecondTick = 0d;
            HasServerTime = true;
        }
        ServerTimeOffset = seconds * 1000d - (EngineTime.Now() - StartTime).TotalMilliseconds;
    }

    public int SetCountDown(int seconds, CompleteHandler? onComplete, EveryHandle? everySecond = null) =>
        onComplete is null ? -1 : AddDeadLine(GetNowTime() + seconds * 1000d, onComplete, everySecond, everyMilliSecond: false);

    public int SetCountDownByMillisecond(int milliseconds, CompleteHandler? onComplete, EveryHandle? everyMilliSecond = null) =>
        onComplete is null ? -1 : AddDeadLine(GetNowTime() + milliseconds, onComplete, everyMilliSecond, everyMilliSecond: true);

    /// <param name="seconds">Absolute game time in seconds.</param>
    public int SetDeadLine(int seconds, CompleteHandler? onComplete, EveryHandle? everySecond = null) =>
        SetDeadLineMs(seconds * 1000d, onComplete, everySecond);

    /// <param name="milliseconds">Absolute game time in milliseconds.</param>
    public int SetDeadLineMs(double milliseconds, CompleteHandler? onComplete, EveryHandle? everySecond = null) =>
        onComplete is null ? -1 : AddDeadLine(milliseconds, onComplete, everySecond, everyMilliSecond: false);

    /// <summary>A deadline given as decimal text in seconds; text that is no number throws and registers nothing.</summary>
    public int SetDeadLineStr(string seconds, CompleteHandler? onComplete, EveryHandle? everySecond = null) =>
        SetDeadLineMs(double.Parse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture) * 1000d, onComplete, everySecond);

    public int SetEverySecond(EveryHandle? handle, int seconds) =>
        AddPeriodic(handle, (id, h) => _clockHandlers.AddEverySecond(id, h, seconds));

    public int SetEveryMilliSecond(EveryHandle? handle, int milliseconds) =>
        AddPeriodic(handle, (id, h) => _clockHandlers.AddEveryMilliSecond(id, h, milliseconds));

    /// <summary>The first handler of an empty every-minute table runs at the next update, then every period.</summary>
    public int SetEveryMinute(EveryHandle? handle, int minutes) =>
        AddPeriodic(handle, (id, h) => _clockHandlers.AddEveryMinute(id, h, minutes, GetNowTime()));

    /// <summary>Removes a countdown, deadline or periodic handler; loop and engine timers are not touched.</summary>
    public void RemoveTime(int id) => _clockHandlers.Remove(id);

    /// <summary>A timer called with its period at every full period; it runs from the next update whatever <paramref name="startFlag"/> says.</summary>
    public int AddLoopTimer(int seconds, bool useGamePause, Action<int> callback, bool startFlag, bool useTimeScale) =>
        AddLoopTimer(LoopTimer.WholeSeconds(NextId(), seconds, useGamePause, useTimeScale, callback));

    public int AddLoopTimer(int seconds, Action<int> callback, bool startFlag, bool useTimeScale) =>
        AddLoopTimer(seconds, false, callback, startFlag, useTimeScale);

    public int AddLoopTimer(float seconds, bool useGamePause, bool useTimeScale, bool startFlag, Action<float> callback) =>
        AddLoopTimer(LoopTimer.Fractional(NextId(), seconds, useGamePause, useTimeScale, callback));

    /// <summary>Removed at the next update; the callback, when given, gets the running part of the period at once.</summary>
    public void RemoveLoopTimer(int id, Action<int>? callback = null) => _loopTimers.Remove(id, callback);

    public void PauseLoopTimer(int id, Action<int>? callback = null) => _loopTimers.Pause(id, callback);

    public void PlayLoopTimer(int id) => _loopTimers.Play(id);

    public void ResetLoopTimer(int id, bool resetTotal) => _loopTimers.Reset(id, resetTotal);

    /// <summary>Whole seconds the timer has counted; 0 with a warning for an unknown id.</summary>
    public int GetLoopTimerValue(int id) => _loopTimers.GetValue(id);

    /// <summary>A one-shot timer; with <paramref name="everySecond"/>, a one-second repeater of the same id beside it.</summary>
    public int AddEngineTimer(float seconds, bool useTimeScale, Action onComplete, Action<float>? onUpdate = null, Action? everySecond = null)
    {
        var id = NextId();
        _engineTimers.AddOneShot(new EngineTimer(id, seconds, useTimeScale, isLoop: false, onComplete, onUpdate));
        if (everySecond is not null)
        {
            _engineTimers.AddEverySecond(new EngineTimer(id, 1f, useTimeScale, isLoop: true, everySecond));
        }
        return id;
    }

    public int AddEngineEverySecondTimer(bool useTimeScale, Action callback)
    {
        var id = NextId();
        _engineTimers.AddEverySecond(new EngineTimer(id, 1f, useTimeScale, isLoop: true, callback));
        return id;
    }

    public int AddEngineEveryMinuteTimer(bool useTimeScale, Action callback)
    {
        var id = NextId();
        _engineTimers.AddEveryMinute(new EngineTimer(id, 60f, useTimeScale, isLoop: true, callback));
        return id;
    }

    /// <summary>Removed at the next update, whether it was already running or only just added.</summary>
    public void RemoveEngineTimer(int id) => _engineTimers.Remove(id);

    /// <summary>Puts the class-wide clock state back to its first-use values.</summary>
    internal static void ResetStaticState()
    {
        StartTime = Epoch;
        ServerTimeOffset = 0d;
        HasServerTime = false;
        IsRunning = true;
        LastNow = default;
    }

    private static DateTime ReadWallClock() => LastNow = EngineTime.Now();

    private static double GameTime(DateTime wallClock) => (wallClock - StartTime).TotalMilliseconds + ServerTimeOffset;

    private static int SecondsToMidnightAfter(int days) => (int)(EngineTime.Now().Date.AddDays(days) - StartTime).TotalSeconds;

    private int NextId() => ++_idCounter;

    private int AddDeadLine(double deadLine, CompleteHandler onComplete, EveryHandle? periodic, bool everyMilliSecond)
    {
        var id = NextId();
        _clockHandlers.AddDeadLine(id, deadLine, onComplete);
        if (periodic is not null && everyMilliSecond)
        {
            _clockHandlers.AddEveryMilliSecond(id, periodic, 1);
        }
        else if (periodic is not null)
        {
            _clockHandlers.AddEverySecond(id, periodic, 1);
        }
        return id;
    }

    private int AddPeriodic(EveryHandle? handle, Action<int, EveryHandle> register)
    {
        if (handle is null)
        {
            return -1;
        }
        var id = NextId();
        register(id, handle);
        return id;
    }

    private int AddLoopTimer(LoopTimer timer)
    {
        CLog.Log(LogTAG.GameTAG1, "当前循环计时器个数：" + _loopTimers.ActiveCount);
        _loopTimers.Add(timer);
        return timer.id;
    }

    private void OnNewGamePause(object?[]? args)
    {
        if (args is { Length: > 0 } && args[0] is true)
        {
            _loopTimers.ReportPartialOnGamePause();
        }
    }

    private static void OnGameFocus(object?[]? args)
    {
        if (args is { Length: > 0 } && args[0] is bool focus)
        {
            IsRunning = focus;
        }
    }
}
