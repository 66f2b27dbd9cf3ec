/*
 * Collects engine log lines and uploads them as JSON. Capture runs on the logging thread and fills
 * m_Batch under a lock; OnUpdate runs SendStep, which takes a failed payload or a new batch from
 * BuildBatch and starts Upload as a routine. Upload waits for the reply, then either clears the
 * stop countdown or hands the payload to KeepFailedPayload, which may start it. StopCheck ends the
 * work when the countdown runs out. OnCreated must have run first, as it reads the identity fields
 * and subscribes to the log.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Platform.Logging;
using Platform.Net;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// Copies engine log lines (from any thread, secrets masked) into records and posts them in batches to the
/// log-collection service at most once a second of game time. Failed payloads are kept for another try, up to
/// <see cref="MaxPending"/>; when that overflows and nothing succeeds for 30 seconds, the manager stops.
/// </summary>
public sealed class RemoteLogManager : Component
{
    public const string ObjectName = "RemoteLogManager";
    public const int MaxSending = 20;
    public const int MaxPending = 20;
    public const float StopDelay = 30f;
    /// <summary>
    /// Seconds of real time, unlike StopDelay and SendInterval, which are compared with
    /// EngineTime.Time.
    /// </summary>
    public const double PostTimeout = 30d;

    /// <summary>
    /// Guards m_Batch, m_RecycledRecords and m_LineBuilder, which Capture can touch from any
    /// thread.
    /// </summary>
    private readonly object m_CaptureLock = new();
    private readonly List<Message.Data> m_Batch = new();
    private readonly Queue<Message.Data> m_RecycledRecords = new();
    /// <summary>
    /// Serialised messages whose post failed, oldest first; used only by the update step and the
    /// upload routine, so it is not under the lock.
    /// </summary>
    private readonly Queue<string> m_PendingPayloads = new();
    private readonly StringBuilder m_LineBuilder = new();
    private string m_AppVersion = string.Empty;
    private string m_PackageName = string.Empty;
    private string m_DeviceId = string.Empty;
    /// <summary>
    /// Lets the automatic start happen only once, so that OnUpdate does not undo a later stop.
    /// </summary>
    private bool m_HasActivated;
    private double m_NextSendTime;
    private bool m_IsStopping;
    private double m_StopTime;

    public static RemoteLogManager Instance => PersistentComponent.Get<RemoteLogManager>(ObjectName);

    /// <summary>Lines are captured and batches posted only while set.</summary>
    public volatile bool IsActive;

    public float SendInterval { get; set; } = 1f;

    /// <summary>
    /// Raised in SendStep before the routine starts and lowered in Upload when the request is done,
    /// whatever the outcome.
    /// </summary>
    public int SendingCount { get; private set; }

    public int PendingCount => m_PendingPayloads.Count;

    public void Init()
    {
    }

    protected override void OnCreated()
    {
        // The identity is read once, and before subscribing, because Capture copies it into new
        // records. If the device id is empty here, OnUpdate does not activate the manager.
        m_AppVersion = AppInfoManager.GetVersionName() ?? string.Empty;
        m_PackageName = AppInfoManager.GetPackageName() ?? string.Empty;
        m_DeviceId = AppInfoManager.GetDeviceId() ?? string.Empty;
        EngineLog.MessageLogged += Capture;
    }

    /// <summary>
    /// The static event would otherwise keep this object reachable and go on calling it.
    /// </summary>
    protected override void OnDestroyed() => EngineLog.MessageLogged -= Capture;

    protected override void OnUpdate()
    {
        // Tried on each update until the device id and the service address both pass. Lines logged
        // before that are not captured.
        if (!m_HasActivated && !string.IsNullOrEmpty(m_DeviceId) && EndpointAllowed())
        {
            IsActive = true;
            m_HasActivated = true;
        }
        if (!IsActive)
        {
            return;
        }
        SendStep();
        StopCheck();
    }

    private static bool EndpointAllowed() => NetSetting.IsAllowedServiceAddress(NetSetting.RemoteLogUrl);

    private void Capture(string text, string stackTrace, LogSeverity severity)
    {
        if (!CLog.IsShowLog || !IsActive)
        {
            return;
        }
        lock (m_CaptureLock)
        {
            m_LineBuilder.Clear();
            m_LineBuilder.Append(NetSetting.RemoteLogEnginePrefix).Append(SeverityName(severity)).Append(text).Append(stackTrace).Append('\n');
            // Reused records keep their device, version and package, which do not change after
            // creation; only the time and the message are written anew.
            var record = m_RecycledRecords.Count > 0 ? m_RecycledRecords.Dequeue() : NewRecord();
            record.time = EngineTime.Now().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            // Masking runs on the finished line, so it covers the stack trace as well as the text.
            record.message = SecretMask.Redact(m_LineBuilder.ToString());
            m_Batch.Add(record);
        }
    }

    private Message.Data NewRecord() => new() { dev_id = m_DeviceId, appver = m_AppVersion, pkg = m_PackageName };

    private static string SeverityName(LogSeverity severity) => severity switch
    {
        LogSeverity.Warning => "Warning",
        LogSeverity.Error => "Error",
        _ => "Log",
    };

    private void SendStep()
    {
        if (SendingCount > MaxSending)
        {
            EngineLog.Warning("远程日志：发送数据过多");
            return;
        }
        // Sends one payload per interval at most: after a send at 10.0 with an interval of 1, the
        // next is possible from 11.0.
        if (EngineTime.Time < m_NextSendTime)
        {
            return;
        }
        // Moved on even when there turns out to be nothing to send, so an empty batch is also
        // checked only once per interval.
        m_NextSendTime = EngineTime.Time + SendInterval;
        // Failed payloads go first, one per turn; meanwhile new lines keep gathering in m_Batch
        // and leave together later.
        var payload = m_PendingPayloads.Count > 0 ? m_PendingPayloads.Dequeue() : BuildBatch();
        if (payload == null)
        {
            return;
        }
        SendingCount++;
        StartRoutine(Upload(payload));
    }

    /// <summary>The captured records as one message; null when there are none and empty batches are off.</summary>
    private string? BuildBatch()
    {
        using var message = new Message();
        lock (m_CaptureLock)
        {
            if (m_Batch.Count == 0 && !NetSetting.RemoteLogSendsEmptyBatches)
            {
                return null;
            }
            message.data.AddRange(m_Batch);
            message.uuid = Guid.NewGuid().ToString("N") + TimeHelper.ToTimestampLong(EngineTime.Now());
            // Must be serialised before the records are recycled and while the lock is held:
            // Capture overwrites recycled records, which would change the message being written.
            var json = JsonMapper.ToJson(message);
            foreach (var record in m_Batch)
            {
                m_RecycledRecords.Enqueue(record);
            }
            m_Batch.Clear();
            return json;
        }
    }

    /// <summary>
    /// Runs across frames: sends, waits, then settles the count and the outcome. The payload stays
    /// in this routine until then, so it is in neither queue while being posted.
    /// </summary>
    private IEnumerator Upload(string payload)
    {
        var request = EngineWebRequest.Post(NetSetting.RemoteLogUrl, Encoding.UTF8.GetBytes(payload));
        request.SetRequestHeader("Content-Type", "application/json");
        request.MaxResponseBytes = NetSetting.MaxResponseBytes;
        request.Send();
        var deadline = EngineTime.RealTimeSinceStartup + PostTimeout;
        while (!request.IsDone)
        {
            if (EngineTime.RealTimeSinceStartup >= deadline)
            {
                // Does not leave the loop; only IsDone does, so the count is lowered and the
                // request disposed on the timeout path as well.
                request.Abort();
            }
            yield return null;
        }
        SendingCount--;
        if (PostSucceeded(request))
        {
            // Any success cancels a running countdown, even if the queue is still full.
            m_IsStopping = false;
        }
        else
        {
            KeepFailedPayload(payload);
        }
        request.Dispose();
    }

    /// <summary>
    /// A success needs three things: no transport or HTTP error, a reply that parses, and IsSuccess
    /// in that reply. Anything else makes Upload keep the payload for another try.
    /// </summary>
    private static bool PostSucceeded(EngineWebRequest request)
    {
        if (request.IsNetworkError || request.IsHttpError)
        {
            EngineLog.Error("远程日志：发送失败Error:" + request.Error);
            return false;
        }
        var reply = Encoding.UTF8.GetString(request.DownloadedData);
        EngineLog.Info("收到后台返回的结果：" + TextSummary.Of(reply));
        if (!JsonMapper.TryToObject<LogCollectReply>(reply, out var parsed, out _))
        {
            EngineLog.Error("远程日志：解析回执错误：" + TextSummary.Of(reply));
            return false;
        }
        return parsed.IsSuccess;
    }

    private void KeepFailedPayload(string payload)
    {
        // With 20 already waiting, the payload that just failed is dropped and the older ones
        // stay.
        if (m_PendingPayloads.Count < MaxPending)
        {
            m_PendingPayloads.Enqueue(payload);
            return;
        }
        // Only the first overflow sets the time, so further failures do not postpone the stop: an
        // overflow at 100 stops the manager after 130, unless a post succeeds first.
        if (!m_IsStopping)
        {
            m_IsStopping = true;
            m_StopTime = EngineTime.Time + StopDelay;
        }
        EngineLog.Error("远程日志：已经超过最大失败存储容量");
    }

    private void StopCheck()
    {
        if (m_IsStopping && EngineTime.Time > m_StopTime)
        {
            EngineLog.Warning("远程日志:发送消息失败次数过多，停止远程日志模块");
            // Ends capturing and new posts; uploads already started still run to their end.
            // m_HasActivated stays set, so OnUpdate does not switch the manager on again.
            IsActive = false;
        }
    }
}
