/*
 * Hands a finished request's response body to its callback.
 */
namespace GameFramework.WebRequest;

public sealed class WebRequestSuccessEventArgs : WebRequestBaseEventArgs
{
    private byte[]? _webResponseBytes;

    public static WebRequestSuccessEventArgs Create(int serialId, string? uri, byte[]? bytes, object? userData)
    {
        var args = new WebRequestSuccessEventArgs { _webResponseBytes = bytes };
        args.Fill(serialId, uri, userData);
        return args;
    }

    /// <summary>
    /// Returns the array itself, not a copy. After Clear this gives null, so a callback should keep
    /// the array, not the args.
    /// </summary>
    public byte[]? GetWebResponseBytes() => _webResponseBytes;

    public override void Clear()
    {
        base.Clear();
        _webResponseBytes = null;
    }
}
