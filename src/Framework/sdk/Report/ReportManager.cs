using System.Globalization;
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;
using ReportTimer = GameFramework.Report.Timer;

namespace GameFramework;

/// <summary>
/// The analytics facade: old counted events and typed records, each sent through one of the raw operations to
/// the native SDK. The latest events handed to a raw operation are also kept in <see cref="SentEvents"/>.
/// It times the whole game, the game model and the level (<see cref="LevelReportSession"/>) in steps of unscaled
/// play time. Its component lives on the SDK manager's object and counts every frame; before the SDK starts, a
/// detached one stands in. The per-record pass-through reports are generated (ReportManager.Records.g.cs).
/// </summary>
public sealed partial class ReportManager : Component
{
    private const string NoModel = "None";
    private const string LevelModelSuffix = "LevelModel";
    private const int NoLoopTimer = -1;

    private readonly Dictionary<string, NewReportJsonProperties> _dicJsonData = new(StringComparer.Ordinal);
    private readonly RecentRecords<(string Name, string Json)> _sentEvents = new();
    private readonly List<int> _playTimeReports = new();
    private readonly Dictionary<string, int> _dicGameModelLoopTimer = new(StringComparer.Ordinal);
    private readonly LevelReportSession _levelReport;
    private ReportTimer? _gameTimer;
    private ReportTimer? _modeTimer;
    private int _levelLoopTimer = NoLoopTimer;
    private double _netReportWeekTime;

    public ReportManager() => _levelReport = new LevelReportSession(this, () => UnscaledFrameTime());

    public static ReportManager Instance => WorldServices.Current.Get(static () => new ReportManager());

    /// <summary>The level number of the latest typed level start, copied into the video records.</summary>
    public static int mode_Level { get; set; }

    public static UseReportType useReportType { get; set; } = UseReportType.ALL;

    public static bool isUseOldReport => useReportType is UseReportType.OldReport or UseReportType.ALL;

    public static bool isUseNewReport => useReportType is UseReportType.NewReport or UseReportType.ALL;

    /// <summary>Unscaled seconds that must pass between two network reports.</summary>
    public double netReportInterval { get; set; } = 10d;

    /// <summary>The three message handlers are subscribed.</summary>
    public bool IsalreadyAddListener { get; private set; }

    /// <summary>The latest events handed to the raw operations this run: key and JSON, or key and label for old events.</summary>
    public IReadOnlyList<(string Name, string Json)> SentEvents => _sentEvents;

    /// <summary>The seconds the game's procedure has passed to <see cref="ReportGamePlayTime"/>; nothing is sent for them.</summary>
    public IReadOnlyList<int> PlayTimeReports => _playTimeReports;

    /// <summary>The current frame's unscaled seconds, which every report timer counts; tests step it.</summary>
    public Func<float> UnscaledFrameTime { get; set; } = static () => EngineTime.UnscaledDeltaTime;

    /// <summary>The level report.</summary>
    public LevelReportSession LevelReport => _levelReport;

    /// <summary>Whole seconds the current level has been played.</summary>
    public int lvTimes => _levelReport.TotalTime;

    /// <summary>The game model's play-time timer, made at the first <see cref="StartGameModel(string)"/>.</summary>
    public ReportTimer? ModeTimer => _modeTimer;

    // Raw operations: they follow the routing rule and do not look at the report switch.

    public void OnEvent(string event_id, string label) =>
        Raw(event_id, label, s => s.OnEvent(event_id, label), () => ReportAndroid.OnEvent(event_id, label));

    public void OnEvent(string event_id, string label, int n) =>
        Raw(event_id, label, s => s.OnEvent(event_id, label, n), () => ReportAndroid.OnEvent(event_id, label, n));

    public void OnEventDuration(string event_id, int ms) =>
        Raw(event_id, Number(ms), s => s.OnEventDuration(event_id, ms), () => ReportAndroid.OnEventDuration(event_id, ms));

    public void OnEventDuration(string event_id, string label, int ms) =>
        Raw(event_id, label, s => s.OnEventDuration(event_id, label, ms), () => ReportAndroid.OnEventDuration(event_id, label, ms));

    public void OnEventOnlyOnce(string event_id, string label) =>
        Raw(event_id, label, s => s.OnEventOnlyOnce(event_id, label), () => ReportAndroid.OnEventOnlyOnce(event_id, label));

    public void OnEventOnlyOnce(string event_id, string label, int n) =>
        Raw(event_id, label, s => s.OnEventOnlyOnce(event_id, label, n), () => ReportAndroid.OnEventOnlyOnce(event_id, label, n));

    public void TrackVideoStatic(int type) =>
        Raw("trackVideo", Number(type), s => s.TrackVideoStatic(type), () => ReportAndroid.TrackVideoStatic(type));

    public void TrackVideo(int type) => TrackVideoStatic(type);

    public void OnEventHomeApp() => Raw("homeApp", string.Empty, static s => s.OnEventHomeApp(), ReportAndroid.OnEventHomeApp);

    public void OnNewEvent(string eventId) => Raw(eventId, string.Empty, s => s.OnNewEvent(eventId), () => ReportAndroid.OnNewEvent(eventId));

    public void OnNewEvent(string eventId, string jsonProperties) =>
        Raw(eventId, jsonProperties, s => s.OnNewEvent(eventId, jsonProperties), () => ReportAndroid.OnNewEvent(eventId, jsonProperties));

    public void OnNewEventOnlyOnce(string eventId) =>
        Raw(eventId, string.Empty, s => s.OnNewEventOnlyOnce(eventId), () => ReportAndroid.OnNewEventOnlyOnce(eventId));

    public void OnNewEventOnlyOnce(string eventId, string jsonProperties) =>
        Raw(eventId, jsonProperties, s => s.OnNewEventOnlyOnce(eventId, jsonProperties), () => ReportAndroid.OnNewEventOnlyOnce(eventId, jsonProperties));

    // Old events, sent only while old reports are on.

    public void ReportEvent(string key, string label, int count = 0)
    {
        if (!isUseOldReport)
        {
            return;
        }
        if (count != 0)
        {
            OnEvent(key, label, count);
        }
        else
        {
            OnEvent(key, label);
        }
    }

    public void OnEvenToOnlyOnce(string event_id, string label) => OnEvenToOnlyOnce(event_id, label, 1);

    public void OnEvenToOnlyOnce(string event_id, string label, int n)
    {
        if (!isUseOldReport)
        {
            return;
        }
        CLog.ReportLog(string.Format(CultureInfo.InvariantCulture, "上报：OnEvenToOnlyOnce:key[<b>{0}</b>]--label[{1}]--count[{2}]", event_id, label, n));
        OnEventOnlyOnce(event_id, label, n);
    }

    public void ReportGameTimes(string key, int ms, string label = "")
    {
        if (!isUseOldReport)
        {
            return;
        }
        if (label.Length == 0)
        {
            OnEventDuration(key, ms);
        }
        else
        {
            OnEventDuration(key, label, ms);
        }
    }

    /// <summary>The old level-start counters.</summary>
    public void StartLevel(int LevelId)
    {
        var level = Number(LevelId);
        OldEvent(ReportDefine.Starttimes, AppSetting.MineGameName);
        ModelEvent(ReportDefine.StarttimesGameModel);
        if (AppSetting.mineGameModelName.EndsWith(LevelModelSuffix, StringComparison.Ordinal))
        {
            OldEvent(ReportDefine.Levelstarttimes + AppSetting.MineGameName, level);
            OnceOldEvent(ReportDefine.LevelFirsstarttimes + AppSetting.MineGameName, level);
        }
    }

    /// <summary>The old level-end counters; the level counters only for a success.</summary>
    public void OverLevel(int LevelId, bool IsSuccess)
    {
        OldEvent(ReportDefine.Overtimes, AppSetting.MineGameName);
        ModelEvent(ReportDefine.OvertimesGameModel);
        if (IsSuccess && AppSetting.mineGameModelName.EndsWith(LevelModelSuffix, StringComparison.Ordinal))
        {
            var level = Number(LevelId);
            OldEvent(ReportDefine.Levelovertimes + AppSetting.MineGameName, level);
            OnceOldEvent(ReportDefine.LevelFirstovertimes + AppSetting.MineGameName, level);
        }
    }

    /// <summary>A level start: the old start counters, then the level report's start (which remembers the level).</summary>
    public void NewReportGameStart(game_start? record, int LevelId = 0)
    {
        if (isUseOldReport)
        {
            StartLevel(CounterLevel(record, LevelId));
        }
        if (isUseNewReport && record is not null)
        {
            mode_Level = record.mode_level ?? 0;
            _levelReport.Start(record);
        }
    }

    public void NewReportGameFail(game_fail? record, int LevelId = 0)
    {
        if (isUseOldReport)
        {
            OverLevel(LevelId, IsSuccess: false);
        }
        if (isUseNewReport && record is not null)
        {
            _levelReport.Fail(record);
        }
    }

    public void NewReportGameComplete(game_complete? record, int LevelId = 0)
    {
        if (isUseOldReport)
        {
            OverLevel(CounterLevel(record, LevelId), IsSuccess: true);
        }
        if (isUseNewReport && record is not null)
        {
            _levelReport.Complete(record);
        }
    }

    /// <summary>The game pauses the level itself; the general pause is masked until it continues.</summary>
    public void NewReportGamePause(game_pause? record)
    {
        if (isUseNewReport && record is not null)
        {
            _levelReport.IsGamePause = true;
            _levelReport.Pause(record);
        }
    }

    public void NewReportGameContinue(game_continue? record)
    {
        if (isUseNewReport && record is not null)
        {
            _levelReport.IsGamePause = false;
            _levelReport.Continue(record);
        }
    }

    public void NewReportGameRevive(game_revive? record) => ToLevelReport(record, _levelReport.Revive);

    public void NewReportGameFoul(game_foul? record) => ToLevelReport(record, _levelReport.Foul);

    public void NewReportGameProgress(game_progress? record) => ToLevelReport(record, _levelReport.Progress);

    public void NewReportGameDraw(game_draw? record) => ToLevelReport(record, _levelReport.GameDraw);

    public void NewReportGameSkip(game_skip? record) => ToLevelReport(record, _levelReport.Skip);

    /// <summary>Leaves the level, whichever kinds of report are on.</summary>
    public void NewReportGameQuit() => _levelReport.Quit();

    /// <summary>An old counter for a rewarded video; the flag comes as a member name or, from the native answer, its number.</summary>
    public void ReportVideo(string videFlag)
    {
        if (!isUseOldReport || !VideFlagText.TryRead(videFlag, out var flag))
        {
            return;
        }
        var key = ReportDefine.VideoKey(flag);
        OldEvent(key, AppSetting.MineGameName);
        ModelEvent(key + "_");
    }

    /// <summary>"OpenTime" with the whole seconds since start-up, marked as the first start once.</summary>
    public void ReportGameStartTimes()
    {
        var seconds = Number((int)EngineTime.RealTimeSinceStartup);
        if (GlobalData.IsFirstStart != 0)
        {
            OldEvent("OpenTime", ReportDefine.StartGametimes + seconds);
            return;
        }
        OldEvent("OpenTime", ReportDefine.FirsStartGametimes + seconds);
        GlobalData.IsFirstStart = 1;
        UserDataPrefs.OnSave();
    }

    // Typed records.

    /// <summary>The one cached record of that type (a fresh one, not cached, with <paramref name="IsNew"/>), its game name set.</summary>
    public T GetNewReportJsonData<T>(bool ClearProperties = true, bool IsNew = false) where T : NewReportJsonProperties, new()
    {
        var key = typeof(T).Name;
        if (!_dicJsonData.TryGetValue(key, out var record))
        {
            record = new T();
            _dicJsonData[key] = record;
        }
        else if (IsNew)
        {
            record = new T();
        }
        record.game_name = AppSetting.MineGameName;
        if (ClearProperties)
        {
            record.ClearProperties();
        }
        return (T)record;
    }

    public void OnNewEvent<T>(T record) where T : NewReportJsonProperties
    {
        if (!isUseNewReport)
        {
            return;
        }
        var (key, json) = (record.GetEventKey(), record.ToJson());
        CLog.ReportLog("上报：OnNewEvent:key[<b>" + key + "</b>]--JsonProperties[" + json + "]");
        OnNewEvent(key, json);
    }

    public void OnNewEventOnlyOnce<T>(T record) where T : NewReportJsonProperties
    {
        if (!isUseNewReport)
        {
            return;
        }
        var (key, json) = (record.GetEventKey(), record.ToJson());
        CLog.ReportLog("上报：OnNewEventOnlyOnce:key[<b>" + key + "</b>]--JsonProperties[" + json + "]");
        OnNewEventOnlyOnce(key, json);
    }

    public void NewReportCustomize<T>(T record) where T : NewReportJsonProperties => OnNewEvent(record);

    /// <summary>An attribution record, with every public property, whatever the report switch.</summary>
    public void ReportAttEvent(AFReportBaseData record)
    {
        var key = record.GetEventKey();
        if (!record.att)
        {
            record.att = true;
            CLog.WriteLog(LogTAG.Report, null, "AF归因上报[" + key + "],att属性设置错误");
        }
        var json = JsonMapper.ToJson(record);
        CLog.ReportLog("AF归因上报：key[" + key + "]--JsonProperties[" + json + "]");
        OnNewEvent(key, json);
    }

    /// <summary>A record outside the pass-through family goes out as it is; the family has its own overloads.</summary>
    public void NewReport(NewReportJsonProperties record) => OnNewEvent(record);

    public void ReportGMToolOpen() => SendActivity("gmtool_open");

    /// <summary>Logging was switched on in a release build.</summary>
    public void ReportGMLogOpen() => SendActivity("gmtool_showlog");

    public void ReportGetDType() => SendActivity("GetDomain_illegal");

    public void ReportLoginUserIDChange(string? preUserId, string? userId)
    {
        if (!string.IsNullOrEmpty(preUserId) && preUserId == userId)
        {
            return;
        }
        var record = GetNewReportJsonData<login_userid_change>();
        record.login_lastuid = string.IsNullOrEmpty(preUserId) ? "空" : preUserId;
        record.login_uid = string.IsNullOrEmpty(userId) ? "空" : userId;
        OnNewEvent(record);
    }

    public void Reportclient_error(int errorId, string errorMsg)
    {
        var record = GetNewReportJsonData<zelta_error>();
        record.zelta_errorid = errorId;
        record.zelta_errormsg = errorMsg;
        OnNewEvent(record);
    }

    public void ReportSaveUserData(string Info)
    {
        var record = GetNewReportJsonData<zelta_save_userdata>();
        record.zelta_data_info = Info;
        OnNewEvent(record);
    }

    /// <summary>Fills the network record at most once per <see cref="netReportInterval"/>; it is kept, not sent.</summary>
    public void ReportGameNetInfo(int netType, string url, string result, int errorCode, string errorMsg, int time)
    {
        var now = EngineTime.UnscaledTime;
        if (now < _netReportWeekTime)
        {
            CLog.GFLog("网络上报时间间隔不满足要求");
            return;
        }
        _netReportWeekTime = now + netReportInterval;
        var record = GetNewReportJsonData<login_ReportGameNetInfo>();
        record.result = result;
        record.login_nettype = netType;
        record.login_url = url;
        record.login_errorcode = errorCode;
        record.login_errormsg = errorMsg;
        record.login_time = time;
    }

    /// <summary>
    /// Starts the game's analytics: the once-only "playpeople", the typed start records, and a new play-time timer.
    /// A timer still running from an earlier start is stopped first, so its unfinished step is reported.
    /// </summary>
    public void StartMineGame()
    {
        _gameTimer?.Stop();
        CashDataUtility.Load();
        OnEvenToOnlyOnce(ReportDefine.Playpeople, AppSetting.MineGameName);
        if (isUseNewReport)
        {
            NewStartMineGame();
        }
        _gameTimer = NewTimer(NewReportGamePlayTime);
        _gameTimer.Start();
    }

    /// <summary>The game's play-time step: the old duration event in milliseconds and the typed "gaming".</summary>
    public void NewReportGamePlayTime(int stepSeconds, int totalSeconds)
    {
        ReportGameTimes(ReportDefine.Playtime, stepSeconds * 1000, AppSetting.MineGameName);
        if (isUseNewReport)
        {
            var record = GetNewReportJsonData<gaming>();
            record._duration = stepSeconds;
            OnNewEvent(record);
        }
    }

    public void StartGameModel(MineGameModel model) => StartGameModel(model.ToString());

    /// <summary>Leaves the current game model (its running step reported under its name) and starts the named one.</summary>
    public void StartGameModel(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            CLog.Error("切换模式失败，模式名称为空字符串");
            return;
        }
        _modeTimer ??= NewTimer(NewReportGameModelPlayTime);
        if (AppSetting.mineGameModelName != NoModel)
        {
            CLog.ReportLog("离开模式[" + AppSetting.mineGameModelName + "]");
            _modeTimer.Stop();
        }
        if (Enum.GetNames<MineGameModel>().Contains(name, StringComparer.Ordinal))
        {
            AppSetting.mineGameModel = Enum.Parse<MineGameModel>(name);
        }
        else
        {
            AppSetting.mineGameModel = MineGameModel.Customize;
            CLog.ReportLog("不属于正常模式：[" + name + "]");
        }
        AppSetting.mineGameModelName = name;
        OnEvenToOnlyOnce(ReportDefine.PlaypeopleGameModel + AppSetting.MineGameName, name);
        if (isUseNewReport)
        {
            var record = GetNewReportJsonData<mode_start>();
            record.mode_name = name;
            OnNewEvent(record);
        }
        if (AdsManager.Instance is { } ads)
        {
            ads.GameName = AppSetting.MineGameName + "," + name;
        }
        CLog.ReportLog("开始模式[" + name + "]");
        if (name != NoModel)
        {
            _modeTimer.Start();
        }
    }

    /// <summary>The game model's play-time step, under the current model's name.</summary>
    public void NewReportGameModelPlayTime(int stepSeconds, int totalSeconds) => ReportModelStep(stepSeconds);

    /// <summary>A model timer kept by the time module instead of <see cref="ModeTimer"/>; one model at a time.</summary>
    public void AddGmaeModeTimer(string name)
    {
        if (_dicGameModelLoopTimer.ContainsKey(name))
        {
            CLog.Error("已存在当前模式[" + name + "]的计时器");
            return;
        }
        if (_dicGameModelLoopTimer.Count > 0)
        {
            CLog.Error("模式计时器必须唯一，请先停掉之前的模式计时器");
            return;
        }
        _dicGameModelLoopTimer[name] = Time.AddLoopTimer((int)ReportTimer.StepSeconds, true, ReportGameModelPlayTime, true, false);
    }

    /// <summary>Removes the model's time-module timer; its running step is reported.</summary>
    public void StopGameModeTimer(string name)
    {
        if (_dicGameModelLoopTimer.Remove(name, out var id))
        {
            Time.RemoveLoopTimer(id, ReportGameModelPlayTime);
        }
    }

    /// <summary>A time-module model timer's step, under the current model's name.</summary>
    public void ReportGameModelPlayTime(int seconds)
    {
        EngineLog.Info("Old---ReportGameModelPlayTime");
        ReportModelStep(seconds);
    }

    /// <summary>Whole seconds of the level's time-module timer; nothing in the game arms one.</summary>
    public int GetGameLevelTime() => Time.GetLoopTimerValue(_levelLoopTimer);

    public void StopGameLoopTimer(bool IsReportLastTimes = true)
    {
        if (_levelLoopTimer == NoLoopTimer)
        {
            return;
        }
        Time.RemoveLoopTimer(_levelLoopTimer, IsReportLastTimes ? static _ => { } : null);
        _levelLoopTimer = NoLoopTimer;
    }

    /// <summary>Pauses the level's time-module timer and drops its running step.</summary>
    public void PauseGameLoopTimer() => Time.PauseLoopTimer(_levelLoopTimer, _ => Time.ResetLoopTimer(_levelLoopTimer, false));

    public void PlayGameLoopTimer() => Time.PlayLoopTimer(_levelLoopTimer);

    /// <summary>Seconds of play from the game's own loop timer; the analytics count play time themselves, so nothing is sent.</summary>
    public void ReportGamePlayTime(int seconds) => _playTimeReports.Add(seconds);

    /// <summary>True the first time the event is asked about on this game's cache, which then remembers it.</summary>
    public bool CheckWebGLEventOnce(string eventId)
    {
        if (!IsNewOnceEvent(eventId))
        {
            return false;
        }
        MarkOnceEvent(eventId);
        return true;
    }

    /// <summary>True when the game's cache is loaded and holds no mark of the event; otherwise says why.</summary>
    internal static bool IsNewOnceEvent(string eventId)
    {
        if (!CashDataUtility.IsLoaded)
        {
            EngineLog.Error("SDK未初始化完成");
            return false;
        }
        if (CashDataUtility.SDKCashData.OnceReportKeys.Contains(eventId))
        {
            CLog.SDKLog("WX：单次上报事件[" + eventId + "]已经上报过");
            return false;
        }
        return true;
    }

    /// <summary>Remembers in the game's cache, and saves, that the event was reported once.</summary>
    internal static void MarkOnceEvent(string eventId)
    {
        CashDataUtility.SDKCashData.OnceReportKeys.Add(eventId);
        CashDataUtility.SaveCashData();
    }

    /// <summary>Subscribes the exit, focus and pause handlers; each is removed first, so a restart leaves one of each.</summary>
    public void InitReportManager()
    {
        if (IsalreadyAddListener)
        {
            return;
        }
        IsalreadyAddListener = true;
        RemoveListeners();
        MsgDispatcher.AddEventListener(GlobalEventType.MineGameExitLogic, MineGameExitLogic);
        MsgDispatcher.AddEventListener(GlobalEventType.GameFocus, GameFocus);
        MsgDispatcher.AddEventListener(GlobalEventType.NewGamePause, GamePause);
    }

    /// <summary>The game exits: every timer reports its last step, the level ends, and the next start subscribes again.</summary>
    public void MineGameExitLogic(object?[]? args)
    {
        _gameTimer?.Stop();
        _modeTimer?.Stop();
        _levelReport.Stop();
        IsalreadyAddListener = false;
        foreach (var id in _dicGameModelLoopTimer.Values)
        {
            Time.RemoveLoopTimer(id);
        }
        _dicGameModelLoopTimer.Clear();
    }

    /// <summary>The game's focus; true when it has it. A level in play reports the change.</summary>
    public void GameFocus(object?[]? args)
    {
        HasFocus = args is [bool focused, ..] ? focused : HasFocus;
        _levelReport.GameFocus(HasFocus);
    }

    /// <summary>The general pause; true when paused (the pause source is not read). The play-time timers follow it,
    /// and so does the level unless the game has paused the level itself.</summary>
    public void GamePause(object?[]? args)
    {
        if (args is not [bool paused, ..])
        {
            return;
        }
        IsPaused = paused;
        if (paused)
        {
            _gameTimer?.Pause();
            _modeTimer?.Pause();
        }
        else
        {
            _gameTimer?.Continue();
            _modeTimer?.Continue();
        }
        if (_levelReport.IsGamePause)
        {
            CLog.ReportLog("游戏主动暂停了关卡，暂时屏蔽通用暂停功能");
            return;
        }
        _levelReport.GamePause(paused);
    }

    /// <summary>The focus the last focus message gave.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>The pause the last pause message gave.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Counts the frame on the game, model and level timers; the component calls it every frame.</summary>
    public void UpdateTimers()
    {
        _gameTimer?.Update();
        _modeTimer?.Update();
        _levelReport.Update();
    }

    internal static void RestoreDefaults()
    {
        mode_Level = 0;
        useReportType = UseReportType.ALL;
    }

    protected override void OnCreated()
    {
        PersistentComponent.Keep(this);
        InitReportManager();
    }

    protected override void OnUpdate() => UpdateTimers();

    protected override void OnDestroyed()
    {
        PersistentComponent.Forget(this);
        RemoveListeners();
    }

    private void RemoveListeners()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.MineGameExitLogic, MineGameExitLogic);
        MsgDispatcher.RemoveEventListener(GlobalEventType.GameFocus, GameFocus);
        MsgDispatcher.RemoveEventListener(GlobalEventType.NewGamePause, GamePause);
    }

    private void Raw(string key, string text, Action<ISDK> other, Action android)
    {
        _sentEvents.Add((key, text));
        SdkRoute.Do(other, android);
    }

    private void SendActivity(string name)
    {
        var record = GetNewReportJsonData<activity_start>();
        record.activity_name = name;
        OnNewEvent(record);
    }

    /// <summary>An old event while old reports are on.</summary>
    private void OldEvent(string key, string label)
    {
        if (isUseOldReport)
        {
            OnEvent(key, label);
        }
    }

    private void OnceOldEvent(string key, string label) => OnEvenToOnlyOnce(key, label);

    /// <summary>The model-keyed counter (prefix + game name, labelled with the model) while a model runs.</summary>
    private void ModelEvent(string prefix)
    {
        if (AppSetting.mineGameModelName != NoModel)
        {
            OldEvent(prefix + AppSetting.MineGameName, AppSetting.mineGameModelName);
        }
    }

    private static TimeModule Time => GameFrameEntry.GetModule<TimeModule>();

    /// <summary>The level number of the old counters: the record's when typed reports are on too.</summary>
    private static int CounterLevel(ILevelReportRecord? record, int LevelId) =>
        isUseNewReport && record?.mode_level is { } level ? level : LevelId;

    private static void ToLevelReport<T>(T? record, Action<T> report) where T : class
    {
        if (isUseNewReport && record is not null)
        {
            report(record);
        }
    }

    private ReportTimer NewTimer(Action<int, int> step) => new(step, () => UnscaledFrameTime());

    /// <summary>The typed "start" records: the once-only first start with the number of games played here, and the start
    /// naming the game played before; the shared cache remembers this game.</summary>
    private void NewStartMineGame()
    {
        var first = GetNewReportJsonData<start_first>();
        var start = GetNewReportJsonData<start>();
        var global = CashDataUtility.SDKGlobalCashData;
        start.game_name_last = global.lastGameName;
        global.lastGameName = AppSetting.MineGameName;
        if (!global.GameIsplayed.Contains(AppSetting.MineGameName))
        {
            global.GameIsplayed.Add(AppSetting.MineGameName);
        }
        first.game_total = global.GameIsplayed.Count;
        OnNewEventOnlyOnce(first);
        OnNewEvent(start);
        CashDataUtility.SaveGlobalCashData();
    }

    /// <summary>A game-model step: the typed "mode_gaming", then the old duration event.</summary>
    private void ReportModelStep(int seconds)
    {
        if (isUseNewReport)
        {
            var record = GetNewReportJsonData<mode_gaming>();
            record.mode_name = AppSetting.mineGameModelName;
            record._duration = seconds;
            OnNewEvent(record);
        }
        ReportGameTimes(ReportDefine.PlaytimeGameModel + AppSetting.MineGameName, seconds * 1000, AppSetting.mineGameModelName);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
