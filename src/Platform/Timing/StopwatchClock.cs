/*
 * Reports real seconds since its construction, from a private stopwatch that is never paused or
 * reset.
 */
using System.Diagnostics;

namespace Platform.Timing;

public sealed class StopwatchClock : IRealClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Seconds => _watch.Elapsed.TotalSeconds;
}
