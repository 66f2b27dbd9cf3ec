/*
 * Carries a response body from the helper to its agent, which must take the bytes during the event
 * because the helper clears them afterwards.
 */
namespace GameFramework.WebRequest;

public sealed class WebRequestAgentHelperCompleteEventArgs : GameFrameworkEventArgs
{
    private byte[]? _webResponseBytes;

    public static WebRequestAgentHelperCompleteEventArgs Create(byte[]? bytes) => new() { _webResponseBytes = bytes };

    public byte[]? GetWebResponseBytes() => _webResponseBytes;

    public override void Clear() => _webResponseBytes = null;
}
