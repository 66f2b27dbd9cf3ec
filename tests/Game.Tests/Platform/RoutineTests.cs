/*
 * Checks when routines resume, when they are stopped, and on which thread awaited code and log
 * listeners run. Most tests start a small iterator on a CallRecorder component, step the headless
 * host, and compare the marks the iterator left with the expected order. StartRoutine runs an
 * iterator up to its first yield before returning, so a first mark appears without any frame.
 */
using System.Collections;
using GameFramework.Tests.Support;
using Platform.Logging;
using Platform.Routines;
using Platform.Scene;
using Platform.Threading;
using Platform.Timing;

namespace GameFramework.Tests.Platform;

public sealed class RoutineTests : HeadlessTest
{
    [Fact]
    public void Game_seconds_stand_still_at_time_scale_zero_while_real_seconds_pass()
    {
        var owner = new SceneObject("Owner").AddComponent<CallRecorder>();
        var marks = new List<string>();
        owner.StartRoutine(Wait(new WaitForGameSeconds(0.5), "game", marks));
        owner.StartRoutine(Wait(new WaitForRealSeconds(0.5), "real", marks));

        EngineTime.TimeScale = 0f;
        // 30 frames of 1/30 s make one second of real time, enough for the 0.5 s real wait, while
        // the game wait gains nothing at scale 0. The 16 frames afterwards give about 0.53 s of
        // game time.
        Host.RunFrames(30);

        Assert.Equal(["real"], marks);
        EngineTime.TimeScale = 1f;
        Host.RunFrames(16);
        Assert.Equal(["real", "game"], marks);
    }

    [Fact]
    public void Yield_null_resumes_next_frame_and_end_of_frame_after_late_update()
    {
        var recorder = new SceneObject("Owner").AddComponent<CallRecorder>();
        Host.RunFrame();
        recorder.Calls.Clear();
        // Started after the list is cleared, so "started" comes first, ahead of the next Update.
        // The routine then resumes after Update and, for the end of the frame, after Late.
        recorder.StartRoutine(Steps(recorder.Calls));

        Host.RunFrames(2);

        Assert.Equal(["started", "Update", "next frame", "Late", "end of frame", "Update", "Late"], recorder.Calls.Where(c => c != "Fixed"));
    }

    [Fact]
    public void Routines_stop_with_their_owner_and_when_it_goes_inactive()
    {
        var first = new SceneObject("First").AddComponent<CallRecorder>();
        var second = new SceneObject("Second").AddComponent<CallRecorder>();
        var ticks = new int[2];
        var a = first.StartRoutine(Forever(() => ticks[0]++));
        var b = second.StartRoutine(Forever(() => ticks[1]++));

        SceneObject.Destroy(first.SceneObject);
        second.SceneObject.SetActive(false);
        Host.RunFrames(3);

        // IsDone without Completed marks a routine that was stopped and did not run to its end.
        Assert.True(a.IsDone && !a.Completed);
        Assert.True(b.IsDone && !b.Completed);
        // Destruction waits for the end of the frame, so the first owner still ticks once more.
        Assert.Equal([2, 1], ticks);
    }

    [Fact]
    public void Nested_routines_run_before_their_parent_goes_on()
    {
        var owner = new SceneObject("Owner").AddComponent<CallRecorder>();
        var marks = new List<string>();
        var outer = owner.StartRoutine(Outer(marks));

        Host.RunUntil(() => outer.IsDone, 20);

        Assert.Equal(["outer", "inner 1", "inner 2", "outer again"], marks);
        Assert.True(outer.Completed);
    }

    [Fact]
    public void Awaited_continuations_come_back_on_the_main_thread()
    {
        var threads = new List<int>();
        Task? flow = null;
        // The flow begins only when the component runs its action, so flow is null at first and
        // the wait below has to allow for that.
        new SceneObject("Starter").AddComponent<RunOnStart>().Action = () => flow = Flow(threads);

        // Headless frames take no real time, so give the thread-pool hop plenty of them.
        Assert.True(Host.RunUntil(() => flow is { IsCompleted: true }, 10_000_000));
        // Rethrows an exception from the flow, which IsCompleted alone would hide.
        flow!.GetAwaiter().GetResult();

        Assert.Equal(3, threads.Count);
        Assert.All(threads, id => Assert.Equal(MainThread.Id, id));
    }

    [Fact]
    public void Log_lines_from_a_worker_thread_reach_listeners()
    {
        var seen = new List<(string, LogSeverity, int)>();
        void Listen(string message, string trace, LogSeverity severity)
        {
            // The listener runs on the thread that logs, so the list is guarded against lines
            // arriving from several threads.
            lock (seen)
            {
                seen.Add((message, severity, Environment.CurrentManagedThreadId));
            }
        }
        EngineLog.MessageLogged += Listen;
        try
        {
            var worker = new Thread(() => EngineLog.Warning("from worker"));
            worker.Start();
            // The line must be in the list before it is checked, so the worker has to finish
            // first.
            worker.Join();
        }
        finally
        {
            // The event is static; a listener left behind would go on receiving lines from later
            // tests.
            EngineLog.MessageLogged -= Listen;
        }

        var (message, severity, thread) = Assert.Single(seen);
        Assert.Equal("from worker", message);
        Assert.Equal(LogSeverity.Warning, severity);
        Assert.NotEqual(MainThread.Id, thread);
    }

    /// <summary>
    /// Notes the thread after a frame wait, a thread-pool task and a timed wait. The middle one
    /// matters most, since the task finishes off the main thread.
    /// </summary>
    private static async Task Flow(List<int> threads)
    {
        await EngineAwait.NextFrame();
        threads.Add(Environment.CurrentManagedThreadId);
        await Task.Run(() => Thread.Sleep(1));
        threads.Add(Environment.CurrentManagedThreadId);
        await EngineAwait.GameSeconds(0.2);
        threads.Add(Environment.CurrentManagedThreadId);
    }

    private static IEnumerator Wait(object wait, string mark, List<string> marks)
    {
        yield return wait;
        marks.Add(mark);
    }

    private static IEnumerator Steps(List<string> calls)
    {
        calls.Add("started");
        yield return null;
        calls.Add("next frame");
        yield return WaitForEndOfFrame.Instance;
        calls.Add("end of frame");
    }

    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private static IEnumerator Outer(List<string> marks)
    {
        marks.Add("outer");
        // Yielding the iterator itself makes the parent wait until the inner one has ended,
        // including its own wait for a frame.
        yield return Inner(marks);
        marks.Add("outer again");
    }

    private static IEnumerator Inner(List<string> marks)
    {
        marks.Add("inner 1");
        yield return null;
        marks.Add("inner 2");
    }
}
