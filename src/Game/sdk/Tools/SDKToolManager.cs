namespace GameFramework;

/// <summary>The native SDK's tool calls. The desktop stand-in is a release build counting no days since install.</summary>
public static class SDKToolManager
{
    /// <summary>True when the native side reports a debug build.</summary>
    public static bool IsDebugVer;

    /// <summary>Days since the first launch as the native side counts them; the stand-in answers this value.</summary>
    internal static int NativeDaysByFirstLaunch { get; set; }

    public static int GetDaysByFirstLaunch() => AppSetting.IsIgnoreSDK ? 0 : NativeDaysByFirstLaunch;

    internal static void ResetForTests()
    {
        IsDebugVer = false;
        NativeDaysByFirstLaunch = 0;
    }
}
