namespace GameFramework;

/// <summary>
/// Global flags of the run. The small user settings kept in the preference store live with the store, the SDK's
/// switches with the SDK.
/// </summary>
public static partial class GlobalData
{
    private static bool s_jumpVideo;
    private static bool s_hideVideo;

    public static bool IsUseApplicationFocus { get; set; } = true;
    public static string MineAppName { get; set; } = "-1";
    public static ELangType appDefaultLangType { get; set; } = ELangType.ZH_CN;
    public static LocalELangLibrary localELangLibrary { get; set; } = LocalELangLibrary.ZH_CN;
    public static bool IsFirstStartGame { get; set; } = true;
    public static int EngineType { get; set; }
    public static string? GameName { get; set; }
    public static bool IsLookVideo { get; set; }
    public static bool UseGameCollectionNetVersion { get; set; }

    /// <summary>Developer switch: a rewarded video counts as watched unseen. Never in a release build.</summary>
    public static bool JumpVideo
    {
        get => s_jumpVideo && !IsReleaseVersion;
        set => s_jumpVideo = value;
    }

    /// <summary>Developer switch to hide video buttons. Never in a release build.</summary>
    public static bool HideVideo
    {
        get => s_hideVideo && !IsReleaseVersion;
        set => s_hideVideo = value;
    }

    public static bool IsGamePause => GameFrameEntry.IsPauseGame();

    public static void PauseGame(bool pause) => GameFrameEntry.PauseGame(pause, true);

    public static bool IsReleaseVersion => AppSetting.IsVersionPackage || !Provided.Get<IDevice>().IsDebugBuild;

    /// <summary>Days since the first launch, as the SDK counts them.</summary>
    public static int InstallDay => Provided.Get<IDevice>().DaysSinceFirstLaunch;

    internal static void RestoreDefaults()
    {
        s_jumpVideo = s_hideVideo = false;
        IsUseApplicationFocus = true;
        MineAppName = "-1";
        appDefaultLangType = ELangType.ZH_CN;
        localELangLibrary = LocalELangLibrary.ZH_CN;
        IsFirstStartGame = true;
        EngineType = 0;
        GameName = null;
        IsLookVideo = UseGameCollectionNetVersion = false;
    }
}
