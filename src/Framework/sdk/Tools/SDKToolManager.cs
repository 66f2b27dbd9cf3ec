using Platform.Hosting;
using Platform.Scene;

namespace GameFramework;

/// <summary>The native SDK's tool calls, each routed to the Android bridge, another platform's SDK or nowhere. Its
/// component lives on the SDK manager's object.</summary>
public sealed class SDKToolManager : Component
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
    public static bool IsGameHomeInEngine => GetGameHomePageEngineStatic() == HomePageInThisEngine;

    public static int GetGameHomePageEngineStatic() => SdkRoute.Get(static s => s.GetGameHomePageEngineStatic(), SDKToolAndroid.GetGameHomePageEngineStatic);

    /// <summary>Whether the native side allows logging in a release build.</summary>
    public static bool IsSupportLogStatic() => SdkRoute.Get(static s => s.IsSupportLogStatic(), SDKToolAndroid.IsSupportLogStatic);

    /// <summary>Whether the native side reports a debug build.</summary>
    public static bool IsDebugVersion() => SdkRoute.Get(static s => s.IsDebugVersion(), SDKToolAndroid.IsDebugVersion);

    /// <summary>The native information-page version; 2 means the native side shows its own public page instead of the game's notices.</summary>
    public static int GetAppInfoPageVersion() => SdkRoute.Get(static s => s.GetAppInfoPageVersion(), SDKToolAndroid.GetAppInfoPageVersion);

    /// <summary>Days since the first launch as the native side counts them.</summary>
    public static int GetDaysByFirstLaunch() => SdkRoute.Get(static s => s.GetDaysByFirstLaunch(), SDKToolAndroid.GetDaysByFirstLaunch);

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

    /// <summary>The folder of a store-delivered asset pack as the native side reports it; none (null) when empty.</summary>
    public static string? GetGoogleAssetPath(string moduleName) =>
        SdkRoute.Get(s => s.GetGoogleAssetPath(moduleName), () => SDKToolAndroid.GetGoogleAssetPath(moduleName)) is { Length: > 0 } path ? path : null;

    public static void DownloadGoogleAsset(string moduleName) =>
        SdkRoute.Do(s => s.DownloadGoogleAsset(moduleName), () => SDKToolAndroid.DownloadGoogleAsset(moduleName));

    /// <summary>Tells the native side that the game has started loading its configuration.</summary>
    public static void NotifyGameStarted() => SdkRoute.Do(static s => s.NotifyGameStart(), SDKToolAndroid.NotifyGameStart);

    /// <summary>Tells the native side that the game ends.</summary>
    public static void End() => SdkRoute.Do(static s => s.End(), SDKToolAndroid.End);

    /// <summary>Hands the native effect player its one-shot clips: <paramref name="path"/> holds their paths, each followed by ",".</summary>
    public static void PreloadEffect(string path) => SdkRoute.Do(s => s.PreloadEffect(path), () => SDKToolAndroid.PreloadEffect(path));

    /// <summary>Plays a clip natively; the id of the native sound, 0 when nothing plays natively.</summary>
    public static int PlayEffect(string path, bool isLoop, float pitch, float pan, float gain) =>
        SdkRoute.Get(s => s.PlayEffect(path, isLoop, pitch, pan, gain), () => SDKToolAndroid.PlayEffect(path, isLoop, pitch, pan, gain));

    public static void StopEffect(int soundId) => SdkRoute.Do(s => s.StopEffect(soundId), () => SDKToolAndroid.StopEffect(soundId));

    /// <summary>The one volume of every native effect.</summary>
    public static void SetEffectsVolume(float volume) => SdkRoute.Do(s => s.SetEffectsVolume(volume), () => SDKToolAndroid.SetEffectsVolume(volume));

    public static void ShowToast(string msg) => SdkRoute.Do(s => s.ShowToast(msg), () => SDKToolAndroid.ShowToast(msg));

    /// <summary>The native "quit?" dialog; quitting from it ends the app.</summary>
    public static void ShowExitDialog() => SdkRoute.Do(static s => s.ShowExitDialog(), SDKToolAndroid.ShowExitDialog);

    public static void GoUnionGameHomeStatic() => SdkRoute.Do(static s => s.GoUnionGameHomeStatic(), SDKToolAndroid.GoUnionGameHomeStatic);

    public static void ShowUnionGameStatic(int gameType, string? gameName)
    {
        var name = gameName ?? string.Empty;
        SdkRoute.Do(s => s.ShowUnionGameStatic(gameType, name), () => SDKToolAndroid.ShowUnionGameStatic(gameType, name));
    }

    /// <summary>The publication-number page's type; 0 shows the page.</summary>
    public static int GetGameBanHaoType() => SdkRoute.Get(static s => s.GetGameBanHaoType(), SDKToolAndroid.GetGameBanHaoType);

    public static void ShowGameBanHao() => SdkRoute.Do(static s => s.ShowGameBanHao(), SDKToolAndroid.ShowGameBanHao);

    /// <summary>Whether the privacy policy and the terms are offered.</summary>
    public static bool IsShowPolicy() => SdkRoute.Get(static s => s.IsShowPolicy(), SDKToolAndroid.IsShowPolicy);

    public static void GotoPrivacyPolicyStatic() => SdkRoute.Do(static s => s.GotoPrivacyPolicyStatic(), SDKToolAndroid.GotoPrivacyPolicyStatic);

    public static void GotoTermsServiceStatic() => SdkRoute.Do(static s => s.GotoTermsServiceStatic(), SDKToolAndroid.GotoTermsServiceStatic);

    public static void OpenOppoGameCenterStatic() => SdkRoute.Do(static s => s.OpenOppoGameCenterStatic(), SDKToolAndroid.OpenOppoGameCenterStatic);

    // Notifications and the launching app's user exist only on other platforms.

    public static int IsAllowedUserNotificationStatic() => SdkRoute.OtherOnly(static s => s.IsAllowedUserNotificationStatic());

    public static void ShowAllowedUserNotificationStatic() => SdkRoute.OtherOnly(static s => s.ShowAllowedUserNotificationStatic());

    public static void CancelUserNotificationInfoStatic() => SdkRoute.OtherOnly(static s => s.CancelUserNotificationInfoStatic());

    public static void CreateUserNotificationInfoStatic(string title, string content, string dateStr, int type) =>
        SdkRoute.OtherOnly(s => s.CreateUserNotificationInfoStatic(title, content, dateStr, type));

    public static void CreateBadgeNumberNotificationInfoStatic(string dateStr) => SdkRoute.OtherOnly(s => s.CreateBadgeNumberNotificationInfoStatic(dateStr));

    public static string? GetOpenAppUserInfoStatic() => SdkRoute.OtherOnly(static s => s.GetOpenAppUserInfoStatic());

    /// <summary>Asks another platform's SDK, when one is set, to clear its file cache, whatever the build and flags.</summary>
    public static void CleanAllFileCache()
    {
        CLog.GFLog("CleanAllFileCache清除缓存");
        VLQSDKManager.Instance.OtherPlatformSdk?.CleanAllFileCache();
    }

    /// <summary>Quits through the engine; never reaches an SDK.</summary>
    public static void AppQuit() => EngineApplication.Quit();

    internal static void RestoreDefaults()
    {
        s_isDebugVer = null;
        s_vibrations.Clear();
    }
}
