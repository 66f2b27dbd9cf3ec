using System.Globalization;
using Platform.Crypto;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Platform.Files;
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;

namespace Platform.NativeSdk;

/// <summary>
/// The desktop's stand-in for the phone's native SDK, behind the class handles of <see cref="NativeClasses"/>. It
/// records every static call (class, method, arguments), so tests can read what was asked, checks it against its
/// call table and answers from its authored settings and the state it keeps between runs; the first call of a run
/// counts the launch. Its own log lines begin with "[DesktopSDK]". Its answers to the game come later, as <see cref="NativeMessages"/>. It
/// answers the build questions as the build it runs in: a debug build in a Debug configuration, a release build
/// with logging off otherwise, and the device's language from LANG. It never sends the log-off answers, which wipe the player's data: only a test or a
/// developer's command may.
/// </summary>
public static class NativeSdkStandIn
{
    /// <summary>The object the native side sends its answers to.</summary>
    public const string AnswerObject = "VLQSDKManager";

    public const string DebugVersionMethod = "isDebugVersion";

    public const string SupportLogMethod = "isSupportLogStatic";

    /// <summary>The device's language code; the stand-in answers from LANG.</summary>
    public const string LocaleLanguageCodeMethod = "getLocaleLanguageCode";

    /// <summary>The device's system language, 1 for a simplified-Chinese region; from LANG too.</summary>
    public const string SystemLanguageMethod = "getSystemLanguage";

    public const string ExitDialogMethod = "showExitDialog";

    public const string ShowVideoMethod = "showVideoStatic";

    public const string VideoAnswerMethod = "afterVideo";

    public const string VideoButtonMethod = "setVideoButtonStatus";

    public const string StateFolder = "DesktopSdk";

    public const string StateFile = "state.json";

    public const string AnalyticsFile = "analytics.jsonl";

#if DEBUG
    /// <summary>The build of the configuration the stand-in was compiled in.</summary>
    public const NativeSdkBuild ConfigurationBuild = NativeSdkBuild.Debug;
#else
    /// <summary>The build of the configuration the stand-in was compiled in.</summary>
    public const NativeSdkBuild ConfigurationBuild = NativeSdkBuild.Release;
#endif

    private static readonly JsonSerializerOptions s_answerJson = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly Dictionary<(string Method, int Arguments), StandInCall> s_table = StandInCalls.Build();

    /// <summary>The latest calls, oldest first (see <see cref="RecordLimit"/>).</summary>
    public static IReadOnlyList<NativeSdkCall> Calls => Run.Calls;

    /// <summary>A setting that, when set, replaces the configuration's build; the environment variable wins over it.</summary>
    public static NativeSdkBuild? BuildOverride
    {
        get => Run.BuildOverride;
        set => Run.BuildOverride = value;
    }

    /// <summary>"&lt;APPNAME&gt;_SDK_BUILD": "debug", "release" or "release-logging".</summary>
    public static string BuildVariable => AppName.ToUpperInvariant() + "_SDK_BUILD";

    /// <summary>
    /// The build answered when neither the setting nor the variable asks for another: the configuration's, unless a
    /// test run fixes one for the whole process so its tests read the same in both configurations.
    /// </summary>
    public static NativeSdkBuild DefaultBuild { get; set; } = ConfigurationBuild;

    /// <summary>The build the stand-in answers as.</summary>
    public static NativeSdkBuild Build => BuildFromEnvironment() ?? BuildOverride ?? DefaultBuild;

    /// <summary>The authored answers: "DesktopSdk.json" in the packaged folder unless a test set others.</summary>
    public static NativeSdkSettings Settings
    {
        get => Run.Settings ??= NativeSdkSettings.Load(AppFolders.StreamingAssetsPath + "/" + NativeSdkSettings.FileName);
        set => Run.Settings = value;
    }

    /// <summary>The kept state; read (and the launch counted) on first use in a run.</summary>
    public static NativeSdkState State => Run.State ??= Launch();

    /// <summary>One JSON line per analytics call the native side accepted, kept across runs.</summary>
    public static string AnalyticsPath => AppFolders.PersistentDataPath + "/" + StateFolder + "/" + AnalyticsFile;

    public static string StatePath => AppFolders.PersistentDataPath + "/" + StateFolder + "/" + StateFile;

    /// <summary>Whether a host draws the stand-in's dialogs; headless, they are only logged.</summary>
    public static bool ShowsOverlays
    {
        get => Run.ShowsOverlays;
        set => Run.ShowsOverlays = value;
    }

    public static NativeExitDialog ExitDialog { get; } = new();

    public static NativeVideoOverlay VideoOverlay { get; } = new();

    public static NativeInterstitialOverlay InterstitialOverlay { get; } = new();

    public static NativeFeedAds FeedAds { get; } = new();

    public static NativeToast Toast { get; } = new();

    /// <summary>The game this program runs, which the desktop's game hall starts when it names none of its own.</summary>
    public static string RunningGameName
    {
        get => Run.RunningGameName;
        set => Run.RunningGameName = value;
    }

    /// <summary>Unknown methods and wrong types throw instead of warning (tests).</summary>
    public static bool Strict
    {
        get => Run.Strict;
        set => Run.Strict = value;
    }

    /// <summary>Records the call on the class and answers it as <paramref name="result"/> (void: nothing). An
    /// unknown method, or a wrong argument or result type, is a warning and the type's default, or in strict mode an error.</summary>
    public static object? Invoke(string className, string method, Type result, object?[] args)
    {
        Run.Calls.Add(new NativeSdkCall(className, method, args.Select(ToText).ToArray()));
        _ = State;
        if (!s_table.TryGetValue((method, args.Length), out var row))
        {
            return Refuse($"unknown method {method} with {args.Length} argument(s) on {className}", result);
        }
        if (FirstWrongArgument(row, args) is { } index)
        {
            return Refuse($"{method}: argument {index} is {args[index]?.GetType().Name}, not {row.Arguments[index].Name}", result);
        }
        if (row.Result != result)
        {
            return Refuse($"{method} answers {row.Result.Name}, not {result.Name}", result);
        }
        if (Run.Answers.TryGetValue(method, out var scripted))
        {
            return FromText(scripted, result);
        }
        if (row.Result == typeof(void))
        {
            EngineLog.Info($"[DesktopSDK] {method}({string.Join(", ", args.Select((arg, i) => StandInLogin.HidesArgument(method, i) ? "[hidden]" : ToText(arg)))})");
        }
        return row.Answer(args);
    }

    /// <summary>Makes every later call of the method answer this text.</summary>
    public static void SetAnswer(string method, string answer) => Run.Answers[method] = answer;

    /// <summary>The calls of one method, oldest first.</summary>
    public static IEnumerable<NativeSdkCall> CallsOf(string method) => Run.Calls.Where(c => c.Method == method);

    /// <summary>The window changed size: the native side tells the game so, on a later frame.</summary>
    public static void OnScreenResized(int width, int height) =>
        NativeMessages.Post(AnswerObject, "notifyScreenSizeChanged",
            string.Create(CultureInfo.InvariantCulture, $"{{\"width\":\"{width}\",\"height\":\"{height}\"}}"));

    /// <summary>Forgets the run: calls, set answers, settings, dialogs and queued answers; the next use reads the
    /// state again as a new launch would.</summary>
    public static void Reset()
    {
        WorldServices.Current.Remove<StandInRun>();
        ExitDialog.Close();
        VideoOverlay.Close();
        InterstitialOverlay.Close();
        FeedAds.Clear();
        Toast.Hide();
        StandInAds.Reset();
        StandInLogin.Reset();
        StandInSound.Reset();
        StandInSensitiveWords.Reset();
        StandInGiftCodes.Reset();
        NativeMessages.Reset();
    }

    private static string AppName => AppFolders.AppName;

    private static StandInRun Run => WorldServices.Current.Get<StandInRun>();

    private static NativeSdkState Launch()
    {
        var state = NativeSdkState.Load(StatePath);
        state.CountLaunch(Settings.VersionName, new DateTimeOffset(EngineTime.UtcNow()).ToUnixTimeMilliseconds());
        state.Save(StatePath);
        return state;
    }

    /// <summary>The video's outcome, then a fresh video ready.</summary>
    internal static void AnswerVideo(string flag, string result, double delaySeconds)
    {
        NativeMessages.Post(AnswerObject, VideoAnswerMethod, $"{{\"videoFlag\":\"{flag}\",\"result\":\"{result}\"}}", delaySeconds);
        PostVideoReady(delaySeconds);
    }

    /// <summary>Tells the game a video is ready.</summary>
    internal static void PostVideoReady(double delaySeconds = 0d) =>
        NativeMessages.Post(AnswerObject, VideoButtonMethod, "{\"status\":\"2\"}", delaySeconds);

    private static NativeSdkBuild? BuildFromEnvironment() => Environment.GetEnvironmentVariable(BuildVariable) switch
    {
        "debug" => NativeSdkBuild.Debug,
        "release" => NativeSdkBuild.Release,
        "release-logging" => NativeSdkBuild.ReleaseWithLogging,
        _ => null,
    };

    /// <summary>A stable id for this app on this install that tells nothing of the machine or of other apps.</summary>
    public static string AppDeviceId
    {
        get
        {
            var hash = Sha256.HashData(Encoding.UTF8.GetBytes(Settings.PackageName + "|" + State.DeviceId));
            return Convert.ToHexString(hash, 0, 16).ToLowerInvariant();
        }
    }

    /// <summary>A compact JSON object of text members, in order, with its non-ASCII text as it is.</summary>
    internal static string JsonObject(params (string Key, string Value)[] members) =>
        JsonSerializer.Serialize(members.ToDictionary(static m => m.Key, static m => m.Value), s_answerJson);

    /// <summary>Changes the kept state and writes it.</summary>
    internal static void Store(Action<NativeSdkState> change)
    {
        change(State);
        State.Save(StatePath);
    }

    private static int? FirstWrongArgument(StandInCall row, object?[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            var expected = row.Arguments[i];
            var fits = args[i] is null ? !expected.IsValueType : args[i]!.GetType() == expected && NativeClasses.IsArgumentType(expected);
            if (!fits)
            {
                return i;
            }
        }
        return null;
    }

    private static object? Refuse(string problem, Type result)
    {
        if (Strict)
        {
            throw new InvalidOperationException("[DesktopSDK] " + problem);
        }
        EngineLog.Warning("[DesktopSDK] " + problem);
        return DefaultOf(result);
    }

    private static object? DefaultOf(Type type) => type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;

    private static object? FromText(string text, Type type) => type switch
    {
        _ when type == typeof(string) => text,
        _ when type == typeof(bool) => text is "true" or "True" or "1",
        _ when type == typeof(int) => int.TryParse(text, CultureInfo.InvariantCulture, out var i) ? i : 0,
        _ when type == typeof(long) => long.TryParse(text, CultureInfo.InvariantCulture, out var l) ? l : 0L,
        _ when type == typeof(float) => float.TryParse(text, CultureInfo.InvariantCulture, out var f) ? f : 0f,
        _ => null,
    };

    internal static string? ToText(object? value) => value switch
    {
        null => null,
        bool flag => flag ? "true" : "false",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        Array array => string.Join(",", array.Cast<object?>().Select(ToText)),
        _ => value.ToString(),
    };

    /// <summary>What the stand-in keeps for one run: the calls, the set answers, the settings, the launch state.</summary>
    private sealed class StandInRun
    {
        public RecentRecords<NativeSdkCall> Calls { get; } = new();

        public Dictionary<string, string> Answers { get; } = new(StringComparer.Ordinal);

        public NativeSdkSettings? Settings { get; set; }

        public NativeSdkState? State { get; set; }

        public NativeSdkBuild? BuildOverride { get; set; }

        public bool ShowsOverlays { get; set; }

        public bool Strict { get; set; }

        public string RunningGameName { get; set; } = string.Empty;
    }
}
