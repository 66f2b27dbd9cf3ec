using Platform.Logging;
using Platform.Timing;

namespace Platform.NativeSdk;

/// <summary>The stand-in's answers to the tools: the build it answers as, the days since the first launch, the exit dialog.</summary>
internal static class StandInTools
{
    // A stored moment is clamped a day inside the range on both ends, so the local-time shift cannot leave it either.
    private static readonly long s_minUnixMs = DateTimeOffset.MinValue.AddDays(1).ToUnixTimeMilliseconds();
    private static readonly long s_maxUnixMs = DateTimeOffset.MaxValue.AddDays(-1).ToUnixTimeMilliseconds();

    public static bool IsDebugVersion() => NativeSdkStandIn.Build == NativeSdkBuild.Debug;

    public static bool SupportsLog() => NativeSdkStandIn.Build == NativeSdkBuild.ReleaseWithLogging;

    /// <summary>Calendar days, in local time, from the first launch to now; a stored moment no date can hold is clamped to the range.</summary>
    public static int DaysByFirstLaunch()
    {
        var first = DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp(NativeSdkStandIn.State.FirstInstallMs, s_minUnixMs, s_maxUnixMs)).ToLocalTime().Date;
        return Math.Max(0, (EngineTime.Now().Date - first).Days);
    }

    public static int AppInfoPageVersion() => NativeSdkStandIn.Settings.AppInfoPageVersion;

    public static bool ShowsPolicy() => NativeSdkStandIn.Settings.ShowPolicy;

    /// <summary>Opens the dialog when a host draws it; headless it is only logged.</summary>
    public static void ShowExitDialog()
    {
        if (NativeSdkStandIn.ShowsOverlays)
        {
            NativeSdkStandIn.ExitDialog.Open();
        }
        else
        {
            EngineLog.Info("[DesktopSDK] showExitDialog: no window, no dialog");
        }
    }
}
