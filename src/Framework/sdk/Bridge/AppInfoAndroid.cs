namespace GameFramework;

/// <summary>The app-information facade's bridge calls; trace lines on the SDK channel.</summary>
public static class AppInfoAndroid
{
    private const LogTAG Channel = LogTAG.SDK;

    public static string GetPackageName() => AndroidBridge.Get<string>(Channel, nameof(GetPackageName));

    public static string GetVersionName() => AndroidBridge.Get<string>(Channel, nameof(GetVersionName));

    public static string GetDeviceId() => AndroidBridge.Get<string>(Channel, nameof(GetDeviceId));

    public static bool IsInstallVersion() => AndroidBridge.Get<bool>(Channel, nameof(IsInstallVersion));

    public static int GetAppChannelId() => AndroidBridge.Get<int>(Channel, nameof(GetAppChannelId));

    public static void SetAppChannelId(int channelId) => AndroidBridge.Call(Channel, nameof(SetAppChannelId), (nameof(channelId), channelId));

    public static int GetLocaleLanguageCode() => AndroidBridge.Get<int>(Channel, nameof(GetLocaleLanguageCode));

    public static int GetSystemLanguage() => AndroidBridge.Get<int>(Channel, nameof(GetSystemLanguage));

    public static int GetDesignModeStatic() => AndroidBridge.Get<int>(Channel, nameof(GetDesignModeStatic));

    public static void SetGameId(int gameId) => AndroidBridge.Call(Channel, nameof(SetGameId), (nameof(gameId), gameId));

    public static void OpenPrivacyRecallActStatic() => AndroidBridge.Call(Channel, nameof(OpenPrivacyRecallActStatic));
}
