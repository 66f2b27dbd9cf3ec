using System.Text;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.WebRequest;

/// <summary>
/// Runs the framework's HTTP requests on a task pool, one agent (and helper object) per concurrent request.
/// Callbacks get 0 when a request starts, then exactly one of 1 (success) or 2 (failure). Never retries.
/// Headers may be scoped to an address prefix, so a login token only travels to its own service.
/// </summary>
public sealed class WebRequestManager : Component
{
    public const string ObjectName = "WebRequestManager";
    public const float DefaultTimeout = 30f;
    public const int LargeBodyBytes = 10240;

    private readonly TaskPool<WebRequestTask> m_TaskPool = new();
    private Dictionary<string, string>? m_RequestHeaders;
    private readonly Dictionary<string, string> m_HeaderScopes = new(StringComparer.Ordinal);

    public static WebRequestManager Instance => PersistentComponent.Get<WebRequestManager>(ObjectName);

    public float Timeout { get; set; } = DefaultTimeout;

    public int WorkingTaskCapacity
    {
        get => m_TaskPool.Capacity;
        set => m_TaskPool.Capacity = value;
    }

    public int TotalAgentCount => m_TaskPool.TotalAgentCount;

    public int FreeAgentCount => m_TaskPool.FreeAgentCount;

    public int WorkingAgentCount => m_TaskPool.WorkingAgentCount;

    public int WaitingTaskCount => m_TaskPool.WaitingTaskCount;

    public int AddWebRequest(string webRequestUri, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, (byte[]?)null, WebRequestDefine.DefaultPriority, null, callback);

    public int AddWebRequest(string webRequestUri, int priority, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, (byte[]?)null, priority, null, callback);

    public int AddWebRequest(string webRequestUri, object? userData, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, (byte[]?)null, WebRequestDefine.DefaultPriority, userData, callback);

    public int AddWebRequest(string webRequestUri, byte[]? postData, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, postData, WebRequestDefine.DefaultPriority, null, callback);

    public int AddWebRequest(string webRequestUri, byte[]? postData, int priority, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, postData, priority, null, callback);

    public int AddWebRequest(string webRequestUri, string? postText, Action<int, GameFrameworkEventArgs>? callback, object? userData) =>
        AddWebRequest(webRequestUri, string.IsNullOrEmpty(postText) ? null : Encoding.UTF8.GetBytes(postText), WebRequestDefine.DefaultPriority, userData, callback);

    public int AddWebRequest(string webRequestUri, object? postObject, int priority, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, postObject == null ? null : Encoding.UTF8.GetBytes(JsonMapper.ToJson(postObject)), priority, null, callback);

    /// <summary>The form the HTTP client uses: the object goes as JSON, logged only by its length and MD5 (it may carry saves).</summary>
    public int AddWebRequest(string webRequestUri, object? postObject, Action<int, GameFrameworkEventArgs>? callback, object? userData)
    {
        byte[]? postData = null;
        if (postObject != null)
        {
            var json = JsonMapper.ToJson(postObject);
            CLog.Log("AddWebRequest:" + TextSummary.Of(json));
            postData = Encoding.UTF8.GetBytes(json);
            if (CLog.IsShowLog && postData.Length > LargeBodyBytes)
            {
                CLog.Error(webRequestUri + "传输的数据大于10KB，请优化数据存储:" + TextSummary.Of(json));
            }
        }
        return AddWebRequest(webRequestUri, postData, WebRequestDefine.DefaultPriority, userData, callback);
    }

    public int AddWebRequest(string webRequestUri, byte[]? postData, int priority, object? userData, Action<int, GameFrameworkEventArgs>? callback)
    {
        if (string.IsNullOrEmpty(webRequestUri))
        {
            throw new GameFrameworkException("无效的web地址");
        }
        if (m_TaskPool.FreeAgentCount == 0 && m_TaskPool.TotalAgentCount < m_TaskPool.Capacity)
        {
            AddWebRequestAgent(Helper.CreateHelper<HttpWebRequestAgentHelper>());
        }
        var task = WebRequestTask.Create(webRequestUri, postData, priority, Timeout, userData, callback, HeadersFor(webRequestUri));
        m_TaskPool.AddTask(task);
        return task.SerialId;
    }

    /// <summary>Sets a header for every later request.</summary>
    public void SetRequestHeader(string name, string value) => SetRequestHeader(name, value, null);

    /// <summary>Sets a header for every later request whose address lies under <paramref name="addressScope"/> (all when null).</summary>
    public void SetRequestHeader(string name, string value, string? addressScope)
    {
        CLog.NetLog("设置Header[" + name + "]：" + SecretMask.MaskValue(name, value));
        m_RequestHeaders ??= new Dictionary<string, string>();
        m_RequestHeaders[name] = value;
        if (addressScope == null)
        {
            m_HeaderScopes.Remove(name);
        }
        else
        {
            m_HeaderScopes[name] = addressScope;
        }
    }

    public void ClearRequestHeader()
    {
        m_RequestHeaders?.Clear();
        m_HeaderScopes.Clear();
    }

    public bool RemoveWebRequest(int serialId) => m_TaskPool.RemoveTask(serialId);

    public void RemoveAllWebRequests() => m_TaskPool.RemoveAllTasks();

    public TaskInfo[] GetAllWebRequestInfos() => m_TaskPool.GetAllTaskInfos();

    public void AddWebRequestAgent(IWebRequestAgentHelper helper)
    {
        if (m_TaskPool.TotalAgentCount >= m_TaskPool.Capacity)
        {
            CLog.GFLog(string.Format("当前任务池最大任务代理数量为[{0}],已达到最大上线", m_TaskPool.Capacity));
            return;
        }
        var agent = new WebRequestAgent(helper);
        agent.WebRequestAgentStart += OnAgentStart;
        agent.WebRequestAgentSuccess += OnAgentSuccess;
        agent.WebRequestAgentFailure += OnAgentFailure;
        m_TaskPool.AddAgent(agent);
    }

    public void Shutdown()
    {
        m_TaskPool.Shutdown();
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Whether an address lies under a scope: the same text, or the scope followed by a path or query.</summary>
    public static bool IsUnderScope(string url, string scope)
    {
        if (scope.Length == 0 || !url.StartsWith(scope, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }
        return url.Length == scope.Length || scope.EndsWith('/') || url[scope.Length] is '/' or '?';
    }

    protected override void OnUpdate() => m_TaskPool.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);

    private Dictionary<string, string>? HeadersFor(string url)
    {
        if (m_RequestHeaders == null)
        {
            return null;
        }
        var headers = new Dictionary<string, string>(m_RequestHeaders.Count);
        foreach (var (name, value) in m_RequestHeaders)
        {
            if (!m_HeaderScopes.TryGetValue(name, out var scope) || IsUnderScope(url, scope))
            {
                headers[name] = value;
            }
        }
        return headers;
    }

    private static void OnAgentStart(WebRequestAgent agent) =>
        Notify(agent, 0, task => WebRequestStartEventArgs.Create(task.SerialId, task.WebRequestUri, task.UserData));

    private static void OnAgentSuccess(WebRequestAgent agent, byte[]? bytes) =>
        Notify(agent, 1, task => WebRequestSuccessEventArgs.Create(task.SerialId, task.WebRequestUri, bytes, task.UserData));

    private static void OnAgentFailure(WebRequestAgent agent, string? error) =>
        Notify(agent, 2, task => WebRequestFailureEventArgs.Create(task.SerialId, task.WebRequestUri, error, task.UserData));

    private static void Notify(WebRequestAgent agent, int status, Func<WebRequestTask, GameFrameworkEventArgs> makeArgs)
    {
        var task = agent.Task;
        if (task?.ResultCallBack is not { } callback)
        {
            return;
        }
        var args = makeArgs(task);
        try
        {
            callback(status, args);
        }
        finally
        {
            args.Clear();
        }
    }
}
