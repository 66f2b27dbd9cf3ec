/*
 * Queues HTTP requests and passes their progress to each caller's callback. The shorter
 * AddWebRequest overloads turn their arguments into a byte body and end in the one that takes
 * bytes, priority and user data; it adds an agent if needed, captures the headers and queues a
 * task. OnUpdate drives the pool, and the agents' events come back through Notify. Headers, scopes
 * and Timeout are shared state read when a request is added, so they must be set beforehand.
 */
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

    private readonly TaskPool<WebRequestTask> _taskPool = new();
    private Dictionary<string, string>? _requestHeaders;
    /// <summary>
    /// Has an entry only for headers limited to an address prefix; a header missing here goes to
    /// every address.
    /// </summary>
    private readonly Dictionary<string, string> _headerScopes = new(StringComparer.Ordinal);

    public static WebRequestManager Instance => PersistentComponent.Get<WebRequestManager>(ObjectName);

    /// <summary>
    /// Copied into each task at creation, so a change leaves queued and running requests as they
    /// are.
    /// </summary>
    public float Timeout { get; set; } = DefaultTimeout;

    public int WorkingTaskCapacity
    {
        get => _taskPool.Capacity;
        set => _taskPool.Capacity = value;
    }

    public int TotalAgentCount => _taskPool.TotalAgentCount;

    public int FreeAgentCount => _taskPool.FreeAgentCount;

    public int WorkingAgentCount => _taskPool.WorkingAgentCount;

    public int WaitingTaskCount => _taskPool.WaitingTaskCount;

    public int AddWebRequest(string webRequestUri, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, (byte[]?)null, WebRequestDefine.DefaultPriority, null, callback);

    public int AddWebRequest(string webRequestUri, int priority, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, (byte[]?)null, priority, null, callback);

    /// <summary>
    /// The second argument is handed back in the events and not sent, even when it is a string. A
    /// byte array in that place picks the overload that posts it, and an int the one that sets the
    /// priority.
    /// </summary>
    public int AddWebRequest(string webRequestUri, object? userData, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, (byte[]?)null, WebRequestDefine.DefaultPriority, userData, callback);

    public int AddWebRequest(string webRequestUri, byte[]? postData, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, postData, WebRequestDefine.DefaultPriority, null, callback);

    public int AddWebRequest(string webRequestUri, byte[]? postData, int priority, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, postData, priority, null, callback);

    /// <summary>
    /// Null or empty text gives no body, so the request goes out as a GET.
    /// </summary>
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
            // Counts UTF-8 bytes, not characters: 4000 characters of 3 bytes each make 12000 and
            // pass the 10240 mark. This only logs; the request is still sent.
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
        // Agents are made on demand. With a capacity of 4 and two agents, both busy, a third is
        // created; with one free, or four present, the task is queued for the existing ones.
        if (_taskPool.FreeAgentCount == 0 && _taskPool.TotalAgentCount < _taskPool.Capacity)
        {
            AddWebRequestAgent(Helper.CreateHelper<HttpWebRequestAgentHelper>());
        }
        // The headers are picked now, so a task that waits in the queue keeps them even if they
        // are changed or cleared before it starts.
        var task = WebRequestTask.Create(webRequestUri, postData, priority, Timeout, userData, callback, HeadersFor(webRequestUri));
        _taskPool.AddTask(task);
        // RemoveWebRequest takes this id.
        return task.SerialId;
    }

    /// <summary>Sets a header for every later request.</summary>
    public void SetRequestHeader(string name, string value) => SetRequestHeader(name, value, null);

    /// <summary>Sets a header for every later request whose address lies under <paramref name="addressScope"/> (all when null).</summary>
    public void SetRequestHeader(string name, string value, string? addressScope)
    {
        CLog.NetLog("设置Header[" + name + "]：" + SecretMask.MaskValue(name, value));
        _requestHeaders ??= new Dictionary<string, string>();
        _requestHeaders[name] = value;
        if (addressScope == null)
        {
            // Setting a name again without a scope lifts its old limit, so the header then goes to
            // every address.
            _headerScopes.Remove(name);
        }
        else
        {
            _headerScopes[name] = addressScope;
        }
    }

    public void ClearRequestHeader()
    {
        _requestHeaders?.Clear();
        _headerScopes.Clear();
    }

    public bool RemoveWebRequest(int serialId) => _taskPool.RemoveTask(serialId);

    public void RemoveAllWebRequests() => _taskPool.RemoveAllTasks();

    public TaskInfo[] GetAllWebRequestInfos() => _taskPool.GetAllTaskInfos();

    public void AddWebRequestAgent(IWebRequestAgentHelper helper)
    {
        if (_taskPool.TotalAgentCount >= _taskPool.Capacity)
        {
            CLog.GFLog(string.Format("当前任务池最大任务代理数量为[{0}],已达到最大上线", _taskPool.Capacity));
            return;
        }
        var agent = new WebRequestAgent(helper);
        // The handlers are attached before the pool gets the agent, so its first start is already
        // passed on.
        agent.WebRequestAgentStart += OnAgentStart;
        agent.WebRequestAgentSuccess += OnAgentSuccess;
        agent.WebRequestAgentFailure += OnAgentFailure;
        _taskPool.AddAgent(agent);
    }

    public void Shutdown()
    {
        _taskPool.Shutdown();
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Whether an address lies under a scope: the same text, or the scope followed by a path or query.</summary>
    public static bool IsUnderScope(string url, string scope)
    {
        // A scope of length zero matches no address; only a null scope, which SetRequestHeader
        // does not store, means all.
        if (scope.Length == 0 || !url.StartsWith(scope, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }
        // What follows the scope must begin a path or query, so an address that merely starts
        // alike is refused. Scope "abc/v1" covers "abc/v1", "abc/v1/x" and "abc/v1?q=1" but not
        // "abc/v10"; a scope ending in a slash has already closed its segment. The length test
        // comes first and keeps the index in range.
        return url.Length == scope.Length || scope.EndsWith('/') || url[scope.Length] is '/' or '?';
    }

    /// <summary>
    /// Passes scaled and unscaled frame time; the agents measure their time limit with the second.
    /// </summary>
    protected override void OnUpdate() => _taskPool.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);

    private Dictionary<string, string>? HeadersFor(string url)
    {
        // Null only until a header is first set; after ClearRequestHeader the result is an empty
        // dictionary.
        if (_requestHeaders == null)
        {
            return null;
        }
        var headers = new Dictionary<string, string>(_requestHeaders.Count);
        foreach (var (name, value) in _requestHeaders)
        {
            if (!_headerScopes.TryGetValue(name, out var scope) || IsUnderScope(url, scope))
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

    /// <summary>
    /// Builds the event args only when the agent's task has a callback, so a request without one
    /// runs unobserved.
    /// </summary>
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
            // Runs even if the callback throws, and the exception still travels on. The args are
            // empty once the callback returns, so it must take out what it needs and not keep the
            // object.
            args.Clear();
        }
    }
}
