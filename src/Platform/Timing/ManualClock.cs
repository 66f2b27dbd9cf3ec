namespace Platform.Timing;

/// <summary>A real-time clock that only moves when told to; the headless host advances it by the frame time.</summary>
public sealed class ManualClock : IRealClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds) => Seconds += seconds;
}
