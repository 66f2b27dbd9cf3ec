namespace GameFramework.Download;

/// <summary>
/// Runs one download at a time: streams the body into "{path}.download", flushing every flush size, and moves
/// the finished file over the target. The timeout bounds the whole download in real time, data or not.
/// </summary>
public sealed class DownloadAgent : ITaskAgent<DownloadTask>, IDisposable
{
    private readonly IDownloadAgentHelper _helper;
    private FileStream? _fileStream;
    private int _waitFlushSize;
    private bool _disposed;

    public DownloadAgent(IDownloadAgentHelper? helper)
    {
        _helper = helper ?? throw new GameFrameworkException("Download agent helper is invalid.");
    }

    public event Action<DownloadAgent>? DownloadAgentStart;

    public event Action<DownloadAgent, int>? DownloadAgentUpdate;

    public event Action<DownloadAgent, int>? DownloadAgentSuccess;

    public event Action<DownloadAgent, string>? DownloadAgentFailure;

    public DownloadTask? Task { get; private set; }

    public float FreeWaitTimes { get; set; }

    public float WaitTime { get; private set; }

    /// <summary>Bytes already present when the task started; every download here starts from the first byte.</summary>
    public int StartLength { get; private set; }

    public int DownloadedLength { get; private set; }

    public int CurrentLength => StartLength + DownloadedLength;

    public int SavedLength { get; private set; }

    public void Initialize()
    {
        _helper.DownloadAgentHelperUpdateBytes += OnHelperUpdateBytes;
        _helper.DownloadAgentHelperUpdateLength += OnHelperUpdateLength;
        _helper.DownloadAgentHelperComplete += OnHelperComplete;
        _helper.DownloadAgentHelperError += OnHelperError;
    }

    public StartTaskStatus Start(DownloadTask task)
    {
        Task = task ?? throw new GameFrameworkException("Task is invalid.");
        task.Status = DownloadTaskStatus.Doing;
        try
        {
            OpenTempFile(task.DownloadPath);
            DownloadAgentStart?.Invoke(this);
            if (StartLength > 0)
            {
                _helper.Download(task.DownloadUri, StartLength, task.UserData);
            }
            else
            {
                _helper.Download(task.DownloadUri, task.UserData);
            }
            return StartTaskStatus.CanResume;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            CLog.DownloadLog("exception=" + e);
            Fail(deleteDownloading: false, e.ToString());
            return StartTaskStatus.UnknownError;
        }
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (Task is not { Status: DownloadTaskStatus.Doing } task)
        {
            return;
        }
        WaitTime += realElapseSeconds;
        if (WaitTime >= task.Timeout)
        {
            CLog.DownloadLog("任务超时了=" + WaitTime);
            Fail(deleteDownloading: false, "Timeout");
        }
    }

    public void Reset()
    {
        _helper.Reset();
        CloseFile();
        Task = null;
        _waitFlushSize = 0;
        WaitTime = 0f;
        StartLength = 0;
        DownloadedLength = 0;
        SavedLength = 0;
    }

    public void Shutdown()
    {
        _helper.Shutdown();
        Dispose();
        _helper.DownloadAgentHelperUpdateBytes -= OnHelperUpdateBytes;
        _helper.DownloadAgentHelperUpdateLength -= OnHelperUpdateLength;
        _helper.DownloadAgentHelperComplete -= OnHelperComplete;
        _helper.DownloadAgentHelperError -= OnHelperError;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        CloseFile();
    }

    private void OpenTempFile(string path)
    {
        var tempPath = DownloadPaths.TempPath(path);
        DeleteIfPresent(tempPath);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        _fileStream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write);
        SavedLength = 0;
        StartLength = 0;
        DownloadedLength = 0;
    }

    private void OnHelperUpdateBytes(object? sender, DownloadAgentHelperUpdateBytesEventArgs e)
    {
        if (_fileStream is null || Task is not { Status: DownloadTaskStatus.Doing } task)
        {
            return;
        }
        try
        {
            _fileStream.Write(e.GetBytes(), e.Offset, e.Length);
            SavedLength += e.Length;
            _waitFlushSize += e.Length;
            if (_waitFlushSize >= task.FlushSize)
            {
                _fileStream.Flush();
                _waitFlushSize = 0;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Fail(deleteDownloading: false, exception.ToString());
        }
    }

    private void OnHelperUpdateLength(object? sender, DownloadAgentHelperUpdateLengthEventArgs e)
    {
        if (Task is not { Status: DownloadTaskStatus.Doing })
        {
            return;
        }
        DownloadedLength += e.DeltaLength;
        DownloadAgentUpdate?.Invoke(this, e.DeltaLength);
    }

    private void OnHelperComplete(object? sender, DownloadAgentHelperCompleteEventArgs e)
    {
        if (Task is not { Status: DownloadTaskStatus.Doing } task)
        {
            return;
        }
        WaitTime = 0f;
        DownloadedLength = e.Length;
        if (StartLength + e.Length != SavedLength)
        {
            // The bytes written and the bytes reported disagree: the file cannot be trusted.
            Fail(deleteDownloading: false, "Internal download error.");
            return;
        }
        _helper.Reset();
        CloseFile();
        try
        {
            MoveIntoPlace(task.DownloadPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Fail(deleteDownloading: false, exception.ToString());
            return;
        }
        task.Status = DownloadTaskStatus.Done;
        DownloadAgentSuccess?.Invoke(this, e.Length);
        task.Done = true;
    }

    private void OnHelperError(object? sender, DownloadAgentHelperErrorEventArgs e)
    {
        if (Task is { Status: DownloadTaskStatus.Doing })
        {
            Fail(e.DeleteDownloading, e.ErrorMessage);
        }
    }

    private void Fail(bool deleteDownloading, string errorMessage)
    {
        _helper.Reset();
        CloseFile();
        if (Task is not { } task)
        {
            return;
        }
        if (deleteDownloading)
        {
            DeleteIfPresent(DownloadPaths.TempPath(task.DownloadPath));
        }
        task.Status = DownloadTaskStatus.Error;
        DownloadAgentFailure?.Invoke(this, errorMessage);
        task.Done = true;
    }

    private static void DeleteIfPresent(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    private static void MoveIntoPlace(string path)
    {
        DeleteIfPresent(path);
        File.Move(DownloadPaths.TempPath(path), path);
    }

    private void CloseFile()
    {
        _fileStream?.Dispose();
        _fileStream = null;
    }
}
