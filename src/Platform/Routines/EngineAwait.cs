using System.Collections;
using Platform.Scene;

namespace Platform.Routines;

/// <summary>
/// Awaitable waits. They complete on the main thread inside the routine pass, so the code after an await
/// runs there, at the same point of the frame as a routine would.
/// </summary>
public static class EngineAwait
{
    public static Task NextFrame() => Wait(null);

    public static Task EndOfFrame() => Wait(WaitForEndOfFrame.Instance);

    public static Task GameSeconds(double seconds) => Wait(new WaitForGameSeconds(seconds));

    public static Task RealSeconds(double seconds) => Wait(new WaitForRealSeconds(seconds));

    public static Task Until(Func<bool> condition) => Wait(new WaitUntil(condition));

    private static Task Wait(object? yieldValue)
    {
        var done = new TaskCompletionSource();
        World.Current.Routines.Start(WaitThenComplete(yieldValue, done));
        return done.Task;
    }

    private static IEnumerator WaitThenComplete(object? yieldValue, TaskCompletionSource done)
    {
        yield return yieldValue;
        done.TrySetResult();
    }
}
