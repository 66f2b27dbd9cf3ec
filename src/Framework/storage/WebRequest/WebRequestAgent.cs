/*
 * Runs one web request task at a time, standing between the task pool and a helper. Initialize
 * must come before Start, because the HTTP helper sends nothing until both its events have
 * handlers. The end arrives through OnHelperComplete, OnHelperError or the time limit in Update.
 * The task's Doing status is the gate: the first end moves it to Done or Error, and a later one is
 * ignored.
 */
namespace GameFramework.WebRequest;

/// <summary>A worker of the web-request pool: runs one task through its helper and fails it after its time limit of real time.</summary>
public sealed class WebRequestAgent : ITaskAgent<WebRequestTask>
{
    public const string TimeoutError = "Timeout";

    private readonly IWebRequestAgentHelper _helper;

    public WebRequestAgent(IWebRequestAgentHelper helper)
    {
        _helper = helper ?? throw new GameFrameworkException("Web request agent helper is invalid.");
    }

    public event Action<WebRequestAgent>? WebRequestAgentStart;

    public event Action<WebRequestAgent, byte[]?>? WebRequestAgentSuccess;

    public event Action<WebRequestAgent, string?>? WebRequestAgentFailure;

    public WebRequestTask? Task { get; private set; }

    public float WaitTime { get; private set; }

    public float FreeWaitTimes { get; set; }

    public void Initialize()
    {
        FreeWaitTimes = 0f;
        _helper.WebRequestAgentHelperComplete += OnHelperComplete;
        _helper.WebRequestAgentHelperError += OnHelperError;
    }

    public StartTaskStatus Start(WebRequestTask task)
    {
        Task = task ?? throw new GameFrameworkException("Task is invalid.");
        task.Status = WebRequestTaskStatus.Doing;
        // Raised before the request is sent, so the callback hears of the start ahead of any
        // result.
        WebRequestAgentStart?.Invoke(this);
        var postData = task.GetPostData();
        // Only null means GET; an empty array is still posted.
        if (postData != null)
        {
            _helper.Request(task.WebRequestUri!, postData, task.HttpHead);
        }
        else
        {
            _helper.Request(task.WebRequestUri!, task.HttpHead);
        }
        WaitTime = 0f;
        return StartTaskStatus.CanResume;
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (Task is not { Status: WebRequestTaskStatus.Doing } task)
        {
            return;
        }
        // Counts real time from Start, so neither queueing nor a slowed game clock uses up the
        // limit. With a limit of 30 and updates of 0.5 s, the 60th ends the task.
        WaitTime += realElapseSeconds;
        if (WaitTime >= task.Timeout)
        {
            // Reports the limit, not the measured wait: 30 s becomes 30000 ms.
            Provided.Get<IReport>().NetInfo(0, task.WebRequestUri ?? string.Empty, "0", 0, TimeoutError, (int)(task.Timeout * 1000f));
            // Takes the same path as a helper error, which also resets the helper and so drops the
            // running request.
            OnHelperError(this, WebRequestAgentHelperErrorEventArgs.Create(TimeoutError));
        }
    }

    public void Reset()
    {
        _helper.Reset();
        Task = null;
        WaitTime = 0f;
    }

    public void Shutdown()
    {
        Reset();
        _helper.WebRequestAgentHelperComplete -= OnHelperComplete;
        _helper.WebRequestAgentHelperError -= OnHelperError;
        _helper.Shutdown();
    }

    private void OnHelperComplete(object? sender, WebRequestAgentHelperCompleteEventArgs e)
    {
        if (Task is not { Status: WebRequestTaskStatus.Doing })
        {
            return;
        }
        // Releases the finished request before the callback runs, so the helper cannot raise its
        // end again; the bytes are still held by the event args.
        _helper.Reset();
        Task.Status = WebRequestTaskStatus.Done;
        WebRequestAgentSuccess?.Invoke(this, e.GetWebResponseBytes());
        Task.Done = true;
    }

    private void OnHelperError(object? sender, WebRequestAgentHelperErrorEventArgs e)
    {
        if (Task is not { Status: WebRequestTaskStatus.Doing })
        {
            return;
        }
        _helper.Reset();
        Task.Status = WebRequestTaskStatus.Error;
        WebRequestAgentFailure?.Invoke(this, e.ErrorMessage);
        Task.Done = true;
    }
}
