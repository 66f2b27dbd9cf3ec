namespace GameFramework.AI;

/// <summary>A chat-completion client. No chat service is configured in this game, so asking does nothing.</summary>
public sealed class AIChat : IDisposable
{
    private readonly Dictionary<int, AIChatRequest> _requests = new();

    public bool IsDisposed { get; private set; }

    public int OutstandingRequestCount => _requests.Count;

    /// <summary>Makes no request; the handler is never called.</summary>
    public void Ask(string question, Action<string> answerHandler)
    {
    }

    public void Dispose()
    {
        foreach (var request in _requests.Values)
        {
            request.Dispose();
        }
        _requests.Clear();
        IsDisposed = true;
    }
}
