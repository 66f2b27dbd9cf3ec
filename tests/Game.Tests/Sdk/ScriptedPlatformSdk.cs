namespace GameFramework.Tests.Sdk;

/// <summary>
/// Another platform's SDK, set in place of the native one, that answers the tracking and notification calls (which
/// the desktop never answers) and the online parameters from its fields, and records the prompts it is asked for.
/// </summary>
internal sealed class ScriptedPlatformSdk : ISDK
{
    /// <summary>Puts it in place: the mini-game native build routes every facade call to it.</summary>
    public ScriptedPlatformSdk()
    {
        AppSetting.EPlatformType = EReleasePlatform.RPWebGL_DY;
        VLQSDKManager.Instance.OtherPlatformSdk = this;
    }

    public int TrackState { get; set; }

    public int NotificationsAllowed { get; set; }

    /// <summary>0 is not in review.</summary>
    public int DesignMode { get; set; }

    public Dictionary<string, string> OnlineParams { get; } = new();

    /// <summary>The prompts and pages asked for, oldest first.</summary>
    public List<string> Asked { get; } = new();

    public override int GetATTrackStateStatic() => TrackState;

    public override int IsAllowedUserNotificationStatic() => NotificationsAllowed;

    public override int GetDesignModeStatic() => DesignMode;

    public override string? GetOnlineConfigParams(string param) => OnlineParams.GetValueOrDefault(param, string.Empty);

    public override void ShowAllowedUserATTrackStatic() => Asked.Add("tracking");

    public override void ShowAllowedUserNotificationStatic() => Asked.Add("notification");

    public override void JumpToAppSetting() => Asked.Add("app settings");

    public override void ShowPreferences() => Asked.Add("preferences");
}
