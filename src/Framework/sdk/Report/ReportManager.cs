using Platform.Scene;
using System.Text.Json;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// The analytics facade. The desktop has no analytics back end: every event is written to the report log
/// channel and kept in <see cref="SentEvents"/>, where tests read it (new-style events as JSON, old-style ones
/// with their value).
/// </summary>
public sealed class ReportManager
{
    private static readonly JsonSerializerOptions s_JsonOptions = new() { IncludeFields = true };

    private readonly Dictionary<Type, ReportJsonData> m_CachedRecords = new();
    private readonly List<(string Name, string Json)> m_SentEvents = new();
    private readonly HashSet<string> m_OnceOnlyOldEvents = new(StringComparer.Ordinal);
    private string? m_LastGameName;
    private double m_NextNetInfoTime = double.MinValue;

    public static ReportManager Instance => WorldServices.Current.Get(static () => new ReportManager());

    /// <summary>Real seconds that must pass between two network reports.</summary>
    public double NetInfoReportInterval { get; set; } = 10d;

    public IReadOnlyList<(string Name, string Json)> SentEvents => m_SentEvents;

    public T GetNewReportJsonData<T>(bool clearProperties = true, bool isNew = false) where T : ReportJsonData, new()
    {
        if (isNew || !m_CachedRecords.TryGetValue(typeof(T), out var record))
        {
            record = new T();
            m_CachedRecords[typeof(T)] = record;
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
        var json = JsonSerializer.Serialize(record, record.GetType(), s_JsonOptions);
        m_SentEvents.Add((record.EventName, json));
        CLog.ReportLog("上报事件[" + record.EventName + "]:" + json);
    }

    /// <summary>Records that a game started: the once-only old "playpeople" event and the new-style start.</summary>
    public void StartMineGame()
    {
        OldEventOnlyOnce("playpeople", AppSetting.MineGameName);
        var record = GetNewReportJsonData<start>(isNew: true);
        record.game_name_last = m_LastGameName;
        m_LastGameName = AppSetting.MineGameName;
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
        if (now < m_NextNetInfoTime)
        {
            CLog.ReportLog("网络上报时间间隔不满足要求");
            return;
        }
        m_NextNetInfoTime = now + NetInfoReportInterval;
        var record = GetNewReportJsonData<login_ReportGameNetInfo>();
        record.login_nettype = netType;
        record.login_url = url;
        record.login_result = result;
        record.login_errorcode = errorCode;
        record.login_errormsg = errorMsg;
        record.login_time = time;
        NewReport(record);
    }

    private void OldEventOnlyOnce(string name, string value)
    {
        if (m_OnceOnlyOldEvents.Add(name))
        {
            m_SentEvents.Add((name, value));
            CLog.ReportLog("上报事件[" + name + "]:" + value);
        }
    }
}
