namespace GameFramework;

/// <summary>The native SDK's tool calls. The desktop stand-in is a release build counting no days since install.</summary>
public static class SDKToolManager
{
    /// <summary>True when the native side reports a debug build.</summary>
    public static bool IsDebugVer;

    /// <summary>Days since the first launch as the native side counts them; the stand-in answers this value.</summary>
    internal static int NativeDaysByFirstLaunch { get; set; }

    public static int GetDaysByFirstLaunch() => AppSetting.IsIgnoreSDK ? 0 : NativeDaysByFirstLaunch;

    /// <summary>The vibrations asked for (milliseconds), oldest first; the desktop has no motor to run them.</summary>
    public static IReadOnlyList<long> Vibrations => s_Vibrations;

    /// <summary>Vibrates for that long when the player's vibration setting is on.</summary>
    public static void VibrateStatic_Override(long milliseconds, int level)
    {
        if (GlobalData.Vibration != 1)
        {
            return;
        }
        s_Vibrations.Add(milliseconds);
        CLog.SDKLog("震动 " + milliseconds + "ms 等级" + level);
    }

    private static readonly List<long> s_Vibrations = new();

    internal static void ResetForTests()
    {
        IsDebugVer = false;
        NativeDaysByFirstLaunch = 0;
        s_Vibrations.Clear();
    }
}
