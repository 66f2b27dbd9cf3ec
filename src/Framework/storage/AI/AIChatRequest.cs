using System.Text.Json;

namespace GameFramework.AI;

/// <summary>One outstanding question of a chat: the running request and the handler for its answer.</summary>
public sealed class AIChatRequest : IDisposable
{
    public const int Running = 0;
    public const int Finished = 1;
    public const int Failed = 2;

    private static readonly JsonSerializerOptions s_JsonOptions = new() { IncludeFields = true };

    private Task<string>? m_webRequest;
    private Action<string>? m_callBack;
    private string? m_ReplyText;

    public AIChatRequest(int id, Task<string> webRequest, Action<string> callBack)
    {
        m_id = id;
        m_webRequest = webRequest;
        m_callBack = callBack;
    }

    public int m_id { get; }

    public int Check()
    {
        if (m_webRequest == null || !m_webRequest.IsCompleted)
        {
            return Running;
        }
        if (!m_webRequest.IsCompletedSuccessfully)
        {
            var error = m_webRequest.Exception?.GetBaseException().Message ?? "canceled";
            m_callBack?.Invoke("<color=#FF0500>[AI:]错误[" + error + "]</color>");
            return Failed;
        }
        m_ReplyText = m_webRequest.Result;
        return Finished;
    }

    public void CallBack()
    {
        try
        {
            var reply = JsonSerializer.Deserialize<AIRespondData>(m_ReplyText ?? "", s_JsonOptions);
            var content = reply!.choices[0].message.content;
            m_callBack?.Invoke(content);
        }
        catch (Exception e)
        {
            CLog.Warning("解析服务器数据错误：" + e);
        }
    }

    public void Dispose()
    {
        m_callBack = null;
        m_webRequest = null;
    }
}
