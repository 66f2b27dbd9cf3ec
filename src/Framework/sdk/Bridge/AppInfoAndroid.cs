namespace GameFramework;

/// <summary>The app-information facade's bridge calls; trace lines on the SDK channel, with the device's and the
/// account's identifiers masked.</summary>
public static class AppInfoAndroid
{
    private const LogTAG Channel = LogTAG.SDK;

    // Texts

    public static string GetPackageName() => AndroidBridge.Get<string>(Channel, nameof(GetPackageName));

    public static string GetVersionName() => AndroidBridge.Get<string>(Channel, nameof(GetVersionName));

    public static string GetInstallVersion() => AndroidBridge.Get<string>(Channel, nameof(GetInstallVersion));

    public static string GetAppChannel() => AndroidBridge.Get<string>(Channel, nameof(GetAppChannel));

    public static string GetDeviceId() => AndroidBridge.GetMasked(Channel, nameof(GetDeviceId));

    public static string GetUUID() => AndroidBridge.Get<string>(Channel, nameof(GetUUID));

    public static string GetOsCountryCode() => AndroidBridge.Get<string>(Channel, nameof(GetOsCountryCode));

    public static string GetPhoneInfo() => AndroidBridge.GetMasked(Channel, nameof(GetPhoneInfo));

    public static string GetLocalMacAddress() => AndroidBridge.GetMasked(Channel, nameof(GetLocalMacAddress));

    public static string GetAndroidId() => AndroidBridge.GetMasked(Channel, nameof(GetAndroidId));

    public static string GetIMEI() => AndroidBridge.GetMasked(Channel, nameof(GetIMEI));

    public static string GetIMSI() => AndroidBridge.GetMasked(Channel, nameof(GetIMSI));

    public static string GetUmengAppKey() => AndroidBridge.GetMasked(Channel, nameof(GetUmengAppKey));

    public static string GetAllOnlineConfigParamsStatic() => AndroidBridge.Get<string>(Channel, nameof(GetAllOnlineConfigParamsStatic));

    public static string GetChannelInfoStatic() => AndroidBridge.Get<string>(Channel, nameof(GetChannelInfoStatic));

    public static string GetOnlineConfigParams(string param) => AndroidBridge.Get<string>(Channel, nameof(GetOnlineConfigParams), (nameof(param), param));

    public static string GetOnlineConfigParamsByAppVer(string param) =>
        AndroidBridge.Get<string>(Channel, nameof(GetOnlineConfigParamsByAppVer), (nameof(param), param));

    // Switches

    public static bool IsInstallVersion() => AndroidBridge.Get<bool>(Channel, nameof(IsInstallVersion));

    public static bool IsFirstStartVer() => AndroidBridge.Get<bool>(Channel, nameof(IsFirstStartVer));

    public static bool IsWifi() => AndroidBridge.Get<bool>(Channel, nameof(IsWifi));

    public static bool IsRootSystem() => AndroidBridge.Get<bool>(Channel, nameof(IsRootSystem));

    public static bool ShowMoreGameStatic() => AndroidBridge.Get<bool>(Channel, nameof(ShowMoreGameStatic));

    public static bool ShowPrivacyRecallStatic() => AndroidBridge.Get<bool>(Channel, nameof(ShowPrivacyRecallStatic));

    // Numbers

    public static int GetAppChannelId() => AndroidBridge.Get<int>(Channel, nameof(GetAppChannelId));

    public static int GetStartNum() => AndroidBridge.Get<int>(Channel, nameof(GetStartNum));

    public static int GetScreenWidth() => AndroidBridge.Get<int>(Channel, nameof(GetScreenWidth));

    public static int GetScreenHeight() => AndroidBridge.Get<int>(Channel, nameof(GetScreenHeight));

    public static int GetSystemLanguage() => AndroidBridge.Get<int>(Channel, nameof(GetSystemLanguage));

    public static int GetPublishCountryCode() => AndroidBridge.Get<int>(Channel, nameof(GetPublishCountryCode));

    public static int GetSDAvailableSizeStatic() => AndroidBridge.Get<int>(Channel, nameof(GetSDAvailableSizeStatic));

    public static int GetDesignModeStatic() => AndroidBridge.Get<int>(Channel, nameof(GetDesignModeStatic));

    public static int GetDeviceLocalStatic() => AndroidBridge.Get<int>(Channel, nameof(GetDeviceLocalStatic));

    public static int GetLocaleLanguageCode() => AndroidBridge.Get<int>(Channel, nameof(GetLocaleLanguageCode));

    public static int GetLocaleCountryCode() => AndroidBridge.Get<int>(Channel, nameof(GetLocaleCountryCode));

    public static long GetFirstInstallTime() => AndroidBridge.Get<long>(Channel, nameof(GetFirstInstallTime));

    public static long GetAppBuildTime() => AndroidBridge.Get<long>(Channel, nameof(GetAppBuildTime));

    public static long GetAppLastLaunchTimeStatic() => AndroidBridge.Get<long>(Channel, nameof(GetAppLastLaunchTimeStatic));

    // Commands

    public static void ShowPreferences() => AndroidBridge.Call(Channel, nameof(ShowPreferences));

    public static void JumpToAppSetting() => AndroidBridge.Call(Channel, nameof(JumpToAppSetting));

    public static void OpenPrivacyRecallActStatic() => AndroidBridge.Call(Channel, nameof(OpenPrivacyRecallActStatic));

    public static void JumpToPermissionSettingStatic() => AndroidBridge.Call(Channel, nameof(JumpToPermissionSettingStatic));

    public static void GetOnlineOsCountryCode() => AndroidBridge.Call(Channel, nameof(GetOnlineOsCountryCode));

    public static void SetAppChannelId(int channelId) => AndroidBridge.Call(Channel, nameof(SetAppChannelId), (nameof(channelId), channelId));

    public static void SetGameId(int gameId) => AndroidBridge.Call(Channel, nameof(SetGameId), (nameof(gameId), gameId));
}
