namespace GameFramework.WebRequest;

/// <summary>One queued web request: address, optional body (none means GET), time limit and the headers of its moment.</summary>
public sealed class WebRequestTask : TaskBase
{
    private static int s_serial;

    private byte[]? _postData;

    public WebRequestTaskStatus Status { get; set; }

    public string? WebRequestUri { get; private set; }

    public override string? Description => WebRequestUri;

    public float Timeout { get; private set; }

    public object? UserData { get; private set; }

    public Dictionary<string, string>? HttpHead { get; private set; }

    public static WebRequestTask Create(string uri, byte[]? postData, int priority, float timeout, object? userData,
        Action<int, GameFrameworkEventArgs>? callback, IReadOnlyDictionary<string, string>? headers)
    {
        var task = new WebRequestTask();
        // Incremented before use, so the first id is 1, also after ResetSerial. The increment is
        // not atomic, so ids are sure to differ only if tasks are created on one thread.
        task.Setup(++s_serial, priority, callback);
        task.WebRequestUri = uri;
        // Keeps the caller's array, not a copy, so it must stay unchanged until it is sent.
        task._postData = postData;
        task.Timeout = timeout;
        task.UserData = userData;
        task.HttpHead = headers == null ? null : new Dictionary<string, string>(headers);
        return task;
    }

    public byte[]? GetPostData() => _postData;

    public override void Clear()
    {
        base.Clear();
        Status = WebRequestTaskStatus.Todo;
        WebRequestUri = null;
        _postData = null;
        UserData = null;
        Timeout = 0f;
    }

    internal static void ResetSerial() => s_serial = 0;
}
