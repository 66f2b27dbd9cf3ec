using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Platform.NativeSdk;

/// <summary>
/// The desktop's stand-in for the phone's native SDK. It records every static call, so tests can read what was
/// asked, and answers with the native side's defaults: the empty text unless an answer was set for the method.
/// </summary>
public static class NativeSdkStandIn
{
    /// <summary>The method whose answer is a device id: an app-specific hash, never the raw machine id.</summary>
    public const string DeviceIdMethod = "getDeviceId";

    private static readonly List<NativeSdkCall> s_Calls = new();
    private static readonly Dictionary<string, string> s_Answers = new(StringComparer.Ordinal);

    public static IReadOnlyList<NativeSdkCall> Calls => s_Calls;

    /// <summary>Records the call and answers it.</summary>
    public static string Call(string method, params object?[] args)
    {
        s_Calls.Add(new NativeSdkCall(method, args.Select(ToText).ToArray()));
        if (s_Answers.TryGetValue(method, out var answer))
        {
            return answer;
        }
        return method == DeviceIdMethod ? DeviceIdFor(args.Length > 0 ? ToText(args[0]) : null) : string.Empty;
    }

    /// <summary>Makes every later call of the method answer this text.</summary>
    public static void SetAnswer(string method, string answer) => s_Answers[method] = answer;

    /// <summary>The calls of one method, oldest first.</summary>
    public static IEnumerable<NativeSdkCall> CallsOf(string method) => s_Calls.Where(c => c.Method == method);

    public static void Reset()
    {
        s_Calls.Clear();
        s_Answers.Clear();
    }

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
