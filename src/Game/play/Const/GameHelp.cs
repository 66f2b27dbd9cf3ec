using GameFramework;

namespace Proj_Pelloway;

/// <summary>The player's test channel and small questions the game asks of the platform.</summary>
public static class GameHelp
{
    public enum AppChanneType
    {
        Old = -1,
        A = 0,
        B = 1,
        C = 2,
        D = 3,
        E = 4,
        F = 5,
    }

    /// <summary>A forced channel (the debug command sets it); <see cref="AppChanneType.Old"/> asks the test.</summary>
    public static AppChanneType Type { get; set; } = AppChanneType.Old;

    /// <summary>The forced channel, else the run's test channel.</summary>
    public static AppChanneType GetAppChanneType() => Type != AppChanneType.Old ? Type : (AppChanneType)ABTestRunTime.SetAB();

    public static bool IsPackageB() => GetAppChanneType() == AppChanneType.B;

    public static bool isVideoReady() => AdsManager.isVideoReady();

    internal static void RestoreDefaults() => Type = AppChanneType.Old;
}
