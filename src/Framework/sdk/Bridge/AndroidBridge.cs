using System.Text;

namespace GameFramework;

/// <summary>
/// One bridge call: the facade operation's name with its first letter in lower case, on the class that holds that
/// method, then the trace line a device log shows ("调用安卓" + method, the arguments as name[value], the result).
/// </summary>
internal static class AndroidBridge
{
    private const string UiTestMethod = "IsUITestStatic";
    private const int MaskKeeps = 4;

    public static void Call(LogTAG channel, string operation, params (string Name, object? Value)[] args) =>
        CallTraced(channel, operation, Trace(MethodName(operation), args), args);

    /// <summary>A call whose device log line differs from the usual form.</summary>
    public static void CallTraced(LogTAG channel, string operation, string trace, params (string Name, object? Value)[] args)
    {
        var method = MethodName(operation);
        AndroidClass.ForMethod(method).CallStatic(method, Values(args));
        CLog.WriteLog(channel, null, trace);
    }

    public static T Get<T>(LogTAG channel, string operation, params (string Name, object? Value)[] args)
    {
        var result = GetUntraced<T>(operation, args);
        CLog.WriteLog(channel, null, Trace(MethodName(operation), args, result, hasResult: true));
        return result;
    }

    /// <summary>A text result that may hold a secret (a login token): the trace line gives its length, not the text.</summary>
    public static string GetSecretText(LogTAG channel, string operation) => GetShown(channel, operation, Util.LengthText);

    /// <summary>A text that identifies the device or the app's account: its trace line shows it masked, since logs
    /// may leave the device.</summary>
    public static string GetMasked(LogTAG channel, string operation) => GetShown(channel, operation, Mask);

    /// <summary>A call that writes no trace line: one asked too often for a line each time.</summary>
    public static T GetUntraced<T>(string operation, params (string Name, object? Value)[] args)
    {
        var method = MethodName(operation);
        return AndroidClass.ForMethod(method).CallStatic<T>(method, Values(args));
    }

    /// <summary>A call on the audio path, by the native method's own name: no trace line and no text built per call.</summary>
    public static T GetQuiet<T>(string method, params object?[] args) => AndroidClass.ForMethod(method).CallStatic<T>(method, args);

    /// <summary>A call on the audio path, by the native method's own name: no trace line and no text built per call.</summary>
    public static void CallQuiet(string method, params object?[] args) => AndroidClass.ForMethod(method).CallStatic(method, args);

    /// <summary>The first four characters, the rest as stars; empty stays empty, so a missing value still shows.</summary>
    public static string Mask(string? secret) => secret switch
    {
        null or "" => string.Empty,
        { Length: <= MaskKeeps } => new string('*', secret.Length),
        _ => secret[..MaskKeeps] + new string('*', secret.Length - MaskKeeps),
    };

    /// <summary>"调用安卓m: a[1]" without a result, "调用安卓m::  返回值为：[r]" with one and no arguments,
    /// "调用安卓m:: a[1] 返回值为：[r]" with both; an array argument shows its elements, "a[1,2]".</summary>
    public static string Trace(string method, (string Name, object? Value)[] args, object? result = null, bool hasResult = false)
    {
        var line = new StringBuilder("调用安卓").Append(method).Append(hasResult ? ":: " : ": ");
        foreach (var (name, value) in args)
        {
            line.Append(name).Append('[').Append(ArgumentText(value)).Append(']');
        }
        if (hasResult)
        {
            line.Append(" 返回值为：[").Append(Util.ValueText(result)).Append(']');
        }
        return line.ToString();
    }

    public static string MethodName(string operation) =>
        operation == UiTestMethod ? operation : char.ToLowerInvariant(operation[0]) + operation[1..];

    private static string ArgumentText(object? value) =>
        value is Array array ? string.Join(",", array.Cast<object?>().Select(Util.ValueText)) : Util.ValueText(value);

    /// <summary>A text result whose trace line shows only what <paramref name="shown"/> makes of it.</summary>
    private static string GetShown(LogTAG channel, string operation, Func<string?, string> shown)
    {
        var result = GetUntraced<string>(operation);
        CLog.WriteLog(channel, null, Trace(MethodName(operation), [], shown(result), hasResult: true));
        return result;
    }

    private static object?[] Values((string Name, object? Value)[] args) => Array.ConvertAll(args, static arg => arg.Value);
}
