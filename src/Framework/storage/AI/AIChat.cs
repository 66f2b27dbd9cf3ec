namespace GameFramework.AI;

/// <summary>A chat-completion client. No chat service is configured in this game, so asking does nothing.</summary>
public sealed class AIChat : IDisposable
{
    private readonly Dictionary<int, AIChatRequest> m_Requests = new();

    public bool IsDisposed { get; private set; }

    public int OutstandingRequestCount => m_Requests.Count;

    /// <summary>Makes no request; the handler is never called.</summary>
    public void Ask(string question, Action<string> answerHandler)
    {
    }

    public void Dispose()
    {
        foreach (var request in m_Requests.Values)
        {
            request.Dispose();
        }
        m_Requests.Clear();
        IsDisposed = true;
    }
}
