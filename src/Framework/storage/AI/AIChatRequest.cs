/*
 * Wraps a running web task whose result is polled rather than awaited. Check reports the state and
 * stores the reply text once the task succeeds; CallBack then parses that text and hands the first
 * choice's content to the handler.
 */
using System.Text.Json;

namespace GameFramework.AI;

/// <summary>One outstanding question of a chat: the running request and the handler for its answer.</summary>
public sealed class AIChatRequest : IDisposable
{
    public const int Running = 0;
    public const int Finished = 1;
    public const int Failed = 2;

    /// <summary>
    /// The reply types expose public fields, which System.Text.Json skips unless IncludeFields is
    /// set.
    /// </summary>
    private static readonly JsonSerializerOptions s_jsonOptions = new() { IncludeFields = true };

    private Task<string>? _webRequest;
    private Action<string>? _callBack;
    private string? _replyText;

    public AIChatRequest(int id, Task<string> webRequest, Action<string> callBack)
    {
        m_id = id;
        _webRequest = webRequest;
        _callBack = callBack;
    }

    public int m_id { get; }

    /// <summary>
    /// A failed or cancelled task sends its error text to the handler from here, on each such call,
    /// so CallBack is only for Finished.
    /// </summary>
    public int Check()
    {
        if (_webRequest == null || !_webRequest.IsCompleted)
        {
            return Running;
        }
        if (!_webRequest.IsCompletedSuccessfully)
        {
            var error = _webRequest.Exception?.GetBaseException().Message ?? "canceled";
            _callBack?.Invoke("<color=#FF0500>[AI:]错误[" + error + "]</color>");
            return Failed;
        }
        _replyText = _webRequest.Result;
        return Finished;
    }

    /// <summary>
    /// An empty reply or one without choices throws, is logged, and leaves the handler uncalled.
    /// </summary>
    public void CallBack()
    {
        try
        {
            var reply = JsonSerializer.Deserialize<AIRespondData>(_replyText ?? "", s_jsonOptions);
            var content = reply!.choices[0].message.content;
            _callBack?.Invoke(content);
        }
        catch (Exception e)
        {
            CLog.Warning("解析服务器数据错误：" + e);
        }
    }

    public void Dispose()
    {
        _callBack = null;
        _webRequest = null;
    }
}
