namespace GameFramework;

/// <summary>Sharing, feedback, the consent page and the update dialog: thin facades over the native side.</summary>
public sealed partial class AppUserManager
{
    /// <summary>Asks the native side to show its update dialog when one is pending.</summary>
    public static void ShowUpdateDalogStatic() => SdkRoute.Do(static s => s.ShowUpdateDalogStatic(), AppUserAndroid.ShowUpdateDalogStatic);

    public static void ShowFeedback() => SdkRoute.Do(static s => s.ShowFeedback(), AppUserAndroid.ShowFeedback);

    public static void ShowGDPRDialogStatic() => SdkRoute.Do(static s => s.ShowGDPRDialogStatic(), AppUserAndroid.ShowGDPRDialogStatic);

    public static bool IsShowShare() => SdkRoute.Get(static s => s.IsShowShare(), AppUserAndroid.IsShowShare);

    /// <summary>A version package never offers sharing, whatever the native side says.</summary>
    public static bool IsShowShare_Override() => !AppSetting.IsVersionPackage && IsShowShare();

    /// <summary>Shares the app with no picture and no extra arguments.</summary>
    public static void ShowShareApp(int shareType, string title, string defaulContent) =>
        SdkRoute.Do(s => s.ShareApp(shareType, title, defaulContent, string.Empty, [], 0),
            () => AppUserAndroid.ShareApp(shareType, title, defaulContent, string.Empty, [], 0));

    public static bool IsShowFeedback() => SdkRoute.Get(static s => s.IsShowFeedback(), AppUserAndroid.IsShowFeedback);

    /// <summary>Whether the player may be in the data-protection region, so that the consent page is offered.</summary>
    public static bool IsRequestLocationInEeaOrUnknownStatic() =>
        SdkRoute.Get(static s => s.IsRequestLocationInEeaOrUnknownStatic(), AppUserAndroid.IsRequestLocationInEeaOrUnknownStatic);
}
