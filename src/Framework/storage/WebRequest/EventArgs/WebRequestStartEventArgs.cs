/*
 * Tells a request's callback that an agent has taken up its task, using only the shared fields.
 */
namespace GameFramework.WebRequest;

public sealed class WebRequestStartEventArgs : WebRequestBaseEventArgs
{
    public static WebRequestStartEventArgs Create(int serialId, string? uri, object? userData)
    {
        var args = new WebRequestStartEventArgs();
        args.Fill(serialId, uri, userData);
        return args;
    }
}
