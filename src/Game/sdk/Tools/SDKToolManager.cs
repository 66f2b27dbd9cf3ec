namespace GameFramework;

/// <summary>The native SDK's tool calls. The desktop stand-in is a release build counting no days since install.</summary>
public static class SDKToolManager
{
    private static readonly List<long> s_Vibrations = new();

    /// <summary>True when the native side reports a debug build.</summary>
    public static bool IsDebugVer;

    /// <summary>Days since the first launch as the native side counts them; the stand-in answers this value.</summary>
    internal static int NativeDaysByFirstLaunch { get; set; }

    /// <summary>The folder of a store-delivered asset pack as the native side reports it; the desktop has no packs.</summary>
    internal static Func<string, string?> NativeGoogleAssetPath { get; set; } = _ => null;

    /// <summary>Requests to show another engine's game, as (engine type, game name); the desktop only records them.</summary>
    internal static List<(int EngineType, string? GameName)> UnionGameRequests { get; } = new();

    /// <summary>Whether the native side allows logging in a release build; the desktop stand-in does.</summary>
    internal static Func<bool> NativeSupportsLog { get; set; } = () => true;

    public static bool IsSupportLogStatic() => !AppSetting.IsIgnoreSDK && NativeSupportsLog();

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

    public static string? GetGoogleAssetPath(string moduleName)
    {
        var path = AppSetting.IsIgnoreSDK ? null : NativeGoogleAssetPath(moduleName);
        CLog.GFLog("调用安卓getGoogleAssetPath:: moduleName[" + moduleName + "] 返回值为：[" + path + "]");
        return path;
    }

    public static void ShowUnionGameStatic(int engineType, string? gameName)
    {
        if (!AppSetting.IsIgnoreSDK)
        {
            UnionGameRequests.Add((engineType, gameName));
        }
    }

    internal static void ResetForTests()
    {
        IsDebugVer = false;
        NativeDaysByFirstLaunch = 0;
        s_Vibrations.Clear();
        NativeGoogleAssetPath = _ => null;
        NativeSupportsLog = () => true;
        UnionGameRequests.Clear();
    }
}
