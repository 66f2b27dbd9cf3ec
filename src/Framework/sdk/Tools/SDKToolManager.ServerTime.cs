namespace GameFramework;

// The SDK server's clock.
public sealed partial class SDKToolManager
{
    /// <summary>How far the server's zone runs ahead of UTC, in milliseconds.</summary>
    public const long ServerTimeDifference = 28800000;

    /// <summary>The server's time as the native SDK counts it, in milliseconds.</summary>
    public static long GetServerTimeStatic() => SdkRoute.Get(static s => s.GetServerTimeStatic(), SDKToolAndroid.GetServerTimeStatic);

    public static long GetServerTimeStaticZeroZone() => GetServerTimeStatic();

    /// <summary>The server's time in its own zone, in milliseconds.</summary>
    public static long GetServerTimeByServerTimeZoneStatic() =>
        SdkRoute.Get(static s => s.GetServerTimeByServerTimeZoneStatic(), SDKToolAndroid.GetServerTimeByServerTimeZoneStatic);

    /// <summary>The server's zone time moved back to UTC; 0 (no clock) stays 0.</summary>
    public static long GetServerTimeByServerTimeZone()
    {
        var time = GetServerTimeByServerTimeZoneStatic();
        return time == 0 ? 0 : time - ServerTimeDifference;
    }
}
