namespace Platform.Threading;

/// <summary>The engine's main thread: its id and the context that runs awaited continuations once a frame.</summary>
public static class MainThread
{
    public static int Id { get; private set; }

    public static MainThreadContext Context { get; private set; } = new();

    public static bool IsCurrent => Environment.CurrentManagedThreadId == Id;

    /// <summary>Claims the calling thread as the main thread, with a fresh context that the frame loop installs while it runs.</summary>
    public static void Claim()
    {
        Id = Environment.CurrentManagedThreadId;
        Context = new MainThreadContext();
    }

    /// <summary>
    /// Starts asynchronous engine work under the main thread's context, so every await in it resumes at the pump
    /// whatever context the caller had: a test runner's, say, hands posted work to threads of its own.
    /// </summary>
    public static Task Run(Func<Task> work)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            return work();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>Queues work to run on the main thread at the next pump.</summary>
    public static void Post(Action action) => Context.Post(_ => action(), null);
}
