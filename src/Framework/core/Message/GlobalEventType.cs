/*
 * Holds the message names that senders and listeners share when they go through MsgDispatcher. The
 * dispatcher looks handlers up by exact, case-sensitive text, so both sides must use the same
 * constant, and a mismatch raises no error: the message just reaches nobody. Some values carry a
 * "GF_" prefix that the member name lacks, so a name typed by hand can miss its handlers. Two
 * members must not share a value, or their handlers would end up in one list.
 */
namespace GameFramework;

/// <summary>Event names of the framework's own messages.</summary>
public static class GlobalEventType
{
    public const string VideoButtonStatus = "VideoButtonStatus";
    public const string ApplicationWillResignActive = "GF_ApplicationWillResignActive";
    public const string ShowAdsVideo = "GF_ShowAdsVideo";
    public const string AdsPlayCallBack = "GF_AdsPlayCallBack";
    public const string ShowInterst = "GF_ShowInterst";
    public const string GlobalVolumeChange = "GlobalVolumeChange";
    public const string GamePause = "GamePause";
    /// <summary>
    /// Sent by GameFrameWorkMono when the pause state flips, with two arguments: a bool that is
    /// true when paused, then the GamePauseSource. It is a different message from GamePause, whose
    /// text has no prefix.
    /// </summary>
    public const string NewGamePause = "GF_NewGamePause";
    /// <summary>
    /// Sent with one bool, the new focus, and only when it differs from the last one recorded.
    /// </summary>
    public const string GameFocus = "GF_GameFocus";
    public const string PreLoadStart = "PreLoadStart";
    public const string AudioPlayStart = "AudioPlayStart";
    public const string AudioPlayEnd = "AudioPlayEnd";
    public const string SceneLoadOver = "SceneLoadOver";
    public const string EnterGame = "EnterGame";
    public const string ReadyExitGame = "ReadyExitGame";
    public const string MineGameExitLogic = "MineGameExitLogic";
    public const string ExitGame = "ExitGame";
    public const string BackGameCollection = "BackGameCollection";
    public const string AndroidBackKey = "AndroidBackKey";
    public const string AppChangeTestMode = "AppChangeTestMode";
    public const string OpenUI = "OpenUI";
    public const string CloseUI = "CloseUI";
    public const string GameEnterNewDay = "GameEnterNewDay";
    public const string CutoverLoginSuccess = "GF_CutoverLoginSuccess";
    public const string GF_UIButtonClick = "GF_UIButtonClick";
    public const string GF_CloseBefore = "GF_CloseBefore";
    public const string HttpWebRequestError = "GF_HttpWebRequestError";
    public const string HttpServerErrorCode = "GF_HttpServerErrorCode";
    public const string ReceiveServerTime = "GF_ReceiveServerTime";
    public const string ReceiveLogin = "GF_ReceiveLogin";
    public const string ReceiveLoginOut = "GF_ReceiveLoginOut";
    public const string ReceiveGameDataVer = "GF_ReceiveGameDataVer";
    public const string LoginSynDataOver = "GF_LoginSynDataOver";
    public const string ReceiveDataUploaded = "GF_ReceiveDataUploaded";
    public const string ReceiveGetOtherGameData = "GF_ReceiveGetOtherGameData";
    public const string ReceiveUserAttachment = "GF_ReceiveUserAttachment";
    public const string ServerBindOver = "GF_ServerBindOver";
    public const string LoginForcedbind = "GF_LoginForcedbind";
}
