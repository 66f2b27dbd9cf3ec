namespace GameFramework;

/// <summary>
/// Global flags of the run (the current run's <see cref="RunSettings"/>). The small user settings kept in the
/// preference store live with the store, the SDK's switches with the SDK.
/// </summary>
public static partial class GlobalData
{
    public static bool IsUseApplicationFocus
    {
        get => S.IsUseApplicationFocus;
        set => S.IsUseApplicationFocus = value;
    }

    public static string MineAppName
    {
        get => S.MineAppName;
        set => S.MineAppName = value;
    }

    public static bool IsFirstStartGame
    {
        get => S.IsFirstStartGame;
        set => S.IsFirstStartGame = value;
    }

    public static int EngineType
    {
        get => S.EngineType;
        set => S.EngineType = value;
    }

    public static string? GameName
    {
        get => S.GameName;
        set => S.GameName = value;
    }

    public static bool IsLookVideo
    {
        get => S.IsLookVideo;
        set => S.IsLookVideo = value;
    }

    public static bool UseGameCollectionNetVersion
    {
        get => S.UseGameCollectionNetVersion;
        set => S.UseGameCollectionNetVersion = value;
    }

    /// <summary>Set by the language module; not a setting, so not in the run's record.</summary>
    public static ELangType appDefaultLangType { get; set; } = ELangType.ZH_CN;

    public static LocalELangLibrary localELangLibrary { get; set; } = LocalELangLibrary.ZH_CN;

    /// <summary>Developer switch: a rewarded video counts as watched unseen. Never in a release build.</summary>
    public static bool JumpVideo
    {
        get => S.JumpVideo && !IsReleaseVersion;
        set => S.JumpVideo = value;
    }

    /// <summary>Developer switch to hide video buttons. Never in a release build.</summary>
    public static bool HideVideo
    {
        get => S.HideVideo && !IsReleaseVersion;
        set => S.HideVideo = value;
    }

    public static bool IsGamePause => GameFrameEntry.IsPauseGame();

    public static void PauseGame(bool pause) => GameFrameEntry.PauseGame(pause, true);

    public static bool IsReleaseVersion => AppSetting.IsVersionPackage || !Provided.Get<IDevice>().IsDebugBuild;

    /// <summary>Days since the first launch, as the SDK counts them.</summary>
    public static int InstallDay => Provided.Get<IDevice>().DaysSinceFirstLaunch;

    internal static void RestoreDefaults()
    {
        appDefaultLangType = ELangType.ZH_CN;
        localELangLibrary = LocalELangLibrary.ZH_CN;
    }

    private static RunSettings S => RunSettings.Current;
}
