using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Download;

/// <summary>
/// Downloads files from URIs to local paths on a pool of agents made on demand (at most the pool's capacity),
/// reports start, progress, success and failure through four events and keeps a running speed.
/// </summary>
public sealed class DownloadManager : Component
{
    public const string ObjectName = "DownloadManager";
    public const int DefaultFlushSize = 1048576;
    public const float DefaultTimeout = 300f;

    private readonly TaskPool<DownloadTask> _taskPool = new();
    private readonly DownloadCounter _downloadCounter = new(1f, 10f);
    private readonly Dictionary<string, int> _uriTable = new(StringComparer.Ordinal);

    public static DownloadManager Instance => PersistentComponent.Get<DownloadManager>(ObjectName);

    public event EventHandler<DownloadStartEventArgs>? DownloadStart;

    public event EventHandler<DownloadUpdateEventArgs>? DownloadUpdate;

    public event EventHandler<DownloadSuccessEventArgs>? DownloadSuccess;

    public event EventHandler<DownloadFailureEventArgs>? DownloadFailure;

    public int FlushSize { get; set; } = DefaultFlushSize;

    public float Timeout { get; set; } = DefaultTimeout;

    public bool Paused
    {
        get => _taskPool.Paused;
        set => _taskPool.Paused = value;
    }

    public int TotalAgentCount => _taskPool.TotalAgentCount;

    public int FreeAgentCount => _taskPool.FreeAgentCount;

    public int WorkingAgentCount => _taskPool.WorkingAgentCount;

    public int WaitingTaskCount => _taskPool.WaitingTaskCount;

    /// <summary>Bytes per second over the last ten seconds.</summary>
    public float CurrentSpeed => _downloadCounter.CurrentSpeed;

    public int AddDownload(string downloadPath, string downloadUri) =>
        AddDownload(downloadPath, downloadUri, DownloadDefine.DefaultPriority, null);

    public int AddDownload(string downloadPath, string downloadUri, object? userData) =>
        AddDownload(downloadPath, downloadUri, DownloadDefine.DefaultPriority, userData);

    public int AddDownload(string downloadPath, string downloadUri, int priority) =>
        AddDownload(downloadPath, downloadUri, priority, null);

    public int AddDownload(string downloadPath, string downloadUri, int priority, object? userData)
    {
        if (string.IsNullOrEmpty(downloadPath))
        {
            throw new GameFrameworkException("Download path is invalid.");
        }
        if (string.IsNullOrEmpty(downloadUri))
        {
            throw new GameFrameworkException("Download uri is invalid.");
        }
        if (_taskPool.TotalAgentCount < _taskPool.Capacity && _taskPool.WaitingTaskCount >= _taskPool.FreeAgentCount)
        {
            AddDownloadAgentHelper(Helper.CreateHelper<HttpDownloadAgentHelper>());
        }
        var task = DownloadTask.Create(downloadPath, downloadUri, priority, FlushSize, Timeout, userData);
        _taskPool.AddTask(task);
        _uriTable.TryAdd(downloadUri, task.SerialId);
        return task.SerialId;
    }

    /// <summary>The id recorded for the URI while its download is queued or running, else −1.</summary>
    public int HaveDownTask(string downloadUri) => _uriTable.TryGetValue(downloadUri, out var serialId) ? serialId : -1;

    public bool HaveDownTask(int serialId) => _taskPool.HaveDownTask(serialId);

    public void ChangeDownTaskPriority(int serialId, int priority) => _taskPool.ChangeTaskPriority(serialId, priority);

    public bool RemoveDownload(int serialId)
    {
        ForgetUriOf(serialId);
        return _taskPool.RemoveTask(serialId);
    }

    public void RemoveAllDownloads()
    {
        _taskPool.RemoveAllTasks();
        _uriTable.Clear();
    }

    public TaskInfo[] GetAllDownloadInfos() => _taskPool.GetAllTaskInfos();

    public void AddDownloadAgentHelper(IDownloadAgentHelper downloadAgentHelper)
    {
        var agent = new DownloadAgent(downloadAgentHelper);
        agent.DownloadAgentStart += OnDownloadAgentStart;
        agent.DownloadAgentUpdate += OnDownloadAgentUpdate;
        agent.DownloadAgentSuccess += OnDownloadAgentSuccess;
        agent.DownloadAgentFailure += OnDownloadAgentFailure;
        _taskPool.AddAgent(agent);
    }

    public void Shutdown()
    {
        _taskPool.Shutdown();
        _uriTable.Clear();
        _downloadCounter.Shutdown();
        PersistentComponent.Forget(this);
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnUpdate()
    {
        _taskPool.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
        _downloadCounter.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
    }

    private void OnDownloadAgentStart(DownloadAgent agent)
    {
        if (DownloadStart is { } handler && agent.Task is { } task)
        {
            Raise(handler, DownloadStartEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, agent.CurrentLength, task.UserData));
        }
    }

    private void OnDownloadAgentUpdate(DownloadAgent agent, int deltaLength)
    {
        _downloadCounter.RecordDownloadedLength(deltaLength);
        if (DownloadUpdate is { } handler && agent.Task is { } task)
        {
            Raise(handler, DownloadUpdateEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, agent.CurrentLength, task.UserData));
        }
    }

    private void OnDownloadAgentSuccess(DownloadAgent agent, int length)
    {
        var task = agent.Task!;
        if (DownloadSuccess is { } handler)
        {
            Raise(handler, DownloadSuccessEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, agent.CurrentLength, task.UserData));
        }
        ForgetUriOf(task.SerialId);
    }

    private void OnDownloadAgentFailure(DownloadAgent agent, string errorMessage)
    {
        var task = agent.Task!;
        if (DownloadFailure is { } handler)
        {
            Raise(handler, DownloadFailureEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, errorMessage, task.UserData));
        }
        ForgetUriOf(task.SerialId);
    }

    /// <summary>Drops the URI entry that points at the task, so the URI can be downloaded again.</summary>
    private void ForgetUriOf(int serialId)
    {
        foreach (var (uri, id) in _uriTable)
        {
            if (id == serialId)
            {
                _uriTable.Remove(uri);
                return;
            }
        }
    }

    private void Raise<T>(EventHandler<T> handler, T args) where T : DownloadBaseEventArgs
    {
        try
        {
            handler(this, args);
        }
        finally
        {
            ReferencePool.Release(args);
        }
    }
}
