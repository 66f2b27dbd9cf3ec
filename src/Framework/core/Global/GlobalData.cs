namespace GameFramework;

/// <summary>
/// Global flags of the run (the current run's <see cref="RunSettings"/>), and the small user settings kept in the preference store (each property reads and
/// writes one key). Also tells the system when a new day has begun ("GameEnterNewDay").
/// </summary>
public static class GlobalData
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

    public static string MineGameMainGame
    {
        get => UserDataPrefs.GetString(UserDataKey.MineGameMainGame);
        set => UserDataPrefs.SetString(UserDataKey.MineGameMainGame, value);
    }

    public static int ClickUserProtocol
    {
        get => UserDataPrefs.GetInt(UserDataKey.ClickUserProtocol);
        set => UserDataPrefs.SetInt(UserDataKey.ClickUserProtocol, value);
    }

    /// <summary>The text slot of "GF_LoginUserID"; a change is reported before it is stored.</summary>
    public static string LoginUserID
    {
        get => UserDataPrefs.GetString(UserDataKey.LoginUserID);
        set
        {
            ReportManager.Instance.ReportLoginUserIDChange(LoginUserID, value);
            UserDataPrefs.SetString(UserDataKey.LoginUserID, value);
        }
    }

    /// <summary>The integer slot of "GF_LoginUserID", independent of <see cref="LoginUserID"/>.</summary>
    public static int IsSynLocalData
    {
        get => UserDataPrefs.GetInt(UserDataKey.LoginUserID);
        set => UserDataPrefs.SetInt(UserDataKey.LoginUserID, value);
    }

    public static float MusicGameVolume
    {
        get => UserDataPrefs.GetFloat(UserDataKey.MusicGameVolume, 1f);
        set => UserDataPrefs.SetFloat(UserDataKey.MusicGameVolume, value);
    }

    public static float SoundGameVolume
    {
        get => UserDataPrefs.GetFloat(UserDataKey.SoundGameVolume, 1f);
        set => UserDataPrefs.SetFloat(UserDataKey.SoundGameVolume, value);
    }

    public static int Vibration
    {
        get => UserDataPrefs.GetInt(UserDataKey.Vibration);
        set => UserDataPrefs.SetInt(UserDataKey.Vibration, value);
    }

    public static int Day
    {
        get => UserDataPrefs.GetInt(UserDataKey.Day);
        set => UserDataPrefs.SetInt(UserDataKey.Day, value);
    }

    public static int IsFirstStart
    {
        get => UserDataPrefs.GetInt(UserDataKey.FirstStart);
        set => UserDataPrefs.SetInt(UserDataKey.FirstStart, value);
    }

    public static int NoticeCount
    {
        get => UserDataPrefs.GetInt(UserDataKey.NoticeCount);
        set => UserDataPrefs.SetInt(UserDataKey.NoticeCount, value);
    }

    public static string NoticeTouchtime
    {
        get => UserDataPrefs.GetString(UserDataKey.Notice_Touchtime);
        set => UserDataPrefs.SetString(UserDataKey.Notice_Touchtime, value);
    }

    public static string IDFATouchtime
    {
        get => UserDataPrefs.GetString(UserDataKey.IDFA_Touchtime);
        set => UserDataPrefs.SetString(UserDataKey.IDFA_Touchtime, value);
    }

    public static int IDFAIsOpen
    {
        get => UserDataPrefs.GetInt(UserDataKey.IDFAIsOpen);
        set => UserDataPrefs.SetInt(UserDataKey.IDFAIsOpen, value);
    }

    public static int IDFAReceiveAward
    {
        get => UserDataPrefs.GetInt(UserDataKey.IDFAReceiveAward);
        set => UserDataPrefs.SetInt(UserDataKey.IDFAReceiveAward, value);
    }

    public static int IsShowEvaluate
    {
        get => UserDataPrefs.GetInt(UserDataKey.IsShowEvaluate);
        set => UserDataPrefs.SetInt(UserDataKey.IsShowEvaluate, value);
    }

    public static int ShowEvaluateUICount
    {
        get => UserDataPrefs.GetInt(UserDataKey.ShowEvaluateUICount);
        set => UserDataPrefs.SetInt(UserDataKey.ShowEvaluateUICount, value);
    }

    public static int LastShowEvaluateUIDay
    {
        get => UserDataPrefs.GetInt(UserDataKey.LastShowEvaluateUIDay, -1);
        set => UserDataPrefs.SetInt(UserDataKey.LastShowEvaluateUIDay, value);
    }

    public static int CommonGold
    {
        get => UserDataPrefs.GetInt(UserDataKey.CommonGold);
        set => UserDataPrefs.SetInt(UserDataKey.CommonGold, value);
    }

    public static bool IsGamePause => GameFrameEntry.IsPauseGame();

    public static void PauseGame(bool pause) => GameFrameEntry.PauseGame(pause, true);

    public static bool IsReleaseVersion => AppSetting.IsVersionPackage || !SDKToolManager.IsDebugVer;

    /// <summary>Days since the first launch, as the SDK counts them.</summary>
    public static int InstallDay => SDKToolManager.GetDaysByFirstLaunch();

    public static bool ActiveVideoBtn => VLQSDKManager.Instance.GetSDKOpenFunctionState(SDKOpenFunction.AdsVideo, false);

    /// <summary>Stores the SDK's day count and sends "GameEnterNewDay"(new, old) when it differs from the stored one.</summary>
    public static void CheckNewDay()
    {
        var oldDay = Day;
        var installDay = InstallDay;
        if (oldDay == installDay)
        {
            return;
        }
        Day = installDay;
        MsgDispatcher.SendMessage(GlobalEventType.GameEnterNewDay, installDay, oldDay);
    }

    internal static void RestoreDefaults()
    {
        appDefaultLangType = ELangType.ZH_CN;
        localELangLibrary = LocalELangLibrary.ZH_CN;
    }

    private static RunSettings S => RunSettings.Current;
}
