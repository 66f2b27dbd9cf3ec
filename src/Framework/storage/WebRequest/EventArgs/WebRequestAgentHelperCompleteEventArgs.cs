namespace GameFramework.WebRequest;

public sealed class WebRequestAgentHelperCompleteEventArgs : GameFrameworkEventArgs
{
    private byte[]? m_WebResponseBytes;

    public static WebRequestAgentHelperCompleteEventArgs Create(byte[]? bytes) => new() { m_WebResponseBytes = bytes };

    public byte[]? GetWebResponseBytes() => m_WebResponseBytes;

    public override void Clear() => m_WebResponseBytes = null;
}
