using System.Globalization;
using Platform.Logging;

namespace Platform.NativeSdk;

/// <summary>The stand-in's answers to the tools: the toast, the test-mode question, the debug level and the game hall.</summary>
internal static class StandInTools
{
    public const string TestModeAnswer = "checkTestModeCallback";

    public const string StartGameAnswer = "showEngineGame";

    /// <summary>Drawn over the game in a window; headless the log line is all.</summary>
    public static void ShowToast(string msg)
    {
        EngineLog.Info("[DesktopSDK] showToast: " + msg);
        if (NativeSdkStandIn.ShowsOverlays)
        {
            NativeSdkStandIn.Toast.Show(msg);
        }
    }

    /// <summary>Answered on a later frame with the authored intranet code.</summary>
    public static void CheckTestMode() =>
        NativeMessages.Post(NativeSdkStandIn.AnswerObject, TestModeAnswer,
            string.Create(CultureInfo.InvariantCulture, $"{{\"code\":\"{NativeSdkStandIn.Settings.IntranetCode}\"}}"));

    public static void SetAppDebug(int debug) => NativeSdkStandIn.Store(state => state.AppDebug = debug);

    /// <summary>The level the game last set, whatever level is asked about.</summary>
    public static int AppDebug(int debugLevel) => NativeSdkStandIn.State.AppDebug;

    /// <summary>The desktop's hall holds one game: going home starts it again, on a later frame.</summary>
    public static void GoUnionGameHome()
    {
        var hall = NativeSdkStandIn.Settings.HallGameName;
        var game = hall.Length > 0 ? hall : NativeSdkStandIn.RunningGameName;
        NativeMessages.Post(NativeSdkStandIn.AnswerObject, StartGameAnswer, "{\"gameName\":" + System.Text.Json.JsonSerializer.Serialize(game) + "}");
    }
}
