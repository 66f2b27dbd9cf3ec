namespace GameFramework.WebRequest;

public sealed class WebRequestSuccessEventArgs : WebRequestBaseEventArgs
{
    private byte[]? m_WebResponseBytes;

    public static WebRequestSuccessEventArgs Create(int serialId, string? uri, byte[]? bytes, object? userData)
    {
        var args = new WebRequestSuccessEventArgs { m_WebResponseBytes = bytes };
        args.Fill(serialId, uri, userData);
        return args;
    }

    public byte[]? GetWebResponseBytes() => m_WebResponseBytes;

    public override void Clear()
    {
        base.Clear();
        m_WebResponseBytes = null;
    }
}
