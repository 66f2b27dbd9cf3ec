namespace GameFramework.Tests.Support;

/// <summary>
/// The engine keeps one world, one clock, one main thread, one log and the process-wide settings, as a game does,
/// so one test at a time may use it. The test framework takes the lease for each test of a class that is not
/// <see cref="EngineFreeAttribute"/>, from its constructor to its disposal; a test that goes on outside the engine,
/// as a window play-through does once its headless run is scripted, gives it back early. Tests of a
/// <see cref="PlaysInWindowAttribute"/> class are served first, so their long window plays start early.
/// </summary>
public static class EngineLease
{
    private static readonly object s_gate = new();
    private static readonly Queue<TaskCompletionSource> s_first = new();
    private static readonly Queue<TaskCompletionSource> s_others = new();
    private static bool s_taken;
    private static Holding? s_current;

    /// <summary>Waits for the engine for a test of the class; the holding is the test's until disposed or given back.</summary>
    internal static async Task<IDisposable> TakeAsync(Type testClass, bool first)
    {
        TaskCompletionSource? turn = null;
        lock (s_gate)
        {
            if (s_taken)
            {
                turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                (first ? s_first : s_others).Enqueue(turn);
            }
            s_taken = true;
        }
        if (turn is not null)
        {
            await turn.Task.ConfigureAwait(false);
        }
        return s_current = new Holding(testClass);
    }

    /// <summary>The test gives the engine back before it ends; it must not touch the engine after.</summary>
    public static void GiveBack(object test)
    {
        var holding = s_current;
        if (holding is not null && holding.TestClass == test.GetType())
        {
            holding.Dispose();
        }
    }

    private static void PassOn()
    {
        lock (s_gate)
        {
            if (s_first.TryDequeue(out var next) || s_others.TryDequeue(out next))
            {
                next.SetResult();
                return;
            }
            s_taken = false;
        }
    }

    private sealed class Holding(Type testClass) : IDisposable
    {
        private int _released;

        public Type TestClass { get; } = testClass;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _released, 1) == 0)
            {
                s_current = null;
                PassOn();
            }
        }
    }
}
