using GameFramework;

namespace Proj_Pelloway;

/// <summary>
/// What the process control asks of the build and the native SDK: the build's platform, the review switch, whether
/// this is the version first installed and the channel id, from the SDK's facades; adverts that are only logged;
/// and the saved level. Tests replace them.
/// </summary>
public static class ProcessSdk
{
    internal static Func<EReleasePlatform> ReleasePlatform { get; set; } = DefaultReleasePlatform;

    internal static Func<bool> DesignModeOpen { get; set; } = DefaultDesignModeOpen;

    internal static Func<bool> IsInstallVersion { get; set; } = AppInfoManager.IsInstallVersion;

    internal static Action<int> SetAppChannelId { get; set; } = AppInfoManager.SetAppChannelId;

    internal static Action<string, bool> ShowInterstitial { get; set; } = DefaultShowInterstitial;

    /// <summary>The level the player is on.</summary>
    internal static Func<int> CurrentLevel { get; set; } = DefaultCurrentLevel;

    internal static void RestoreDefaults()
    {
        ReleasePlatform = DefaultReleasePlatform;
        DesignModeOpen = DefaultDesignModeOpen;
        IsInstallVersion = AppInfoManager.IsInstallVersion;
        SetAppChannelId = AppInfoManager.SetAppChannelId;
        ShowInterstitial = DefaultShowInterstitial;
        CurrentLevel = DefaultCurrentLevel;
    }

    private static EReleasePlatform DefaultReleasePlatform() => AppSetting.EPlatformType;

    private static bool DefaultDesignModeOpen() => SDKOpenFunction.DesignMode.IsOpen();

    private static void DefaultShowInterstitial(string name, bool pauseGame) => CLog.AdsLog("ShowInterstNew ", name, " ", pauseGame);

    private static int DefaultCurrentLevel() => LevelControl.I.CurrentLevel;
}
