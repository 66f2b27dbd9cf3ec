/*
 * Exposes persisted user settings as static properties that hold no value of their own: a read
 * goes to UserDataPrefs and a write goes straight back, without range checks here. Two members do
 * more than pass a value through. The LoginUserID setter notifies the IReport service before
 * storing, and CheckNewDay compares the stored Day with InstallDay, updates it and broadcasts the
 * change. GamePath reads LoginUserID to build the per-user folder, so its paths follow a new id
 * only once they are recomputed.
 */
namespace GameFramework;

/// <summary>
/// The small user settings kept in the preference store, each property reading and writing one key; and the
/// day count that tells the system when a new day has begun ("GameEnterNewDay").
/// </summary>
public static partial class GlobalData
{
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
            // The getter still returns the old id here, so this must run before SetString; after
            // it, both arguments would be the new id. There is no equality check, so assigning the
            // same id reports again, and if the report throws, the new id is not stored.
            Provided.Get<IReport>().LoginUserIdChanged(LoginUserID, value);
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
        // Until a volume has been stored, this reads as 1.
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

    /// <summary>
    /// Setting this directly sends no message, but it changes the value that the next CheckNewDay
    /// compares against.
    /// </summary>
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
        // The fallback of -1 keeps "no day stored" distinct from a stored day 0.
        get => UserDataPrefs.GetInt(UserDataKey.LastShowEvaluateUIDay, -1);
        set => UserDataPrefs.SetInt(UserDataKey.LastShowEvaluateUIDay, value);
    }

    public static int CommonGold
    {
        get => UserDataPrefs.GetInt(UserDataKey.CommonGold);
        set => UserDataPrefs.SetInt(UserDataKey.CommonGold, value);
    }

    /// <summary>Stores the SDK's day count and sends "GameEnterNewDay"(new, old) when it differs from the stored one.</summary>
    public static void CheckNewDay()
    {
        var oldDay = Day;
        var installDay = InstallDay;
        // Any difference counts, a lower count included, and skipped days give a single message:
        // stored 3 and InstallDay 5 send (5, 3) once.
        if (oldDay == installDay)
        {
            return;
        }
        // Stored before sending, so a handler that reads Day sees the new count, and one that
        // calls CheckNewDay again returns early while InstallDay is unchanged.
        Day = installDay;
        MsgDispatcher.SendMessage(GlobalEventType.GameEnterNewDay, installDay, oldDay);
    }
}
