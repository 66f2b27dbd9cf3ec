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

    private readonly TaskPool<DownloadTask> m_TaskPool = new();
    private readonly DownloadCounter m_DownloadCounter = new(1f, 10f);
    private readonly Dictionary<string, int> m_UriTable = new(StringComparer.Ordinal);

    public static DownloadManager Instance => PersistentComponent.Get<DownloadManager>(ObjectName);

    public event EventHandler<DownloadStartEventArgs>? DownloadStart;

    public event EventHandler<DownloadUpdateEventArgs>? DownloadUpdate;

    public event EventHandler<DownloadSuccessEventArgs>? DownloadSuccess;

    public event EventHandler<DownloadFailureEventArgs>? DownloadFailure;

    public int FlushSize { get; set; } = DefaultFlushSize;

    public float Timeout { get; set; } = DefaultTimeout;

    public bool Paused
    {
        get => m_TaskPool.Paused;
        set => m_TaskPool.Paused = value;
    }

    public int TotalAgentCount => m_TaskPool.TotalAgentCount;

    public int FreeAgentCount => m_TaskPool.FreeAgentCount;

    public int WorkingAgentCount => m_TaskPool.WorkingAgentCount;

    public int WaitingTaskCount => m_TaskPool.WaitingTaskCount;

    /// <summary>Bytes per second over the last ten seconds.</summary>
    public float CurrentSpeed => m_DownloadCounter.CurrentSpeed;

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
        if (m_TaskPool.TotalAgentCount < m_TaskPool.Capacity && m_TaskPool.WaitingTaskCount >= m_TaskPool.FreeAgentCount)
        {
            AddDownloadAgentHelper(Helper.CreateHelper<HttpDownloadAgentHelper>());
        }
        var task = DownloadTask.Create(downloadPath, downloadUri, priority, FlushSize, Timeout, userData);
        m_TaskPool.AddTask(task);
        m_UriTable.TryAdd(downloadUri, task.SerialId);
        return task.SerialId;
    }

    /// <summary>The id recorded for the URI while its download is queued or running, else −1.</summary>
    public int HaveDownTask(string downloadUri) => m_UriTable.TryGetValue(downloadUri, out var serialId) ? serialId : -1;

    public bool HaveDownTask(int serialId) => m_TaskPool.HaveDownTask(serialId);

    public void ChangeDownTaskPriority(int serialId, int priority) => m_TaskPool.ChangeTaskPriority(serialId, priority);

    public bool RemoveDownload(int serialId)
    {
        ForgetUriOf(serialId);
        return m_TaskPool.RemoveTask(serialId);
    }

    public void RemoveAllDownloads()
    {
        m_TaskPool.RemoveAllTasks();
        m_UriTable.Clear();
    }

    public TaskInfo[] GetAllDownloadInfos() => m_TaskPool.GetAllTaskInfos();

    public void AddDownloadAgentHelper(IDownloadAgentHelper downloadAgentHelper)
    {
        var agent = new DownloadAgent(downloadAgentHelper);
        agent.DownloadAgentStart += OnDownloadAgentStart;
        agent.DownloadAgentUpdate += OnDownloadAgentUpdate;
        agent.DownloadAgentSuccess += OnDownloadAgentSuccess;
        agent.DownloadAgentFailure += OnDownloadAgentFailure;
        m_TaskPool.AddAgent(agent);
    }

    public void Shutdown()
    {
        m_TaskPool.Shutdown();
        m_UriTable.Clear();
        m_DownloadCounter.Shutdown();
        PersistentComponent.Forget(this);
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnUpdate()
    {
        m_TaskPool.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
        m_DownloadCounter.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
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
        m_DownloadCounter.RecordDownloadedLength(deltaLength);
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
        foreach (var (uri, id) in m_UriTable)
        {
            if (id == serialId)
            {
                m_UriTable.Remove(uri);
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
