using System.Globalization;
using Platform.Scene;

namespace GameFramework;

// The thin getters and commands: one native call each, by the routing rule.
public sealed partial class AppInfoManager
{
    // Texts

    public static string? GetPackageName() => SdkRoute.Get(static s => s.GetPackageName(), AppInfoAndroid.GetPackageName);

    public static string? GetVersionName() => SdkRoute.Get(static s => s.GetVersionName(), AppInfoAndroid.GetVersionName);

    /// <summary>The version first installed on the device.</summary>
    public static string? GetInstallVersion() => SdkRoute.Get(static s => s.GetInstallVersion(), AppInfoAndroid.GetInstallVersion);

    /// <summary>The sales channel's name, from which <see cref="GetAppChannel_Override"/> reads its type.</summary>
    public static string? GetAppChannel() => SdkRoute.Get(static s => s.GetAppChannel(), AppInfoAndroid.GetAppChannel);

    public static string? GetDeviceId() => SdkRoute.Get(static s => s.GetDeviceId(), AppInfoAndroid.GetDeviceId);

    public static string? GetUUID() => SdkRoute.Get(static s => s.GetUUID(), AppInfoAndroid.GetUUID);

    /// <summary>The device's own country code.</summary>
    public static string? GetOsCountryCode() => SdkRoute.Get(static s => s.GetOsCountryCode(), AppInfoAndroid.GetOsCountryCode);

    public static string? GetPhoneInfo() => SdkRoute.Get(static s => s.GetPhoneInfo(), AppInfoAndroid.GetPhoneInfo);

    public static string? GetLocalMacAddress() => SdkRoute.Get(static s => s.GetLocalMacAddress(), AppInfoAndroid.GetLocalMacAddress);

    public static string? GetAndroidId() => Relayed("getAndroidId", SdkRoute.Get(static s => s.GetAndroidId(), AppInfoAndroid.GetAndroidId));

    public static string? GetIMEI() => Relayed("getIMEI", SdkRoute.Get(static s => s.GetIMEI(), AppInfoAndroid.GetIMEI));

    public static string? GetIMSI() => Relayed("getIMSI", SdkRoute.Get(static s => s.GetIMSI(), AppInfoAndroid.GetIMSI));

    public static string? GetUmengAppKey() => SdkRoute.Get(static s => s.GetUmengAppKey(), AppInfoAndroid.GetUmengAppKey);

    /// <summary>Every online parameter in one text, in the native side's form.</summary>
    public static string? GetAllOnlineConfigParamsStatic() =>
        SdkRoute.Get(static s => s.GetAllOnlineConfigParamsStatic(), AppInfoAndroid.GetAllOnlineConfigParamsStatic);

    /// <summary>The channel details as JSON text; <see cref="GetChannelInfoStatic_Override"/> reads and keeps them.</summary>
    public static string? GetChannelInfoStatic() => SdkRoute.Get(static s => s.GetChannelInfoStatic(), AppInfoAndroid.GetChannelInfoStatic);

    /// <summary>The online parameter of that name; every reader takes null or empty as not set.</summary>
    public static string? GetOnlineConfigParams(string param) =>
        SdkRoute.Get(s => s.GetOnlineConfigParams(param), () => AppInfoAndroid.GetOnlineConfigParams(param));

    /// <summary>The online parameter's value for this app version.</summary>
    public static string? GetOnlineConfigParamsByAppVer(string param) =>
        SdkRoute.Get(s => s.GetOnlineConfigParamsByAppVer(param), () => AppInfoAndroid.GetOnlineConfigParamsByAppVer(param));

    // Switches

    /// <summary>Whether the running version is the one first installed, not an update.</summary>
    public static bool IsInstallVersion() => SdkRoute.Get(static s => s.IsInstallVersion(), AppInfoAndroid.IsInstallVersion);

    /// <summary>Whether this is the first start of this version.</summary>
    public static bool IsFirstStartVer() => SdkRoute.Get(static s => s.IsFirstStartVer(), AppInfoAndroid.IsFirstStartVer);

    public static bool IsWifi() => SdkRoute.Get(static s => s.IsWifi(), AppInfoAndroid.IsWifi);

    public static bool IsRootSystem() => SdkRoute.Get(static s => s.IsRootSystem(), AppInfoAndroid.IsRootSystem);

    public static bool ShowMoreGameStatic() => SdkRoute.Get(static s => s.ShowMoreGameStatic(), AppInfoAndroid.ShowMoreGameStatic);

    public static bool ShowPrivacyRecallStatic() => SdkRoute.Get(static s => s.ShowPrivacyRecallStatic(), AppInfoAndroid.ShowPrivacyRecallStatic);

    // Numbers

    /// <summary>The test channel the native side keeps for the app.</summary>
    public static int GetAppChannelId() => SdkRoute.Get(static s => s.GetAppChannelId(), AppInfoAndroid.GetAppChannelId);

    /// <summary>How many times the app has started.</summary>
    public static int GetStartNum() => SdkRoute.Get(static s => s.GetStartNum(), AppInfoAndroid.GetStartNum);

    public static int GetScreenWidth() => SdkRoute.Get(static s => s.GetScreenWidth(), AppInfoAndroid.GetScreenWidth);

    public static int GetScreenHeight() => SdkRoute.Get(static s => s.GetScreenHeight(), AppInfoAndroid.GetScreenHeight);

    /// <summary>The device's system language, 1 for a simplified-Chinese region; 0 with the SDK switched off.</summary>
    public static int GetSystemLanguage() => SdkRoute.Get(static s => s.GetSystemLanguage(), AppInfoAndroid.GetSystemLanguage);

    public static int GetPublishCountryCode() => SdkRoute.Get(static s => s.GetPublishCountryCode(), AppInfoAndroid.GetPublishCountryCode);

    /// <summary>Free space on the device's storage, in megabytes.</summary>
    public static int GetSDAvailableSizeStatic() => SdkRoute.Get(static s => s.GetSDAvailableSizeStatic(), AppInfoAndroid.GetSDAvailableSizeStatic);

    /// <summary>0 when the app is not in store review.</summary>
    public static int GetDesignModeStatic() => SdkRoute.Get(static s => s.GetDesignModeStatic(), AppInfoAndroid.GetDesignModeStatic);

    public static int GetDeviceLocalStatic() => SdkRoute.Get(static s => s.GetDeviceLocalStatic(), AppInfoAndroid.GetDeviceLocalStatic);

    /// <summary>The device's locale language code (the language module maps it); 0 with the SDK switched off.</summary>
    public static int GetLocaleLanguageCode() => SdkRoute.Get(static s => s.GetLocaleLanguageCode(), AppInfoAndroid.GetLocaleLanguageCode);

    /// <summary>The device's country as a number; 100 is mainland China.</summary>
    public static int GetLocaleCountryCode() => SdkRoute.Get(static s => s.GetLocaleCountryCode(), AppInfoAndroid.GetLocaleCountryCode);

    /// <summary>The first install, in milliseconds since 1970.</summary>
    public static long GetFirstInstallTime() => SdkRoute.Get(static s => s.GetFirstInstallTime(), AppInfoAndroid.GetFirstInstallTime);

    public static long GetAppBuildTime() => SdkRoute.Get(static s => s.GetAppBuildTime(), AppInfoAndroid.GetAppBuildTime);

    public static long GetAppLastLaunchTimeStatic() => SdkRoute.Get(static s => s.GetAppLastLaunchTimeStatic(), AppInfoAndroid.GetAppLastLaunchTimeStatic);

    // Commands

    public static void ShowPreferences() => SdkRoute.Do(static s => s.ShowPreferences(), AppInfoAndroid.ShowPreferences);

    /// <summary>The app's page in the system settings.</summary>
    public static void JumpToAppSetting() => SdkRoute.Do(static s => s.JumpToAppSetting(), AppInfoAndroid.JumpToAppSetting);

    public static void OpenPrivacyRecallActStatic() => SdkRoute.Do(static s => s.OpenPrivacyRecallActStatic(), AppInfoAndroid.OpenPrivacyRecallActStatic);

    public static void JumpToPermissionSettingStatic() =>
        SdkRoute.Do(static s => s.JumpToPermissionSettingStatic(), AppInfoAndroid.JumpToPermissionSettingStatic);

    /// <summary>Asks for the online country code; the answer is <see cref="OnlineIsoCountryCodeCallback"/>.</summary>
    public static void GetOnlineOsCountryCode() => SdkRoute.Do(static s => s.GetOnlineOsCountryCode(), AppInfoAndroid.GetOnlineOsCountryCode);

    public static void SetAppChannelId(int channelId) =>
        SdkRoute.Do(s => s.SetAppChannelId(channelId), () => AppInfoAndroid.SetAppChannelId(channelId));

    // Tracking authorisation exists only on other platforms.

    public static string? GetIDFA() => Relayed("getIDFA", SdkRoute.OtherOnly(static s => s.GetIDFA()));

    public static int GetATTrackStateStatic()
    {
        var state = SdkRoute.OtherOnly(static s => s.GetATTrackStateStatic());
        // The tracking panel asks every second: the line is written when the answer changes.
        if (WorldServices.Current.Get<TrackStateLog>().Changed(state))
        {
            CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "调用代理层getATTrackStateStatic: 结果为:[{0}]", state));
        }
        return state;
    }

    public static void ShowAllowedUserATTrackStatic()
    {
        SdkRoute.OtherOnly(static s => s.ShowAllowedUserATTrackStatic());
        CLog.SDKLog("调用代理层showAllowedUserATTrackStatic:");
    }

    /// <summary>The facade's own line after an identifier was asked for, the identifier masked as in the trace line.</summary>
    private static string? Relayed(string method, string? result)
    {
        CLog.SDKLog("调用代理层" + method + ": 结果为:[" + AndroidBridge.Mask(result) + "]");
        return result;
    }

    /// <summary>The tracking state last written to the log this run.</summary>
    private sealed class TrackStateLog
    {
        private int? _logged;

        public bool Changed(int state)
        {
            if (_logged == state)
            {
                return false;
            }
            _logged = state;
            return true;
        }
    }
}
