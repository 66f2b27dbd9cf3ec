using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Platform.Files;

namespace Platform.NativeSdk;

/// <summary>
/// The desktop's stand-in for the phone's native SDK. It records every static call, so tests can read what was
/// asked, and answers with the native side's defaults: the empty text unless an answer was set for the method.
/// It answers the build questions as the build it runs in: a debug build in a Debug configuration, a release
/// build with logging off otherwise; and the device's language from LANG.
/// </summary>
public static class NativeSdkStandIn
{
    /// <summary>The method whose answer is a device id: an app-specific hash, never the raw machine id.</summary>
    public const string DeviceIdMethod = "getDeviceId";

    public const string DebugVersionMethod = "isDebugVersion";

    public const string SupportLogMethod = "isSupportLogStatic";

    /// <summary>The device's language code; the stand-in answers from LANG.</summary>
    public const string LocaleLanguageCodeMethod = "getLocaleLanguageCode";

    /// <summary>The device's system language, 1 for a simplified-Chinese region; from LANG too.</summary>
    public const string SystemLanguageMethod = "getSystemLanguage";

#if DEBUG
    private const NativeSdkBuild ConfigurationBuild = NativeSdkBuild.Debug;
#else
    private const NativeSdkBuild ConfigurationBuild = NativeSdkBuild.Release;
#endif

    private static readonly List<NativeSdkCall> s_calls = new();
    private static readonly Dictionary<string, string> s_answers = new(StringComparer.Ordinal);

    public static IReadOnlyList<NativeSdkCall> Calls => s_calls;

    /// <summary>A setting that, when set, replaces the configuration's build; the environment variable wins over it.</summary>
    public static NativeSdkBuild? BuildOverride { get; set; }

    /// <summary>"&lt;APPNAME&gt;_SDK_BUILD": "debug", "release" or "release-logging".</summary>
    public static string BuildVariable => AppFolders.AppName.ToUpperInvariant() + "_SDK_BUILD";

    /// <summary>The build the stand-in answers as.</summary>
    public static NativeSdkBuild Build => BuildFromEnvironment() ?? BuildOverride ?? ConfigurationBuild;

    /// <summary>Records the call and answers it.</summary>
    public static string Call(string method, params object?[] args)
    {
        s_calls.Add(new NativeSdkCall(method, args.Select(ToText).ToArray()));
        if (s_answers.TryGetValue(method, out var answer))
        {
            return answer;
        }
        return method switch
        {
            DeviceIdMethod => DeviceIdFor(args.Length > 0 ? ToText(args[0]) : null),
            DebugVersionMethod => Answer(Build == NativeSdkBuild.Debug),
            SupportLogMethod => Answer(Build == NativeSdkBuild.ReleaseWithLogging),
            LocaleLanguageCodeMethod => ToText(DeviceLocale.LanguageCode(DeviceLocale.FromEnvironment()))!,
            SystemLanguageMethod => ToText(DeviceLocale.SystemLanguage(DeviceLocale.FromEnvironment()))!,
            _ => string.Empty,
        };
    }

    /// <summary>Makes every later call of the method answer this text.</summary>
    public static void SetAnswer(string method, string answer) => s_answers[method] = answer;

    /// <summary>The calls of one method, oldest first.</summary>
    public static IEnumerable<NativeSdkCall> CallsOf(string method) => s_calls.Where(c => c.Method == method);

    public static void Reset()
    {
        s_calls.Clear();
        s_answers.Clear();
        BuildOverride = null;
    }

    private static NativeSdkBuild? BuildFromEnvironment() => Environment.GetEnvironmentVariable(BuildVariable) switch
    {
        "debug" => NativeSdkBuild.Debug,
        "release" => NativeSdkBuild.Release,
        "release-logging" => NativeSdkBuild.ReleaseWithLogging,
        _ => null,
    };

    private static string Answer(bool yes) => yes ? "true" : "false";

    /// <summary>A stable id for this app on this machine that does not reveal the machine's own name.</summary>
    private static string DeviceIdFor(string? appKey)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(appKey + "|" + Environment.MachineName));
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
