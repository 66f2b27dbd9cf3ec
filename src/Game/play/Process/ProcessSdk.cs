using GameFramework;

namespace Proj_Pelloway;

/// <summary>
/// What the process control asks of the build and the native SDK, answered the desktop's way: the phone build's
/// platform, never the install version (so every player takes the old-user path), and adverts that are only
/// logged, and the saved level. The SDK classes take these over as they grow; tests replace them.
/// </summary>
public static class ProcessSdk
{
    internal static Func<EReleasePlatform> ReleasePlatform { get; set; } = () => EReleasePlatform.RPGoogle;

    internal static Func<bool> DesignModeOpen { get; set; } = () => false;

    internal static Func<bool> IsInstallVersion { get; set; } = () => false;

    internal static Action<int> SetAppChannelId { get; set; } = id => CLog.SDKLog("SetAppChannelId ", id);

    internal static Action<string, bool> ShowInterstitial { get; set; } = (name, pauseGame) => CLog.AdsLog("ShowInterstNew ", name, " ", pauseGame);

    /// <summary>The level the player is on.</summary>
    internal static Func<int> CurrentLevel { get; set; } = () => LevelControl.I.CurrentLevel;

    internal static void RestoreDefaults()
    {
        ReleasePlatform = () => EReleasePlatform.RPGoogle;
        DesignModeOpen = () => false;
        IsInstallVersion = () => false;
        SetAppChannelId = id => CLog.SDKLog("SetAppChannelId ", id);
        ShowInterstitial = (name, pauseGame) => CLog.AdsLog("ShowInterstNew ", name, " ", pauseGame);
        CurrentLevel = () => LevelControl.I.CurrentLevel;
    }
}
