/*
 * Serves as the type through which SdkRoute reaches VLQSDKManager's OtherPlatformSdk. When the SDK
 * is not ignored, native mode is on and an instance is set, SdkRoute passes that instance to the
 * caller's delegate and returns its answer unchanged. A default answer therefore does not fall
 * back to the Android bridge, and a caller cannot tell it from a real null, 0 or false. The base
 * holds no state and its methods do not call one another, so related operations, such as a setter
 * and its getter, have to be overridden together.
 */
namespace GameFramework;

/// <summary>
/// The SDK of another platform (a mini-game platform), which takes the native SDK's place in the mini-game native
/// build. Every facade operation routed to it has a virtual operation here of the same name and parameters; an
/// implementation overrides what its platform supports. The defaults do nothing and answer null, 0, false or 0.0;
/// the web-storage read answers the caller's default. No implementation ships.
/// </summary>
public class ISDK
{
    // 1. App, device and channel facts

    public virtual string? GetPackageName() => null;
    public virtual string? GetVersionName() => null;
    public virtual string? GetInstallVersion() => null;
    public virtual bool IsInstallVersion() => false;
    public virtual string? GetAppChannel() => null;
    public virtual int GetAppChannelId() => 0;
    /// <summary>
    /// The id is dropped here: after SetAppChannelId(7), GetAppChannelId still answers 0. A
    /// platform that supports channels needs both overrides over one stored value.
    /// </summary>
    public virtual void SetAppChannelId(int channelId) { }
    public virtual bool IsFirstStartVer() => false;
    public virtual int GetStartNum() => 0;
    public virtual long GetFirstInstallTime() => 0;
    public virtual int GetScreenWidth() => 0;
    public virtual int GetScreenHeight() => 0;
    public virtual int GetSystemLanguage() => 0;
    /// <summary>
    /// This answer is separate from GlobalCashData.dev_id, which CashDataUtility.Load builds from a
    /// new Guid and a timestamp when none is stored. Overriding this method does not change that
    /// id.
    /// </summary>
    public virtual string? GetDeviceId() => null;
    public virtual string? GetUUID() => null;
    public virtual bool IsWifi() => false;
    public virtual bool IsRootSystem() => false;
    public virtual string? GetOsCountryCode() => null;
    public virtual int GetPublishCountryCode() => 0;
    public virtual string? GetPhoneInfo() => null;
    public virtual string? GetLocalMacAddress() => null;
    public virtual string? GetIDFA() => null;
    public virtual string? GetAndroidId() => null;
    public virtual string? GetIMEI() => null;
    public virtual string? GetIMSI() => null;
    public virtual long GetAppBuildTime() => 0;
    public virtual void ShowPreferences() { }
    public virtual int GetSDAvailableSizeStatic() => 0;
    public virtual int GetDesignModeStatic() => 0;
    public virtual bool ShowMoreGameStatic() => false;

    // 2. Online parameters

    public virtual string? GetOnlineConfigParams(string param) => null;
    /// <summary>
    /// The key is not looked at, so even SdkDefine.DParam reads as null. Null differs from an empty
    /// text, so a caller that parses or compares the parameter has to handle both.
    /// </summary>
    public virtual string? GetOnlineConfigParamsByAppVer(string param) => null;

    // 3. App, device and privacy facts, continued

    public virtual void SetGameId(int gameId) { }
    public virtual int GetATTrackStateStatic() => 0;
    public virtual void ShowAllowedUserATTrackStatic() { }
    public virtual int GetDeviceLocalStatic() => 0;
    public virtual void JumpToAppSetting() { }
    public virtual void GetOnlineOsCountryCode() { }
    public virtual int GetLocaleLanguageCode() => 0;
    public virtual long GetAppLastLaunchTimeStatic() => 0;
    public virtual string? GetUmengAppKey() => null;
    /// <summary>
    /// Not linked to the single-parameter reads: overriding this one does not make
    /// GetOnlineConfigParams find a key, so an implementation should answer both from the same
    /// data.
    /// </summary>
    public virtual string? GetAllOnlineConfigParamsStatic() => null;
    public virtual void OpenPrivacyRecallActStatic() { }
    public virtual void JumpToPermissionSettingStatic() { }
    public virtual bool ShowPrivacyRecallStatic() => false;
    public virtual int GetLocaleCountryCode() => 0;
    public virtual string? GetChannelInfoStatic() => null;

    // 4. Adverts

    public virtual void ShowBannerStatic(int pos) { }
    /// <summary>
    /// The overloads do not forward to each other. An override of ShowBannerStatic(int) alone
    /// leaves calls that pass filterHighMemorySDK without effect.
    /// </summary>
    public virtual void ShowBannerStatic(int pos, bool filterHighMemorySDK) { }
    public virtual void HideBannerStatic() { }
    public virtual void ShowInterstitialStatic(string game) { }
    public virtual bool IsShowVideoStatic() => false;
    public virtual bool IsVideoReadyStatic() => false;
    public virtual void ShowVideoStatic(int flag) { }
    public virtual int GetAdsStatusStatic(int scene, int id) => 0;
    /// <summary>
    /// The arrays arrive as references and their lengths are not checked here, so an override must
    /// validate them before indexing and copy any it keeps, since the caller can still change them.
    /// The meaning of the returned int is not defined here.
    /// </summary>
    public virtual int ShowAdsStatic(int scene, int id, int[] rootRect, int[] pictureRect, int[] footerRect, int[] titleColor, int[] actionBackgroundColor, int[] actionColor) => 0;
    public virtual void RemoveAdsWidgetStatic(int index) { }
    public virtual void SetAdsVisibleStatic(int index, bool visible) { }
    public virtual void SetRemoveAdsStatic() { }
    /// <summary>
    /// Calling SetRemoveAdsStatic does not change this answer, and neither does
    /// CashData.RemoveAdsState, a separate field. An override needs its own source for the state.
    /// </summary>
    public virtual int GetRemoveAdsState() => 0;
    public virtual bool IsOpenRemoveAds() => false;
    public virtual void SetRestoreAdsStatic() { }
    public virtual int GetVideoStatus() => 0;
    /// <summary>
    /// The default is zero, not a neutral 1: a caller that multiplies a height of 100 by it gets 0,
    /// and one that divides by it gets infinity.
    /// </summary>
    public virtual float GetBannerSizeScale(int pos) => 0f;
    public virtual bool DelayShowBigAdsStatic() => false;
    public virtual void RequestGameOverBigAdsStatic() { }
    public virtual int GetDrawVideoButtonStatusStatic() => 0;
    public virtual void ShowDrawVideoStatic() { }
    /// <summary>
    /// Unlike ShowInterstitialStatic, this one returns a result, and the two are independent. All
    /// three parameters are strings, so swapped arguments still compile; note that
    /// IsInterstitialReadyStatic takes mtype second, not third.
    /// </summary>
    public virtual bool ShowInterstitialResult(string game, string interName, string mtype) => false;
    public virtual bool IsInterstitialReadyStatic(string game, string mtype) => false;
    public virtual void RequestVideoStatic(int flag) { }
    /// <summary>
    /// Readiness per flag is kept apart from the parameterless IsVideoReadyStatic.
    /// RequestVideoStatic returns nothing, so a caller learns whether a request succeeded by asking
    /// here or through some other channel, not from the request itself.
    /// </summary>
    public virtual bool IsCustomVideoReadyStatic(int flag) => false;

    // 5. Analytics

    public virtual void OnEvent(string event_id, string label) { }
    public virtual void OnEvent(string event_id, string label, int n) { }
    public virtual void OnEventDuration(string event_id, int ms) { }
    /// <summary>
    /// Overloads differ by the label in the middle: OnEventDuration("a", 50) and
    /// OnEventDuration("a", "b", 50) reach different methods, so a platform that reports durations
    /// needs both.
    /// </summary>
    public virtual void OnEventDuration(string event_id, string label, int ms) { }
    public virtual void OnEventOnlyOnce(string event_id, string label) { }
    /// <summary>
    /// No record of sent events is kept here. The once-only rule holds only if the override, or the
    /// code before the call, remembers what was sent; the overload without n needs the same record,
    /// or one event could go out through each.
    /// </summary>
    public virtual void OnEventOnlyOnce(string event_id, string label, int n) { }
    public virtual void TrackVideoStatic(int type) { }
    public virtual void OnEventHomeApp() { }
    public virtual void OnNewEvent(string eventId) { }
    public virtual void OnNewEvent(string eventId, string jsonProperties) { }
    public virtual void OnNewEventOnlyOnce(string eventId) { }
    /// <summary>
    /// The properties travel as JSON text and are not parsed or checked at this level, so an
    /// override that needs single fields must parse them and cope with malformed text.
    /// </summary>
    public virtual void OnNewEventOnlyOnce(string eventId, string jsonProperties) { }

    // 6. Sharing

    public virtual bool IsShowShare() => false;
    public virtual int GetShareMode() => 0;
    public virtual void ShareImage(string title, string content, string url, string imgFile) { }
    public virtual void ShareText(string title, string content, string url) { }
    public virtual string? GetShareUrl() => null;
    /// <summary>
    /// Args may be null, and nothing ties count to its length: null with count 2 is a legal call by
    /// signature. An override must check both before reading elements.
    /// </summary>
    public virtual void ShareApp(int Sharetype, string title, string content, string imgFile, string[]? Args, int count) { }

    // 7. Login entry

    public virtual bool ShowLogin() => false;
    public virtual void LoginComStatic(int inOrOut) { }

    // 8. Feedback, update, privacy-region, rating and identity checks

    public virtual bool IsShowFeedback() => false;
    public virtual void ShowFeedback() { }
    public virtual void ShowUpdateDalogStatic() { }
    public virtual bool IsRequestLocationInEeaOrUnknownStatic() => false;
    public virtual void ShowGDPRDialogStatic() { }
    public virtual bool IsShowEvaluate() => false;
    /// <summary>
    /// An int cannot carry the fractional modes in SdkDefine.EvaluateDefine, such as "2.51", so
    /// this value cannot be compared with those texts directly; "2.1" and "2.4" would both shrink
    /// to 2.
    /// </summary>
    public virtual int GetEvaluateMode() => 0;
    public virtual void ShowEvaluate() { }
    public virtual void CheckNeedCertification() { }
    public virtual void ShowCertification() { }

    // 9. Login server

    public virtual int LoginServerStateStatic() => 0;
    public virtual void LoginAppServerStatic() { }
    public virtual void LoginUploadUserDataStatic(string keyInfo, string valueInfo) { }
    /// <summary>
    /// The method returns nothing, so the data for keyInfo cannot come back through this call; an
    /// implementation has to deliver it by another path.
    /// </summary>
    public virtual void LoginGetUserDataStatic(string keyInfo) { }
    /// <summary>
    /// Util.ResolveUserInfo accepts a null text by logging it and returning null, so passing this
    /// default on to it does not throw.
    /// </summary>
    public virtual string? LoginGetCurrentUserInfo() => null;
    public virtual void LoginDismissDialog() { }

    // 10. Minor protection and install source

    public virtual int GetUnderAgeLimitLevelStatic() => 0;
    public virtual void ShowEligibleAgeAlertStatic() { }
    public virtual int GetOrganicInstallStatic() => 0;

    // 11. Achievements

    public virtual void GameServiceUnlockAchievements(int atype, string achievementId, int increment) { }
    public virtual void GameServiceShowAchievements() { }
    public virtual bool GameServiceIsShowAchievements() => false;

    // 12. Dynamic links

    public virtual void GameShareDynamicLinks(string aJson) { }
    public virtual string? GameGetCurDynamicLinks() => null;

    // 13. Foreign policy pages

    public virtual bool IsShowForeignPolicy() => false;
    public virtual void GotoPrivacyPolicyForeignStatic() { }
    public virtual void GotoTermsServiceForeignStatic() { }

    // 14. Account log-off and server login

    public virtual void DoAccountLoginOffStatic() { }
    public virtual void DoAccountLoginOffSuccessStatic() { }
    public virtual void ServerLoginShowUserCenterStatic() { }
    public virtual void ServerLoginAppStatic() { }
    public virtual void ServerLoginAppOtherTypeStatic(int atype) { }
    public virtual void ServerLoginSupportItemInfoStatic() { }
    /// <summary>
    /// Here atype is a text, while ServerLoginAppOtherTypeStatic takes an int under the same name,
    /// so a value has to be converted before it is used with both.
    /// </summary>
    public virtual void ServerNoUiLoginAppStatic(string atype, string openId, string unionPassword) { }
    public virtual void ServerLoginGetUnionCodeStatic(string atype, string enumber) { }
    public virtual void ServerLoginExitStatic() { }
    /// <summary>
    /// Despite its name it returns no state, unlike LoginServerStateStatic, which answers an int. A
    /// caller cannot branch on this call.
    /// </summary>
    public virtual void ServerLoginStateStatic() { }
    public virtual string? ServerLoginGetUserInfoStatic() => null;

    // 15. Device services

    public virtual void VibrateStatic(long milliseconds, int shakeLevel) { }
    public virtual void ShowToast(string msg) { }
    public virtual void ShowExitDialog() { }
    public virtual void OpenUrl(string url) { }
    public virtual void CopyMsgToClipboard(string msg) { }
    /// <summary>
    /// Does not return what CopyMsgToClipboard was given: the base stores nothing, so a copy
    /// followed by a read yields null unless both are overridden.
    /// </summary>
    public virtual string? GetClipboardMsg() => null;
    public virtual void Copy2SystemDCIM(string copyFile) { }
    public virtual void GotoAppStore(string packageName) { }
    public virtual string? GetNetworkTypeStatic() => null;
    public virtual bool IsShowPolicy() => false;
    public virtual void GotoTermsServiceStatic() { }
    public virtual void GotoPrivacyPolicyStatic() { }
    public virtual void OpenApp(int id) { }
    public virtual bool IsAppInstalled(int id) => false;
    public virtual bool IsShowRealNameRegistration() => false;
    public virtual bool IsShowContactInformation() => false;
    public virtual int GetDurationTimeStatic() => 0;
    public virtual bool OnlineResStatic() => false;
    public virtual void NotifyGameStart() { }

    // 16. Native sound effects

    public virtual void PreloadEffect(string path) { }
    public virtual int PlayEffect(string path, bool isLoop) => 0;
    /// <summary>
    /// The int returned is what PauseEffect, ResumeEffect and StopEffect take as soundId. The base
    /// gives 0 for every play, so two sounds cannot be told apart by it. An override must return
    /// ids its own pause, resume and stop understand, from this overload and the shorter one alike.
    /// </summary>
    public virtual int PlayEffect(string path, bool isLoop, float pitch, float pan, float gain) => 0;
    public virtual void PauseEffect(int soundId) { }
    public virtual void ResumeEffect(int soundId) { }
    public virtual void StopEffect(int soundId) { }
    public virtual float GetEffectsVolume() => 0f;
    /// <summary>
    /// The volume is not stored: after SetEffectsVolume(0.5f), GetEffectsVolume still answers 0.
    /// Code that saves the volume and later restores it would restore silence unless both are
    /// overridden.
    /// </summary>
    public virtual void SetEffectsVolume(float volume) { }
    public virtual void UnloadEffect(string path) { }
    public virtual void PauseAllEffects() { }
    public virtual void ResumeAllEffects() { }
    public virtual void StopAllEffects() { }
    public virtual void SetAudioFocus(bool isAudioFocus) { }
    public virtual void End() { }

    // 17. App state and the game approval number

    public virtual int GetDaysByFirstLaunch() => 0;
    public virtual bool IsDebugVersion() => false;
    public virtual int GetGameBanHaoType() => 0;
    public virtual void ShowGameBanHao() { }

    // 18. QR codes, sensitive words and the game hall

    public virtual string? CreateQRcodeSyncStatic(string content, int widthPix, int heightPix, int padding) => null;
    /// <summary>
    /// Unlike the Sync form, this neither returns a text nor takes a callback, so its result must
    /// reach the caller by another route.
    /// </summary>
    public virtual void CreateQRcodeAsyncStatic(string content, int widthPix, int heightPix, int padding) { }
    /// <summary>
    /// The default is null, not the content passed in, so a caller that displays the answer as
    /// checked text has to handle null itself.
    /// </summary>
    public virtual string? CheckSensitiveWord(string content) => null;
    public virtual void ShowUnionGameStatic(int gameType, string gameName) { }
    public virtual void GoUnionGameHomeStatic() { }
    public virtual int GetGameHomePageEngineStatic() => 0;

    // 19. Notifications

    public virtual int IsAllowedUserNotificationStatic() => 0;
    public virtual void ShowAllowedUserNotificationStatic() { }
    public virtual void CancelUserNotificationInfoStatic() { }
    /// <summary>
    /// The date is plain text, and no format is checked or fixed here; an override must parse it
    /// and decide what a bad one does.
    /// </summary>
    public virtual void CreateUserNotificationInfoStatic(string title, string content, string dateStr, int type) { }
    public virtual void CreateBadgeNumberNotificationInfoStatic(string dateStr) { }

    // 20. Versions, network, debug level and device pages

    public virtual string? GetPreviousVersion() => null;
    public virtual int GetNetworkingStateStatic() => 0;
    public virtual string? GetShiLingTiShiStatic() => null;
    public virtual void SetAppDebugStatic(int debug) { }
    /// <summary>
    /// The argument is not echoed: GetAppDebugStatic(2) answers 0, not 2, unlike
    /// WebGlGetStringSync, which returns the fallback it was given.
    /// </summary>
    public virtual int GetAppDebugStatic(int debugLevel) => 0;
    public virtual bool CanShowOppoGameCenterStatic() => false;
    public virtual void OpenOppoGameCenterStatic() { }
    public virtual int GetKeyboardHeightStatic() => 0;
    public virtual int GetPhotoCameraAuthorizationStateStatic(int ptype) => 0;
    public virtual void ShowPhotoCameraAuthorizationStatic(int ptype) { }
    public virtual long GetServerTimeByServerTimeZoneStatic() => 0;
    public virtual int GetAppInfoPageVersion() => 0;
    public virtual void DownloadGoogleAsset(string moduleName) { }
    public virtual string? GetGoogleAssetPath(string moduleName) => null;

    // 21. Local notifications

    public virtual void GameShowDelayNotify(string jsonStr) { }
    public virtual void GameClearLocalNotify(string notifyId) { }
    public virtual bool GameGetNotificationOpenState() => false;

    // 22. Tools, continued

    public virtual string? GetGlobeIntent() => null;
    public virtual bool IsUITestStatic() => false;
    public virtual void SetUserProperty(string jsonString, bool isSaveToLocal) { }
    public virtual void CheckSensitiveWordByUrlStatic(string value) { }
    public virtual void RedeemGetAllInfoStatic() { }
    public virtual void RedeemGetCodeStatic(string InfoId) { }
    public virtual void RedeemVerifyCodeStatic(string CdkCode) { }
    public virtual void RedeemOffCodeStatic(string InfoId, string CdkCode) { }
    /// <summary>
    /// C# joins a null string as empty text without an exception, so an address built from this
    /// answer unchecked would silently lack its host.
    /// </summary>
    public virtual string? GetGameCDNDomainStatic(string key) => null;
    public virtual string? GetGameBizDomainStatic(string gamename, string businessName) => null;
    public virtual string? GetGameBizIpStatic(string gamename, string businessName) => null;
    public virtual bool CheckCanOpenAppStatic(string packageName, string appleUrl) => false;
    public virtual bool OpenJumpAppActionStatic(string packageName, string appleUrl) => false;
    public virtual void CheckTestModeStatic() { }
    public virtual string? GetOpenAppUserInfoStatic() => null;
    public virtual bool IsSupportLogStatic() => false;
    public virtual void SetForbiddenBackPressStatic(bool forbidden) { }
    public virtual void FileSelectorStatic(string fileFormat) { }
    /// <summary>
    /// Independent of GetServerTimeByServerTimeZoneStatic. Zero means no time was supplied, so code
    /// that subtracts it from a clock value would get a huge difference.
    /// </summary>
    public virtual long GetServerTimeStatic() => 0;
    public virtual bool IsCurrentVersionOnlineParam() => false;
    public virtual void StartSettingStatic(string pageTitle) { }
    public virtual bool IsShowMoreSettingStatic() => false;
    public virtual void CheckThirdSensitiveInfoStatic(int etype, string checkInfo, string scenestr) { }

    // 23. Web storage and the app

    public virtual void WebGlSetStringSync(string key, string value) { }
    /// <summary>
    /// Writes are not kept: after WebGlSetStringSync("a", "1"), reading "a" with default "0" gives
    /// "0". The default is honoured only when an instance is reached; with the SDK ignored,
    /// SdkRoute answers null without looking at defaultValue.
    /// </summary>
    public virtual string? WebGlGetStringSync(string key, string defaultValue) => defaultValue;
    public virtual void CleanAllFileCache() { }
    /// <summary>
    /// The base simply returns and the process keeps running, so code after the call must not
    /// assume that the app has ended.
    /// </summary>
    public virtual void AppQuit() { }
}
