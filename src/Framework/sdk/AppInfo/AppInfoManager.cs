using System.Globalization;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The app facts the native SDK reports, each routed to the Android bridge, another platform's SDK or nowhere. On
/// the desktop the stand-in answers from its settings, and its device id is a hash for this package, never the
/// machine's own id. Its component lives on the SDK manager's object.
/// </summary>
public sealed class AppInfoManager : Component
{
    private const int FirstGameId = 3000;
    private const int LastGameId = 5000;

    internal static Func<string?> VersionNameSource { get; set; } = RoutedVersionName;
    internal static Func<string?> PackageNameSource { get; set; } = RoutedPackageName;
    internal static Func<string?> DeviceIdSource { get; set; } = RoutedDeviceId;

    public static string? GetVersionName() => VersionNameSource();

    public static string? GetPackageName() => PackageNameSource();

    public static string? GetDeviceId() => DeviceIdSource();

    /// <summary>0 when the app is not in store review.</summary>
    public static int GetDesignModeStatic() => SdkRoute.Get(static s => s.GetDesignModeStatic(), AppInfoAndroid.GetDesignModeStatic);

    public static void OpenPrivacyRecallActStatic() => SdkRoute.Do(static s => s.OpenPrivacyRecallActStatic(), AppInfoAndroid.OpenPrivacyRecallActStatic);

    // Tracking authorisation exists only on other platforms.

    public static string? GetIDFA() => SdkRoute.OtherOnly(static s => s.GetIDFA());

    public static int GetATTrackStateStatic() => SdkRoute.OtherOnly(static s => s.GetATTrackStateStatic());

    public static void ShowAllowedUserATTrackStatic() => SdkRoute.OtherOnly(static s => s.ShowAllowedUserATTrackStatic());

    /// <summary>Whether the running version is the one first installed, not an update.</summary>
    public static bool IsInstallVersion() => SdkRoute.Get(static s => s.IsInstallVersion(), AppInfoAndroid.IsInstallVersion);

    /// <summary>The test channel the native side keeps for the app.</summary>
    public static int GetAppChannelId() => SdkRoute.Get(static s => s.GetAppChannelId(), AppInfoAndroid.GetAppChannelId);

    public static void SetAppChannelId(int channelId) =>
        SdkRoute.Do(s => s.SetAppChannelId(channelId), () => AppInfoAndroid.SetAppChannelId(channelId));

    /// <summary>The device's locale language code (the language module maps it); 0 with the SDK switched off.</summary>
    public static int GetLocaleLanguageCode() =>
        SdkRoute.Get(static s => s.GetLocaleLanguageCode(), AppInfoAndroid.GetLocaleLanguageCode);

    /// <summary>The device's system language, 1 for a simplified-Chinese region; 0 with the SDK switched off.</summary>
    public static int GetSystemLanguage() =>
        SdkRoute.Get(static s => s.GetSystemLanguage(), AppInfoAndroid.GetSystemLanguage);

    /// <summary>Keeps the game's id and hands it to the native side; an id outside 3000..5000 is reported as an error.</summary>
    public static void SetGameId(int gameId)
    {
        AppSetting.GameId = gameId;
        if (gameId is < FirstGameId or > LastGameId)
        {
            var message = string.Format(CultureInfo.InvariantCulture, "GameID=[{0}]错误", gameId);
            CLog.Error(message);
            SDKToolManager.ShowToast(message);
        }
        SdkRoute.Do(s => s.SetGameId(gameId), () => AppInfoAndroid.SetGameId(gameId));
    }

    internal static void RestoreDefaults()
    {
        VersionNameSource = RoutedVersionName;
        PackageNameSource = RoutedPackageName;
        DeviceIdSource = RoutedDeviceId;
    }

    private static string? RoutedVersionName() => SdkRoute.Get(static s => s.GetVersionName(), AppInfoAndroid.GetVersionName);

    private static string? RoutedPackageName() => SdkRoute.Get(static s => s.GetPackageName(), AppInfoAndroid.GetPackageName);

    private static string? RoutedDeviceId() => SdkRoute.Get(static s => s.GetDeviceId(), AppInfoAndroid.GetDeviceId);
}
