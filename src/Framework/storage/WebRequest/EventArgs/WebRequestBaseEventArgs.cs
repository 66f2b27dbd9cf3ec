/*
 * Holds what the start, success and failure events share, set in one step through Fill by the
 * derived Create methods and emptied by Clear.
 */
namespace GameFramework.WebRequest;

public abstract class WebRequestBaseEventArgs : GameFrameworkEventArgs
{
    public int SerialId { get; protected set; }

    public string? WebRequestUri { get; protected set; }

    public object? UserData { get; protected set; }

    protected void Fill(int serialId, string? uri, object? userData)
    {
        SerialId = serialId;
        WebRequestUri = uri;
        UserData = userData;
    }

    public override void Clear() => Fill(0, null, null);
}
