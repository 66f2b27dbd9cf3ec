/*
 * Tells a request's callback that it failed, and with what error text.
 */
namespace GameFramework.WebRequest;

public sealed class WebRequestFailureEventArgs : WebRequestBaseEventArgs
{
    public string? ErrorMessage { get; private set; }

    public static WebRequestFailureEventArgs Create(int serialId, string? uri, string? errorMessage, object? userData)
    {
        var args = new WebRequestFailureEventArgs { ErrorMessage = errorMessage };
        args.Fill(serialId, uri, userData);
        return args;
    }

    /// <summary>
    /// The base empties only the shared fields, so the error text has to be dropped here.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        ErrorMessage = null;
    }
}
