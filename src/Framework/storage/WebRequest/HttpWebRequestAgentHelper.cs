/*
 * Sends one HTTP request through the engine and turns its end into a complete or an error event.
 * Both Request overloads go through Send, which stores the request and its start time; OnUpdate
 * then checks it and, once it is done, reports the timing and raises one event. The handler has to
 * call Reset, as WebRequestAgent does, since that drops the request and ends the polling.
 */
using Platform.Net;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.WebRequest;

/// <summary>Drives one engine web request and polls it every frame until it ends.</summary>
public sealed class HttpWebRequestAgentHelper : WebRequestAgentHelperBase, IDisposable
{
    public const string JsonContentType = "application/json;charset=UTF-8";

    private EngineWebRequest? _request;
    private bool _disposed;
    private EventHandler<WebRequestAgentHelperCompleteEventArgs>? _completeHandler;
    private EventHandler<WebRequestAgentHelperErrorEventArgs>? _errorHandler;
    private double _startTime;

    public override event EventHandler<WebRequestAgentHelperCompleteEventArgs>? WebRequestAgentHelperComplete
    {
        add => _completeHandler += value;
        remove => _completeHandler -= value;
    }

    public override event EventHandler<WebRequestAgentHelperErrorEventArgs>? WebRequestAgentHelperError
    {
        add => _errorHandler += value;
        remove => _errorHandler -= value;
    }

    public override void Request(string webRequestUri, IReadOnlyDictionary<string, string>? headers) =>
        Send(EngineWebRequest.Get(webRequestUri), headers);

    public override void Request(string webRequestUri, byte[] postData, IReadOnlyDictionary<string, string>? headers) =>
        Send(EngineWebRequest.Post(webRequestUri, postData), headers);

    public override void Reset()
    {
        _request?.Dispose();
        _request = null;
    }

    public override void Shutdown()
    {
        CLog.Log("摧毁下载辅助器");
        Dispose();
        SceneObject.Destroy(SceneObject);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        Reset();
        _disposed = true;
    }

    protected override void OnUpdate()
    {
        // Covers both no request and one still running. A finished request stays here until Reset,
        // so without one its end would be raised again on the next update.
        if (_request is not { IsDone: true } request)
        {
            return;
        }
        // A start at 12.5 s and an end at 12.75 s give 250 ms.
        var elapsedMs = (int)((EngineTime.RealTimeSinceStartup - _startTime) * 1000d);
        if (request.IsNetworkError || request.IsHttpError)
        {
            // Runs before the handlers, because their Reset disposes the request that is read
            // here. A network error is reported as 1 and an HTTP error as 2; with both, 1 wins.
            Provided.Get<IReport>().NetInfo(0, request.Url, "0", request.IsNetworkError ? 1 : 2, request.Error ?? string.Empty, elapsedMs);
            var error = WebRequestAgentHelperErrorEventArgs.Create(request.Error);
            _errorHandler?.Invoke(this, error);
            error.Clear();
            return;
        }
        Provided.Get<IReport>().NetInfo(0, request.Url, "1", 0, string.Empty, elapsedMs);
        var complete = WebRequestAgentHelperCompleteEventArgs.Create(request.DownloadedData);
        _completeHandler?.Invoke(this, complete);
        complete.Clear();
    }

    private void Send(EngineWebRequest request, IReadOnlyDictionary<string, string>? headers)
    {
        // Both events need a handler before anything is sent; otherwise the call only logs, and a
        // request already held stays in place.
        if (_completeHandler == null || _errorHandler == null)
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
        // At most one request is held: an earlier one is disposed here, and its end raises no
        // event.
        _request?.Dispose();
        _request = request;
        _startTime = EngineTime.RealTimeSinceStartup;
        request.Send();
    }
}
