using Platform.Timing;

namespace Platform.NativeSdk;

/// <summary>The stand-in's server clock is this machine's: UTC, and the server's zone eight hours ahead of it.</summary>
internal static class StandInServerTime
{
    private const long ServerZoneOffsetMs = 8L * 60 * 60 * 1000;

    public static long UtcMs() => new DateTimeOffset(EngineTime.UtcNow()).ToUnixTimeMilliseconds();

    public static long ServerZoneMs() => UtcMs() + ServerZoneOffsetMs;
}
