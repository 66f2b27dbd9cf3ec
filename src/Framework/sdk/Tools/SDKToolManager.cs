using Platform.NativeSdk;
namespace GameFramework;

/// <summary>The native SDK's tool calls. Each reaches the native side unless the SDK is ignored.</summary>
public static class SDKToolManager
{
    /// <summary>The native host's value for a collection home page that runs in this engine.</summary>
    private const int HomePageInThisEngine = 1;

    private static readonly List<long> s_vibrations = new();

    private static bool? s_isDebugVer;

    /// <summary>True when the native side reports a debug build (always with the SDK ignored); asked once, on first read.</summary>
    public static bool IsDebugVer
    {
        get => s_isDebugVer ??= AppSetting.IsIgnoreSDK || IsDebugVersion();
        set => s_isDebugVer = value;
    }

    /// <summary>True when the native host reports that the collection's home page runs in this engine.</summary>
    public static bool IsGameHomeInEngine =>
        !AppSetting.IsIgnoreSDK && NativeSdk.CallInt("getGameHomePageEngineStatic") == HomePageInThisEngine;

    /// <summary>Whether the native side allows logging in a release build.</summary>
    public static bool IsSupportLogStatic() => !AppSetting.IsIgnoreSDK && NativeSdk.CallBool(NativeSdkStandIn.SupportLogMethod, unanswered: false);

    /// <summary>Whether the native side reports a debug build.</summary>
    public static bool IsDebugVersion() => !AppSetting.IsIgnoreSDK && NativeSdk.CallBool(NativeSdkStandIn.DebugVersionMethod, unanswered: false);

    /// <summary>Days since the first launch as the native side counts them.</summary>
    public static int GetDaysByFirstLaunch() => AppSetting.IsIgnoreSDK ? 0 : NativeSdk.CallInt("getDaysByFirstLaunch");

    /// <summary>The vibrations asked for (milliseconds), oldest first; the desktop has no motor to run them.</summary>
    public static IReadOnlyList<long> Vibrations => s_vibrations;

    /// <summary>Vibrates for that long when the player's vibration setting is on.</summary>
    public static void VibrateStatic_Override(long milliseconds, int level)
    {
        if (GlobalData.Vibration != 1)
        {
            return;
        }
        s_vibrations.Add(milliseconds);
        CLog.SDKLog("震动 " + milliseconds + "ms 等级" + level);
    }

    public static string? GetGoogleAssetPath(string moduleName)
    {
        var path = AppSetting.IsIgnoreSDK ? null : AskGoogleAssetPath(moduleName);
        CLog.GFLog("调用安卓getGoogleAssetPath:: moduleName[" + moduleName + "] 返回值为：[" + path + "]");
        return path;
    }

    public static void DownloadGoogleAsset(string moduleName) => CallUnlessIgnored("downloadGoogleAsset", moduleName);

    /// <summary>Tells the native side that the game has started loading its configuration.</summary>
    public static void NotifyGameStarted() => CallUnlessIgnored("notifyGameStart");

    /// <summary>Tells the native side that the game ends.</summary>
    public static void End() => CallUnlessIgnored("end");

    /// <summary>Hands the native effect player its one-shot clips: paths, each followed by ",".</summary>
    public static void PreloadEffect(string paths) => CallUnlessIgnored("preloadEffect", paths);

    /// <summary>Plays a clip natively; the id of the native sound, 0 when nothing plays natively.</summary>
    public static int PlayEffect(string path, bool isLoop, float pitch, float pan, float gain) =>
        AppSetting.IsIgnoreSDK ? 0 : NativeSdk.CallInt("playEffect", path, isLoop, pitch, pan, gain);

    public static void StopEffect(int soundId) => CallUnlessIgnored("stopEffect", soundId);

    /// <summary>The one volume of every native effect.</summary>
    public static void SetEffectsVolume(float volume) => CallUnlessIgnored("setEffectsVolume", volume);

    public static void ShowToast(string text) => CallUnlessIgnored("showToast", text);

    public static void GoUnionGameHomeStatic() => CallUnlessIgnored("goUnionGameHomeStatic");

    public static void ShowUnionGameStatic(int engineType, string? gameName) =>
        CallUnlessIgnored("showUnionGameStatic", engineType, gameName);

    internal static void RestoreDefaults()
    {
        s_isDebugVer = null;
        s_vibrations.Clear();
    }

    private static void CallUnlessIgnored(string method, params object?[] args)
    {
        if (!AppSetting.IsIgnoreSDK)
        {
            NativeSdk.Call(method, args);
        }
    }

    /// <summary>The folder of a store-delivered asset pack as the native side reports it; the desktop has no packs.</summary>
    private static string? AskGoogleAssetPath(string moduleName) =>
        NativeSdk.Call("getGoogleAssetPath", moduleName) is { Length: > 0 } path ? path : null;
}
