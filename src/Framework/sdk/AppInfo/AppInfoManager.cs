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

    /// <summary>Whether the running version is the one first installed, not an update.</summary>
    public static bool IsInstallVersion() => !AppSetting.IsIgnoreSDK && NativeSdk.CallBool("isInstallVersion", unanswered: false);

    /// <summary>The test channel the native side keeps for the app.</summary>
    public static int GetAppChannelId() => AppSetting.IsIgnoreSDK ? 0 : NativeSdk.CallInt("getAppChannelId");

    public static void SetAppChannelId(int channelId)
    {
        if (!AppSetting.IsIgnoreSDK)
        {
            NativeSdk.Call("setAppChannelId", channelId);
        }
    }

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
