/*
 * Carries the error text of a failed or timed-out request to the agent's error handler.
 */
namespace GameFramework.WebRequest;

public sealed class WebRequestAgentHelperErrorEventArgs : GameFrameworkEventArgs
{
    public string? ErrorMessage { get; private set; }

    public static WebRequestAgentHelperErrorEventArgs Create(string? message) => new() { ErrorMessage = message };

    public override void Clear() => ErrorMessage = null;
}
