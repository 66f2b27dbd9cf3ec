/*
 * Names the entries that callers read and write through UserDataPrefs. The string, not the
 * constant's name, identifies an entry in the file, so changing one leaves the saved value
 * unreachable and reads return their default.
 */
namespace GameFramework;

/// <summary>The key texts of the preference store, as the file stores them.</summary>
public static class UserDataKey
{
    public const string MusicGameVolume = "MusicGameVolume";
    public const string SoundGameVolume = "SoundGameVolume";
    public const string Vibration = "GF_Vibration";
    public const string MineGameMainGame = "GF_MineGameMainGame";
    public const string FirstStart = "GF_FirstStart";
    public const string Day = "Day";
    public const string CommonGold = "GF_CommonGold";
    public const string IsShowEvaluate = "GF_IsShowEvaluate";
    public const string LastShowEvaluateUIDay = "GF_LastShowEvaluateUIDay";
    public const string ShowEvaluateUICount = "GF_ShowEvaluateUICount";
    public const string ClickUserProtocol = "GF_ClickUserProtocol";
    public const string IDFA_Touchtime = "GF_IDFATouchtime";
    public const string Notice_Touchtime = "GF_NoticeTouchtime";
    public const string NoticeCount = "GF_NoticeCount";
    public const string IDFAIsOpen = "GF_IDFAIsOpen";
    /// <summary>
    /// The stored text lacks the IDFA of the constant's name.
    /// </summary>
    public const string IDFAReceiveAward = "GF_ReceiveAward";
    /// <summary>
    /// UserDataPrefs reads this entry itself to name the user in its save report.
    /// </summary>
    public const string LoginUserID = "GF_LoginUserID";
}
