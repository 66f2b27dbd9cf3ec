namespace GameFramework;

public static partial class SDKToolAndroid
{
    public static long GetServerTimeStatic() => AndroidBridge.Get<long>(Channel, nameof(GetServerTimeStatic));

    /// <summary>Writes no trace line.</summary>
    public static long GetServerTimeByServerTimeZoneStatic() => AndroidBridge.GetUntraced<long>(nameof(GetServerTimeByServerTimeZoneStatic));
}
