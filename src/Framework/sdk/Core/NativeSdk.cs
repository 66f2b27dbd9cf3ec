using Platform.NativeSdk;

namespace GameFramework;

/// <summary>
/// The bridge to the native SDK's static calls. On the desktop they reach the platform's stand-in, which records
/// them and answers as the native side would. Callers check <see cref="AppSetting.IsIgnoreSDK"/> first.
/// </summary>
internal static class NativeSdk
{
    public static string Call(string method, params object?[] args) => NativeSdkStandIn.Call(method, args);

    /// <summary>A yes/no answer; a method the native side leaves unanswered gives <paramref name="unanswered"/>.</summary>
    public static bool CallBool(string method, bool unanswered, params object?[] args) =>
        Call(method, args) switch
        {
            "" => unanswered,
            var answer => answer is "1" or "true",
        };

    public static int CallInt(string method, params object?[] args) =>
        int.TryParse(Call(method, args), System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : 0;
}
