/*
 * Times MsgDispatcher.SendMessage for an event on which setup registers Listen ten times, and for
 * a name this class registers nothing under; setup clears the dispatcher's listeners before adding
 * its own, and cleanup clears them again.
 */
using BenchmarkDotNet.Attributes;

namespace GameFramework.Bench;

/// <summary>One send to ten listeners; the plain send must not allocate.</summary>
[MemoryDiagnoser]
public class MsgDispatcherBenchmark
{
    private const string EventName = "BenchEvent";
    /// <summary>
    /// Built once here, so neither the array nor the boxed 1 counts towards a send's allocations.
    /// </summary>
    private readonly object?[] _args = [1, "two"];
    private int _received;

    [GlobalSetup]
    public void SetUp()
    {
        MsgDispatcher.ClearEvent();
        for (var i = 0; i < 10; i++)
        {
            MsgDispatcher.AddEventListener(EventName, Listen);
        }
    }

    [GlobalCleanup]
    public void TearDown() => MsgDispatcher.ClearEvent();

    [Benchmark]
    public void SendToTenListeners() => MsgDispatcher.SendMessage(EventName, _args);

    [Benchmark]
    public void SendWithoutListeners() => MsgDispatcher.SendMessage("Nobody", _args);

    private void Listen(object?[]? args) => _received += args!.Length;
}
