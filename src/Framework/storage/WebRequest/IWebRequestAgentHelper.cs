namespace GameFramework.WebRequest;

/// <summary>Runs one HTTP request at a time for an agent and reports its end through one of two events.</summary>
public interface IWebRequestAgentHelper
{
    event EventHandler<WebRequestAgentHelperCompleteEventArgs>? WebRequestAgentHelperComplete;

    event EventHandler<WebRequestAgentHelperErrorEventArgs>? WebRequestAgentHelperError;

    void Request(string webRequestUri, IReadOnlyDictionary<string, string>? headers);

    void Request(string webRequestUri, byte[] postData, IReadOnlyDictionary<string, string>? headers);

    void Reset();

    void Shutdown();
}
