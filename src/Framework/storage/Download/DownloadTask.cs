namespace GameFramework.Download;

/// <summary>One queued download: where to, from where, and the manager's flush size and timeout at creation.</summary>
public sealed class DownloadTask : TaskBase
{
    private static int s_serial;

    public DownloadTaskStatus Status { get; set; }

    public string DownloadPath { get; private set; } = string.Empty;

    public string DownloadUri { get; private set; } = string.Empty;

    public int FlushSize { get; private set; }

    public float Timeout { get; private set; }

    public object? UserData { get; private set; }

    public override string? Description => DownloadPath;

    public static DownloadTask Create(string downloadPath, string downloadUri, int priority, int flushSize, float timeout, object? userData)
    {
        var task = new DownloadTask();
        task.Setup(++s_serial, priority, null);
        task.DownloadPath = downloadPath;
        task.DownloadUri = downloadUri;
        task.FlushSize = flushSize;
        task.Timeout = timeout;
        task.UserData = userData;
        task.Status = DownloadTaskStatus.Todo;
        return task;
    }

    public override void Clear()
    {
        base.Clear();
        Status = DownloadTaskStatus.Todo;
        DownloadPath = string.Empty;
        DownloadUri = string.Empty;
        FlushSize = 0;
        Timeout = 0f;
        UserData = null;
    }

    internal static void ResetSerial() => s_serial = 0;
}
