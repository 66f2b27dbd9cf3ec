using System.Globalization;
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// The analytics facade: old counted events and typed records, each sent through one of the raw operations to
/// the native SDK. Every event handed to a raw operation is also kept in <see cref="SentEvents"/> for the run.
/// Its component lives on the SDK manager's object; before the SDK starts, a detached one stands in.
/// </summary>
public sealed class ReportManager : Component
{
    private const string NoModel = "None";
    private const string LevelModelSuffix = "LevelModel";

    private readonly Dictionary<string, NewReportJsonProperties> _dicJsonData = new(StringComparer.Ordinal);
    private readonly List<(string Name, string Json)> _sentEvents = new();
    private readonly List<int> _playTimeReports = new();
    private double _netReportWeekTime;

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

    /// <summary>The events handed to the raw operations this run: key and JSON, or key and label for old events.</summary>
    public IReadOnlyList<(string Name, string Json)> SentEvents => _sentEvents;

    /// <summary>The seconds of play reported so far; the play-time record itself has no fields yet.</summary>
    public IReadOnlyList<int> PlayTimeReports => _playTimeReports;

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

    // The reward-video funnel the video buttons report.

    public void NewReportVideoUnable(string video_name) => NewReportVideo<video_unable>(video_name, null, null);

    public void NewReportVideoNoAds(string video_name) => NewReportVideo<video_noAds>(video_name, null, null);

    public void NewReportVideoShow(string video_name, string video_param1, string video_param2) =>
        NewReportVideo<video_show>(video_name, video_param1, video_param2);

    public void NewReportVideoClick(string video_name, string video_param1, string video_param2) =>
        NewReportVideo<video_click>(video_name, video_param1, video_param2);

    public void NewReportVideoSuccess(string video_name, string video_param1, string video_param2) =>
        NewReportVideo<video_success>(video_name, video_param1, video_param2);

    public void NewReportVideoFail(string video_name, string video_param1, string video_param2) =>
        NewReportVideo<video_fail>(video_name, video_param1, video_param2);

    public void NewReportVideoPlay(string video_name, string video_param1, string video_param2) =>
        NewReportVideo<video_play>(video_name, video_param1, video_param2);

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

    /// <summary>The records of the earlier report road go out as typed events.</summary>
    public void NewReport(NewReportJsonProperties record) => OnNewEvent(record);

    public void NewReport_login_nethttperror(login_nethttperror record) => OnNewEvent(record);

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

    /// <summary>Records that a game started: the SDK caches loaded, the once-only old "playpeople" event and the typed start.</summary>
    public void StartMineGame()
    {
        CashDataUtility.Load();
        OnEvenToOnlyOnce(ReportDefine.Playpeople, AppSetting.MineGameName);
        if (isUseNewReport)
        {
            NewStartMineGame();
        }
    }

    /// <summary>The typed start names the game played before; the shared cache then remembers this one.</summary>
    private void NewStartMineGame()
    {
        var cache = CashDataUtility.SDKGlobalCashData;
        var gameName = AppSetting.MineGameName;
        var record = GetNewReportJsonData<start>(IsNew: true);
        record.game_name_last = cache.lastGameName;
        cache.lastGameName = gameName;
        if (!cache.GameIsplayed.Contains(gameName))
        {
            cache.GameIsplayed.Add(gameName);
        }
        OnNewEvent(record);
        CashDataUtility.SaveGlobalCashData();
    }

    /// <summary>The game's mode from now on; the SDK's game name carries it.</summary>
    public void StartGameModel(string modelName) => AppSetting.mineGameModelName = modelName;

    /// <summary>Seconds of play since the last report.</summary>
    public void ReportGamePlayTime(int seconds)
    {
        _playTimeReports.Add(seconds);
        CLog.ReportLog("游戏时长上报:" + seconds);
    }

    /// <summary>True the first time the event is asked about on this game's cache, which then remembers it.</summary>
    public bool CheckWebGLEventOnce(string eventId)
    {
        if (!CashDataUtility.IsLoaded)
        {
            EngineLog.Error("SDK未初始化完成");
            return false;
        }
        var keys = CashDataUtility.SDKCashData.OnceReportKeys;
        if (keys.Contains(eventId))
        {
            CLog.SDKLog("WX：单次上报事件[" + eventId + "]已经上报过");
            return false;
        }
        keys.Add(eventId);
        CashDataUtility.SaveCashData();
        return true;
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

    public void MineGameExitLogic(object?[]? args) => IsalreadyAddListener = false;

    /// <summary>The game's focus; true when it has it.</summary>
    public void GameFocus(object?[]? args) => HasFocus = args is [bool focused, ..] ? focused : HasFocus;

    /// <summary>The game's pause; true when paused. The pause source is not read.</summary>
    public void GamePause(object?[]? args) => IsPaused = args is [bool paused, ..] ? paused : IsPaused;

    /// <summary>The focus the last focus message gave.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>The pause the last pause message gave.</summary>
    public bool IsPaused { get; private set; }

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

    /// <summary>A fresh video record with the latest level, the mode and the button's values.</summary>
    private void NewReportVideo<T>(string video_name, string? video_param1, string? video_param2) where T : VideoRecord, new()
    {
        if (!isUseNewReport)
        {
            return;
        }
        var record = GetNewReportJsonData<T>();
        record.mode_level = mode_Level;
        record.mode_name = AppSetting.mineGameModelName;
        record.video_name = video_name;
        record.video_param1 = video_param1;
        record.video_param2 = video_param2;
        OnNewEvent(record);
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

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
