using GameFramework;

namespace Proj_Pelloway;

/// <summary>
/// What the process control asks of the build, the native SDK and the level: the build's platform, the review
/// switch, whether this is the version first installed and the channel id from the SDK's facades, the interstitial
/// from the adverts facade, and the saved level. A test registers its own in the run's services and keeps what it does not change.
/// </summary>
internal interface IProcessSdk
{
    EReleasePlatform ReleasePlatform() => AppSetting.EPlatformType;

    bool DesignModeOpen() => SDKOpenFunction.DesignMode.IsOpen();

    bool IsInstallVersion() => AppInfoManager.IsInstallVersion();

    void SetAppChannelId(int channelId) => AppInfoManager.SetAppChannelId(channelId);

    void ShowInterstitial(string name, bool pauseGame) => AdsManager.Instance?.ShowInterstNew(name, pauseGame);

    /// <summary>The level the player is on.</summary>
    int CurrentLevel() => LevelControl.I.CurrentLevel;
}
