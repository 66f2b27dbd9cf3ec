using System.Globalization;
using Platform.Logging;
using Platform.Timing;

namespace Platform.NativeSdk;

/// <summary>The stand-in's answers to the tools: the build it answers as, the days since the first launch, the exit
/// dialog, the toast, the test-mode question, the debug level and the game hall.</summary>
internal static class StandInTools
{
    public const string TestModeAnswer = "checkTestModeCallback";

    public const string StartGameAnswer = "showEngineGame";

    // A stored moment is clamped a day inside the range on both ends, so the local-time shift cannot leave it either.
    private static readonly long s_minUnixMs = DateTimeOffset.MinValue.AddDays(1).ToUnixTimeMilliseconds();
    private static readonly long s_maxUnixMs = DateTimeOffset.MaxValue.AddDays(-1).ToUnixTimeMilliseconds();

    public static bool IsDebugVersion() => NativeSdkStandIn.Build == NativeSdkBuild.Debug;

    public static bool IsUITest() => NativeSdkStandIn.Settings.UiTest;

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

    /// <summary>Drawn over the game in a window; headless the call's log line is all.</summary>
    public static void ShowToast(string msg)
    {
        if (NativeSdkStandIn.ShowsOverlays)
        {
            NativeSdkStandIn.Toast.Show(msg);
        }
    }

    /// <summary>Answered on a later frame with the authored intranet code.</summary>
    public static void CheckTestMode() =>
        NativeMessages.Post(NativeSdkStandIn.AnswerObject, TestModeAnswer,
            NativeSdkStandIn.JsonObject(("code", NativeSdkStandIn.Settings.IntranetCode.ToString(CultureInfo.InvariantCulture))));

    public static void SetAppDebug(int debug) => NativeSdkStandIn.Store(state => state.AppDebug = debug);

    /// <summary>The level the game last set, whatever level is asked about.</summary>
    public static int AppDebug(int debugLevel) => NativeSdkStandIn.State.AppDebug;

    /// <summary>The desktop's hall holds one game: going home starts it again, on a later frame. Without a game's
    /// name there is nothing to start, and the hall stays.</summary>
    public static void GoUnionGameHome()
    {
        var hall = NativeSdkStandIn.Settings.HallGameName;
        var game = hall.Length > 0 ? hall : NativeSdkStandIn.RunningGameName;
        if (game.Length > 0)
        {
            NativeMessages.Post(NativeSdkStandIn.AnswerObject, StartGameAnswer, NativeSdkStandIn.JsonObject(("gameName", game)));
        }
    }
}
