using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Platform.Files;
using Platform.Logging;
using Platform.Timing;

namespace Platform.NativeSdk;

/// <summary>
/// The desktop's stand-in for the phone's native SDK. It records every static call (class, method, arguments), so
/// tests can read what was asked, and answers from its authored settings and the state it keeps between runs; the
/// first call of a run counts the launch. Its answers to the game come later, as <see cref="NativeMessages"/>. It
/// answers the build questions as the build it runs in: a debug build in a Debug configuration, a release build
/// with logging off otherwise. It never sends the log-off answers, which wipe the player's data: only a test or a
/// developer's command may.
/// </summary>
public static class NativeSdkStandIn
{
    /// <summary>The object the native side sends its answers to.</summary>
    public const string AnswerObject = "VLQSDKManager";

    /// <summary>The method whose answer is a device id: an app-specific hash, never the raw machine id.</summary>
    public const string DeviceIdMethod = "getDeviceId";

    public const string DebugVersionMethod = "isDebugVersion";

    public const string SupportLogMethod = "isSupportLogStatic";

    public const string ExitDialogMethod = "showExitDialog";

    public const string StateFolder = "DesktopSdk";

    public const string StateFile = "state.json";

#if DEBUG
    private const NativeSdkBuild ConfigurationBuild = NativeSdkBuild.Debug;
#else
    private const NativeSdkBuild ConfigurationBuild = NativeSdkBuild.Release;
#endif

    private static readonly List<NativeSdkCall> s_Calls = new();
    private static readonly Dictionary<string, string> s_Answers = new(StringComparer.Ordinal);
    private static NativeSdkSettings? s_Settings;
    private static NativeSdkState? s_State;

    public static IReadOnlyList<NativeSdkCall> Calls => s_Calls;

    /// <summary>A setting that, when set, replaces the configuration's build; the environment variable wins over it.</summary>
    public static NativeSdkBuild? BuildOverride { get; set; }

    /// <summary>"&lt;APPNAME&gt;_SDK_BUILD": "debug", "release" or "release-logging".</summary>
    public static string BuildVariable => AppName.ToUpperInvariant() + "_SDK_BUILD";

    /// <summary>The build the stand-in answers as.</summary>
    public static NativeSdkBuild Build => BuildFromEnvironment() ?? BuildOverride ?? ConfigurationBuild;

    /// <summary>The authored answers: "DesktopSdk.json" in the packaged folder unless a test set others.</summary>
    public static NativeSdkSettings Settings
    {
        get => s_Settings ??= NativeSdkSettings.Load(AppFolders.StreamingAssetsPath + "/" + NativeSdkSettings.FileName);
        set => s_Settings = value;
    }

    /// <summary>The kept state; read (and the launch counted) on first use in a run.</summary>
    public static NativeSdkState State => s_State ??= Launch();

    public static string StatePath => AppFolders.PersistentDataPath + "/" + StateFolder + "/" + StateFile;

    /// <summary>Whether a host draws the stand-in's dialogs; headless, they are only logged.</summary>
    public static bool ShowsOverlays { get; set; }

    public static NativeExitDialog ExitDialog { get; } = new();

    /// <summary>Records the call on the class and answers it.</summary>
    public static string Call(string className, string method, params object?[] args)
    {
        s_Calls.Add(new NativeSdkCall(className, method, args.Select(ToText).ToArray()));
        var state = State;
        if (s_Answers.TryGetValue(method, out var answer))
        {
            return answer;
        }
        return method switch
        {
            DeviceIdMethod => args.Length > 0 ? AppDeviceId(ToText(args[0]), state) : state.DeviceId,
            DebugVersionMethod => Answer(Build == NativeSdkBuild.Debug),
            SupportLogMethod => Answer(Build == NativeSdkBuild.ReleaseWithLogging),
            ExitDialogMethod => ShowExitDialog(),
            _ => string.Empty,
        };
    }

    /// <summary>Makes every later call of the method answer this text.</summary>
    public static void SetAnswer(string method, string answer) => s_Answers[method] = answer;

    /// <summary>The calls of one method, oldest first.</summary>
    public static IEnumerable<NativeSdkCall> CallsOf(string method) => s_Calls.Where(c => c.Method == method);

    /// <summary>The window changed size: the native side tells the game so, on a later frame.</summary>
    public static void OnScreenResized(int width, int height) =>
        NativeMessages.Post(AnswerObject, "notifyScreenSizeChanged",
            string.Create(CultureInfo.InvariantCulture, $"{{\"width\":\"{width}\",\"height\":\"{height}\"}}"));

    /// <summary>Forgets the run: calls, set answers, settings, dialogs and queued answers; the next use reads the
    /// state again as a new launch would.</summary>
    public static void Reset()
    {
        s_Calls.Clear();
        s_Answers.Clear();
        s_Settings = null;
        s_State = null;
        BuildOverride = null;
        ShowsOverlays = false;
        ExitDialog.Close();
        NativeMessages.Reset();
    }

    private static string AppName => AppFolders.AppName;

    private static NativeSdkState Launch()
    {
        var state = NativeSdkState.Load(StatePath);
        state.CountLaunch(Settings.VersionName, new DateTimeOffset(EngineTime.UtcNow()).ToUnixTimeMilliseconds());
        state.Save(StatePath);
        return state;
    }

    private static string ShowExitDialog()
    {
        if (ShowsOverlays)
        {
            ExitDialog.Open();
        }
        else
        {
            EngineLog.Info("[DesktopSDK] showExitDialog: no window, no dialog");
        }
        return string.Empty;
    }

    private static NativeSdkBuild? BuildFromEnvironment() => Environment.GetEnvironmentVariable(BuildVariable) switch
    {
        "debug" => NativeSdkBuild.Debug,
        "release" => NativeSdkBuild.Release,
        "release-logging" => NativeSdkBuild.ReleaseWithLogging,
        _ => null,
    };

    private static string Answer(bool yes) => yes ? "true" : "false";

    /// <summary>A stable id for this app on this install that tells nothing of the machine or of other apps.</summary>
    private static string AppDeviceId(string? appKey, NativeSdkState state)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(appKey + "|" + state.DeviceId));
        return Convert.ToHexString(hash, 0, 16).ToLowerInvariant();
    }

    private static string? ToText(object? value) => value switch
    {
        null => null,
        bool flag => flag ? "true" : "false",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };
}
