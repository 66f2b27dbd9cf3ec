namespace Platform.Timing;

/// <summary>A monotonic clock in seconds since it started.</summary>
public interface IRealClock
{
    double Seconds { get; }
}
