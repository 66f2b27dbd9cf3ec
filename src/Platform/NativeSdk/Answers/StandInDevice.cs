namespace Platform.NativeSdk;

/// <summary>The stand-in's answers on the app and the device: from the authored settings, the kept state and LANG.</summary>
internal static class StandInDevice
{
    public static string PackageName() => NativeSdkStandIn.Settings.PackageName;

    public static string VersionName() => NativeSdkStandIn.Settings.VersionName;

    public static bool IsInstallVersion() => NativeSdkStandIn.State.InstallVersion == NativeSdkStandIn.Settings.VersionName;

    public static int ChannelId() => NativeSdkStandIn.State.ChannelId;

    public static void SetChannelId(int channelId) => NativeSdkStandIn.Store(state => state.ChannelId = channelId);

    public static string DeviceId() => NativeSdkStandIn.AppDeviceId;

    public static int LocaleLanguageCode() => DeviceLocale.LanguageCode(DeviceLocale.FromEnvironment());

    public static int SystemLanguage() => DeviceLocale.SystemLanguage(DeviceLocale.FromEnvironment());

    public static int DesignMode() => NativeSdkStandIn.Settings.DesignMode;

    public static void SetGameId(int gameId) => NativeSdkStandIn.Store(state => state.GameId = gameId);
}
