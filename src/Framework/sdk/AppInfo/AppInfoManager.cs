using System.Globalization;
using Platform.NativeSdk;

namespace GameFramework;

/// <summary>
/// The app facts the native SDK reports. On the desktop the version is the build's and the device id is the
/// stand-in's hash for this package, never the raw machine id.
/// </summary>
public static class AppInfoManager
{
    public const string DesktopPackageName = "com.pelloway.desktop";

    private const int FirstGameId = 3000;
    private const int LastGameId = 5000;

    internal static Func<string?> VersionNameSource { get; set; } = DesktopVersionName;
    internal static Func<string?> PackageNameSource { get; set; } = () => DesktopPackageName;
    internal static Func<string?> DeviceIdSource { get; set; } = DesktopDeviceId;

    public static string? GetVersionName() => AppSetting.IsIgnoreSDK ? null : VersionNameSource();

    public static string? GetPackageName() => AppSetting.IsIgnoreSDK ? null : PackageNameSource();

    public static string? GetDeviceId() => AppSetting.IsIgnoreSDK ? null : DeviceIdSource();

    /// <summary>The device's locale language code (the language module maps it); 0 with the SDK switched off.</summary>
    public static int GetLocaleLanguageCode() =>
        AppSetting.IsIgnoreSDK ? 0 : NativeSdk.CallInt(NativeSdkStandIn.LocaleLanguageCodeMethod);

    /// <summary>The device's system language, 1 for a simplified-Chinese region; 0 with the SDK switched off.</summary>
    public static int GetSystemLanguage() =>
        AppSetting.IsIgnoreSDK ? 0 : NativeSdk.CallInt(NativeSdkStandIn.SystemLanguageMethod);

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
        if (!AppSetting.IsIgnoreSDK)
        {
            NativeSdk.Call("setGameId", gameId);
        }
    }

    internal static void RestoreDefaults()
    {
        VersionNameSource = DesktopVersionName;
        PackageNameSource = () => DesktopPackageName;
        DeviceIdSource = DesktopDeviceId;
    }

    private static string DesktopVersionName() =>
        typeof(AppInfoManager).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    private static string DesktopDeviceId() => NativeSdk.Call(NativeSdkStandIn.DeviceIdMethod, DesktopPackageName);
}
