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
    public const double PostTimeout = 30d;

    private readonly object _captureLock = new();
    private readonly List<Message.Data> _batch = new();
    private readonly Queue<Message.Data> _recycledRecords = new();
    private readonly Queue<string> _pendingPayloads = new();
    private readonly StringBuilder _lineBuilder = new();
    private string _appVersion = string.Empty;
    private string _packageName = string.Empty;
    private string _deviceId = string.Empty;
    private bool _hasActivated;
    private double _nextSendTime;
    private bool _isStopping;
    private double _stopTime;

    public static RemoteLogManager Instance => PersistentComponent.Get<RemoteLogManager>(ObjectName);

    /// <summary>Lines are captured and batches posted only while set.</summary>
    public volatile bool IsActive;

    public float SendInterval { get; set; } = 1f;

    public int SendingCount { get; private set; }

    public int PendingCount => _pendingPayloads.Count;

    public void Init()
    {
    }

    protected override void OnCreated()
    {
        _appVersion = AppInfoManager.GetVersionName() ?? string.Empty;
        _packageName = AppInfoManager.GetPackageName() ?? string.Empty;
        _deviceId = AppInfoManager.GetDeviceId() ?? string.Empty;
        EngineLog.MessageLogged += Capture;
    }

    protected override void OnDestroyed() => EngineLog.MessageLogged -= Capture;

    protected override void OnUpdate()
    {
        if (!_hasActivated && !string.IsNullOrEmpty(_deviceId) && EndpointAllowed())
        {
            IsActive = true;
            _hasActivated = true;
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
        lock (_captureLock)
        {
            _lineBuilder.Clear();
            _lineBuilder.Append(NetSetting.RemoteLogEnginePrefix).Append(SeverityName(severity)).Append(text).Append(stackTrace).Append('\n');
            var record = _recycledRecords.Count > 0 ? _recycledRecords.Dequeue() : NewRecord();
            record.time = EngineTime.Now().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            record.message = SecretMask.Redact(_lineBuilder.ToString());
            _batch.Add(record);
        }
    }

    private Message.Data NewRecord() => new() { dev_id = _deviceId, appver = _appVersion, pkg = _packageName };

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
        if (EngineTime.Time < _nextSendTime)
        {
            return;
        }
        _nextSendTime = EngineTime.Time + SendInterval;
        var payload = _pendingPayloads.Count > 0 ? _pendingPayloads.Dequeue() : BuildBatch();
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
        lock (_captureLock)
        {
            if (_batch.Count == 0 && !NetSetting.RemoteLogSendsEmptyBatches)
            {
                return null;
            }
            message.data.AddRange(_batch);
            message.uuid = Guid.NewGuid().ToString("N") + TimeHelper.ToTimestampLong(EngineTime.Now());
            var json = JsonMapper.ToJson(message);
            foreach (var record in _batch)
            {
                _recycledRecords.Enqueue(record);
            }
            _batch.Clear();
            return json;
        }
    }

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
                request.Abort();
            }
            yield return null;
        }
        SendingCount--;
        if (PostSucceeded(request))
        {
            _isStopping = false;
        }
        else
        {
            KeepFailedPayload(payload);
        }
        request.Dispose();
    }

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
        if (_pendingPayloads.Count < MaxPending)
        {
            _pendingPayloads.Enqueue(payload);
            return;
        }
        if (!_isStopping)
        {
            _isStopping = true;
            _stopTime = EngineTime.Time + StopDelay;
        }
        EngineLog.Error("远程日志：已经超过最大失败存储容量");
    }

    private void StopCheck()
    {
        if (_isStopping && EngineTime.Time > _stopTime)
        {
            EngineLog.Warning("远程日志:发送消息失败次数过多，停止远程日志模块");
            IsActive = false;
        }
    }
}
