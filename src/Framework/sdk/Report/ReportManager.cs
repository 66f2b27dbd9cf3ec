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
    private string? _lastGameName;
    private double _nextNetInfoTime = double.MinValue;

    public static ReportManager Instance => WorldServices.Current.Get(static () => new ReportManager());

    /// <summary>Real seconds that must pass between two network reports.</summary>
    public double NetInfoReportInterval { get; set; } = 10d;

    public IReadOnlyList<(string Name, string Json)> SentEvents => _sentEvents;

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

    /// <summary>Logging was switched on in a release build.</summary>
    public void ReportGMLogOpen()
    {
        var record = GetNewReportJsonData<activity_start>();
        record.activity_name = "gmtool_showlog";
        NewReport(record);
    }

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

    /// <summary>An old counter for a rewarded video; the flag comes as a member name or, from the native answer, its number.</summary>
    public void ReportVideo(string videFlag)
    {
        if (!VideFlagText.TryRead(videFlag, out var flag))
        {
            return;
        }
        var key = flag switch
        {
            VideFlag.Flag1 => "videoreward",
            VideFlag.Flag2 => "videoalive",
            _ => "videounlock",
        };
        OldEvent(key, AppSetting.MineGameName);
        if (AppSetting.mineGameModelName != "None")
        {
            OldEvent(key + "_" + AppSetting.MineGameName, AppSetting.mineGameModelName);
        }
    }

    protected override void OnCreated() => PersistentComponent.Keep(this);

    protected override void OnDestroyed() => PersistentComponent.Forget(this);

    private void OldEventOnlyOnce(string name, string value)
    {
        if (_onceOnlyOldEvents.Add(name))
        {
            OldEvent(name, value);
        }
    }

    private void OldEvent(string name, string value)
    {
        _sentEvents.Add((name, value));
        CLog.ReportLog("上报事件[" + name + "]:" + value);
    }
}
