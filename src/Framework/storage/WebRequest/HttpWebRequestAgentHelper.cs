using Platform.Net;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.WebRequest;

/// <summary>Drives one engine web request and polls it every frame until it ends.</summary>
public sealed class HttpWebRequestAgentHelper : WebRequestAgentHelperBase, IDisposable
{
    public const string JsonContentType = "application/json;charset=UTF-8";

    private EngineWebRequest? m_Request;
    private bool m_Disposed;
    private EventHandler<WebRequestAgentHelperCompleteEventArgs>? m_CompleteHandler;
    private EventHandler<WebRequestAgentHelperErrorEventArgs>? m_ErrorHandler;
    private double m_StartTime;

    public override event EventHandler<WebRequestAgentHelperCompleteEventArgs>? WebRequestAgentHelperComplete
    {
        add => m_CompleteHandler += value;
        remove => m_CompleteHandler -= value;
    }

    public override event EventHandler<WebRequestAgentHelperErrorEventArgs>? WebRequestAgentHelperError
    {
        add => m_ErrorHandler += value;
        remove => m_ErrorHandler -= value;
    }

    public override void Request(string webRequestUri, IReadOnlyDictionary<string, string>? headers) =>
        Send(EngineWebRequest.Get(webRequestUri), headers);

    public override void Request(string webRequestUri, byte[] postData, IReadOnlyDictionary<string, string>? headers) =>
        Send(EngineWebRequest.Post(webRequestUri, postData), headers);

    public override void Reset()
    {
        m_Request?.Dispose();
        m_Request = null;
    }

    public override void Shutdown()
    {
        CLog.Log("摧毁下载辅助器");
        Dispose();
        SceneObject.Destroy(SceneObject);
    }

    public void Dispose()
    {
        if (m_Disposed)
        {
            return;
        }
        Reset();
        m_Disposed = true;
    }

    protected override void OnUpdate()
    {
        if (m_Request is not { IsDone: true } request)
        {
            return;
        }
        var elapsedMs = (int)((EngineTime.RealTimeSinceStartup - m_StartTime) * 1000d);
        if (request.IsNetworkError || request.IsHttpError)
        {
            ReportManager.Instance.ReportGameNetInfo(0, request.Url, "0", request.IsNetworkError ? 1 : 2, request.Error ?? string.Empty, elapsedMs);
            var error = WebRequestAgentHelperErrorEventArgs.Create(request.Error);
            m_ErrorHandler?.Invoke(this, error);
            error.Clear();
            return;
        }
        ReportManager.Instance.ReportGameNetInfo(0, request.Url, "1", 0, string.Empty, elapsedMs);
        var complete = WebRequestAgentHelperCompleteEventArgs.Create(request.DownloadedData);
        m_CompleteHandler?.Invoke(this, complete);
        complete.Clear();
    }

    private void Send(EngineWebRequest request, IReadOnlyDictionary<string, string>? headers)
    {
        if (m_CompleteHandler == null || m_ErrorHandler == null)
        {
            CLog.Error("Web request agent helper handler is invalid.");
            return;
        }
        request.MaxResponseBytes = NetSetting.MaxResponseBytes;
        request.SetRequestHeader("Content-Type", JsonContentType);
        if (headers != null)
        {
            foreach (var (name, value) in headers)
            {
                request.SetRequestHeader(name, value);
            }
        }
        m_Request?.Dispose();
        m_Request = request;
        m_StartTime = EngineTime.RealTimeSinceStartup;
        request.Send();
    }
}
