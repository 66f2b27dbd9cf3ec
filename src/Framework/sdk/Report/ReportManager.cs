using System.Text.Json;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// The analytics facade. The desktop has no analytics back end: every event is written to the report log
/// channel and kept in <see cref="SentEvents"/>, where tests read it (new-style events as JSON, old-style ones
/// with their value). Its component lives on the SDK manager's object; before the SDK starts, a detached one
/// stands in.
/// </summary>
public sealed class ReportManager : Component
{
    private static readonly JsonSerializerOptions s_jsonOptions = new() { IncludeFields = true };

    private readonly Dictionary<Type, ReportJsonData> _cachedRecords = new();
    private readonly List<(string Name, string Json)> _sentEvents = new();
    private readonly HashSet<string> _onceOnlyOldEvents = new(StringComparer.Ordinal);
    private readonly List<int> _playTimeReports = new();
    private string? _lastGameName;
    private double _nextNetInfoTime = double.MinValue;

    public static ReportManager Instance => WorldServices.Current.Get(static () => new ReportManager());

    /// <summary>Real seconds that must pass between two network reports.</summary>
    public double NetInfoReportInterval { get; set; } = 10d;

    public IReadOnlyList<(string Name, string Json)> SentEvents => _sentEvents;

    /// <summary>The seconds of play reported so far; the play-time record itself has no fields yet.</summary>
    public IReadOnlyList<int> PlayTimeReports => _playTimeReports;

    public T GetNewReportJsonData<T>(bool clearProperties = true, bool isNew = false) where T : ReportJsonData, new()
    {
        if (isNew || !_cachedRecords.TryGetValue(typeof(T), out var record))
        {
            record = new T();
            _cachedRecords[typeof(T)] = record;
        }
        record.game_name = AppSetting.MineGameName;
        if (clearProperties)
        {
            record.ClearProperties();
        }
        return (T)record;
    }

    public void NewReport(ReportJsonData record)
    {
        var json = JsonSerializer.Serialize(record, record.GetType(), s_jsonOptions);
        _sentEvents.Add((record.EventName, json));
        CLog.ReportLog("上报事件[" + record.EventName + "]:" + json);
    }

    /// <summary>Records that a game started: the once-only old "playpeople" event and the new-style start.</summary>
    public void StartMineGame()
    {
        OldEventOnlyOnce("playpeople", AppSetting.MineGameName);
        var record = GetNewReportJsonData<start>(isNew: true);
        record.game_name_last = _lastGameName;
        _lastGameName = AppSetting.MineGameName;
        NewReport(record);
    }

    /// <summary>The game's mode from now on; the SDK's game name carries it.</summary>
    public void StartGameModel(string modelName) => AppSetting.mineGameModelName = modelName;

    /// <summary>Seconds of play since the last report.</summary>
    public void ReportGamePlayTime(int seconds)
    {
        _playTimeReports.Add(seconds);
        CLog.ReportLog("游戏时长上报:" + seconds);
    }

    /// <summary>Logging was switched on in a release build.</summary>
    public void ReportGMLogOpen()
    {
        var record = GetNewReportJsonData<activity_start>();
        record.activity_name = "gmtool_showlog";
        NewReport(record);
    }

    /// <summary>A level began; <paramref name="levelId"/> is the level the game counts it under.</summary>
    public void NewReportGameStart(game_start record, int levelId = 0) => NewReport(record);

    public void NewReportGameComplete(game_complete record, int levelId = 0) => NewReport(record);

    public void NewReportGameFail(game_fail record, int levelId = 0) => NewReport(record);

    public void NewReportGamePause(game_pause record) => NewReport(record);

    public void NewReportGameContinue(game_continue record) => NewReport(record);

    public void NewReportGameRevive(game_revive record) => NewReport(record);

    public void NewReport_login_nethttperror(login_nethttperror record) => NewReport(record);

    public void Reportclient_error(int errorId, string errorMsg)
    {
        var record = GetNewReportJsonData<client_error>();
        record.error_id = errorId;
        record.error_msg = errorMsg;
        NewReport(record);
    }

    public void ReportSaveUserData(string info)
    {
        var record = GetNewReportJsonData<save_user_data>();
        record.info = info;
        NewReport(record);
    }

    public void ReportLoginUserIDChange(string? previousId, string? newId)
    {
        if (!string.IsNullOrEmpty(previousId) && previousId == newId)
        {
            return;
        }
        var record = GetNewReportJsonData<login_userid_change>();
        record.login_lastuid = string.IsNullOrEmpty(previousId) ? "空" : previousId;
        record.login_uid = string.IsNullOrEmpty(newId) ? "空" : newId;
        NewReport(record);
    }

    public void ReportGameNetInfo(int netType, string url, string result, int errorCode, string errorMsg, int time)
    {
        var now = EngineTime.RealTimeSinceStartup;
        if (now < _nextNetInfoTime)
        {
            CLog.ReportLog("网络上报时间间隔不满足要求");
            return;
        }
        _nextNetInfoTime = now + NetInfoReportInterval;
        var record = GetNewReportJsonData<login_ReportGameNetInfo>();
        record.login_nettype = netType;
        record.login_url = url;
        record.login_result = result;
        record.login_errorcode = errorCode;
        record.login_errormsg = errorMsg;
        record.login_time = time;
        NewReport(record);
    }

    public void NewReportVideoShow(string name, string param1, string param2) => ReportVideoFunnel<video_show>(name, param1, param2);

    public void NewReportVideoClick(string name, string param1, string param2) => ReportVideoFunnel<video_click>(name, param1, param2);

    public void NewReportVideoPlay(string name, string param1, string param2) => ReportVideoFunnel<video_play>(name, param1, param2);

    public void NewReportVideoSuccess(string name, string param1, string param2) => ReportVideoFunnel<video_success>(name, param1, param2);

    public void NewReportVideoFail(string name, string param1, string param2) => ReportVideoFunnel<video_fail>(name, param1, param2);

    public void NewReportVideoNoAds(string name) => ReportVideo<video_noAds>(name);

    public void NewReportVideoUnable(string name) => ReportVideo<video_unable>(name);

    /// <summary>An old-style event with its label, and its count unless that is 0.</summary>
    public void ReportEvent(string key, string label, int count)
    {
        var value = count == 0 ? label : label + ":" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _sentEvents.Add((key, value));
        CLog.ReportLog("上报事件[" + key + "]:" + value);
    }

    /// <summary>The native video funnel: 1 a button was created, 2 it has a video ready, 3 it was clicked.</summary>
    public static void TrackVideo(int type) => SdkRoute.Do(s => s.TrackVideoStatic(type), () => AdsAndroid.TrackVideoStatic(type));

    protected override void OnCreated() => PersistentComponent.Keep(this);

    protected override void OnDestroyed() => PersistentComponent.Forget(this);

    private void ReportVideoFunnel<T>(string name, string param1, string param2) where T : VideoFunnelRecord, new()
    {
        var record = GetNewReportJsonData<T>();
        record.video_name = name;
        record.video_param1 = param1;
        record.video_param2 = param2;
        NewReport(record);
    }

    private void ReportVideo<T>(string name) where T : VideoRecord, new()
    {
        var record = GetNewReportJsonData<T>();
        record.video_name = name;
        NewReport(record);
    }

    private void OldEventOnlyOnce(string name, string value)
    {
        if (_onceOnlyOldEvents.Add(name))
        {
            _sentEvents.Add((name, value));
            CLog.ReportLog("上报事件[" + name + "]:" + value);
        }
    }
}
