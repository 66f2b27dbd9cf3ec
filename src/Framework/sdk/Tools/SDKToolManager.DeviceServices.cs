using System.Globalization;
using Platform.Hosting;
using Platform.Logging;

namespace GameFramework;

// Device and app services: notifications, vibration, QR codes, the clipboard, links, native pages, photo and
// camera permission, files, app state, asset packs, the cache and quitting.
public sealed partial class SDKToolManager
{
    private const string MoreSettingsTitle = "更多设置";

    /// <summary>The latest caller of an asynchronous QR code.</summary>
    public Action<string>? QRcodeCallback { get; private set; }

    /// <summary>The latest caller of a photo or camera permission request: (type, result).</summary>
    public Action<int, int>? ShowPhotoCameraAuthorizationCallback { get; private set; }

    /// <summary>The latest caller of the file picker.</summary>
    public Action<string>? fileSelectorCallBack { get; private set; }

    // Notifications

    /// <summary>Schedules the notification; its JSON form is built also with the SDK ignored.</summary>
    public static void CreateNotify(NotifyData notifyData) => GameShowDelayNotify(notifyData.ToJson());

    public static void GameShowDelayNotify(string jsonStr) => SdkRoute.Do(s => s.GameShowDelayNotify(jsonStr), () => SDKToolAndroid.GameShowDelayNotify(jsonStr));

    public static void ClearNotify(string NotifyId) => GameClearLocalNotify(NotifyId);

    public static void GameClearLocalNotify(string notifyId) =>
        SdkRoute.Do(s => s.GameClearLocalNotify(notifyId), () => SDKToolAndroid.GameClearLocalNotify(notifyId));

    /// <summary>Whether notifications are enabled for the app.</summary>
    public static bool GameGetNotificationOpenState() =>
        SdkRoute.Get(static s => s.GameGetNotificationOpenState(), SDKToolAndroid.GameGetNotificationOpenState);

    /// <summary>The launch intent as JSON text.</summary>
    public static string? GetGlobeIntent() => SdkRoute.Get(static s => s.GetGlobeIntent(), SDKToolAndroid.GetGlobeIntent);

    /// <summary>What the app was opened with; an intent that is no JSON object gives three empty texts.</summary>
    public static NotifyParams GetNotifyParams()
    {
        var intent = Util.DataParse(GetGlobeIntent());
        return new NotifyParams(intent.GetText("CM_TYPE"), intent.GetText("CM_ACTION"), intent.GetText("CM_DATAFIELD"));
    }

    // Notifications through the user's permission exist only on other platforms.

    /// <summary>The notification permission; 0 when not granted.</summary>
    public static int IsAllowedUserNotificationStatic() => SdkRoute.OtherOnly(static s => s.IsAllowedUserNotificationStatic());

    public static void ShowAllowedUserNotificationStatic() => SdkRoute.OtherOnly(static s => s.ShowAllowedUserNotificationStatic());

    /// <summary>Asks the player for the notification permission when it is not granted.</summary>
    public static void CheckAllowedUserNotification()
    {
        var state = IsAllowedUserNotificationStatic();
        CLog.SDKLog("检查APP是否拥有消息权限结果=" + state.ToString(CultureInfo.InvariantCulture));
        if (state == 0)
        {
            CLog.SDKLog("请求开启通知权限");
            ShowAllowedUserNotificationStatic();
        }
    }

    public static void CreateUserNotificationInfoStatic(string title, string content, string dateStr, int type) =>
        SdkRoute.OtherOnly(s => s.CreateUserNotificationInfoStatic(title, content, dateStr, type));

    /// <summary>As <see cref="CreateUserNotificationInfoStatic"/>, only with the permission granted.</summary>
    public static void CreateUserNotificationInfoStatic_Override(string title, string content, string dateStr, int type)
    {
        if (IsAllowedUserNotificationStatic() != 0)
        {
            CreateUserNotificationInfoStatic(title, content, dateStr, type);
        }
    }

    public static void CreateBadgeNumberNotificationInfoStatic(string dateStr) => SdkRoute.OtherOnly(s => s.CreateBadgeNumberNotificationInfoStatic(dateStr));

    /// <summary>As <see cref="CreateBadgeNumberNotificationInfoStatic"/>, only with the permission granted.</summary>
    public static void CreateBadgeNumberNotificationInfoStatic_Override(string dateStr)
    {
        if (IsAllowedUserNotificationStatic() != 0)
        {
            CreateBadgeNumberNotificationInfoStatic(dateStr);
        }
    }

    public static void CancelUserNotificationInfoStatic() => SdkRoute.OtherOnly(static s => s.CancelUserNotificationInfoStatic());

    // Vibration and QR codes

    public static void VibrateStatic(long milliseconds, int shakeLevel) =>
        SdkRoute.Do(s => s.VibrateStatic(milliseconds, shakeLevel), () => SDKToolAndroid.VibrateStatic(milliseconds, shakeLevel));

    /// <summary>Vibrates unless the player has switched vibration off (0, also before ever choosing).</summary>
    public static void VibrateStatic_Override(long milliseconds, int shakeLevel)
    {
        if (GlobalData.Vibration != 0)
        {
            VibrateStatic(milliseconds, shakeLevel);
        }
    }

    /// <summary>The file path of a QR-code picture of the content.</summary>
    public static string? CreateQRcodeSyncStatic(string content, int widthPix, int heightPix, int padding) =>
        SdkRoute.Get(s => s.CreateQRcodeSyncStatic(content, widthPix, heightPix, padding), () => SDKToolAndroid.CreateQRcodeSyncStatic(content, widthPix, heightPix, padding));

    public static void CreateQRcodeAsyncStatic(string content, int widthPix, int heightPix, int padding) =>
        SdkRoute.Do(s => s.CreateQRcodeAsyncStatic(content, widthPix, heightPix, padding), () => SDKToolAndroid.CreateQRcodeAsyncStatic(content, widthPix, heightPix, padding));

    /// <summary>A QR code made later: the picture's path goes to <paramref name="callBack"/>, which replaces the earlier caller.</summary>
    public void createQRcodeAsyncStatic_Override(string content, int widthPix, int heightPix, int padding, Action<string> callBack)
    {
        QRcodeCallback = callBack;
        CreateQRcodeAsyncStatic(content, widthPix, heightPix, padding);
    }

    /// <summary>The answer's text is the picture's path itself.</summary>
    public void createQRcodeCallback(string? path) => QRcodeCallback?.Invoke(path ?? string.Empty);

    // Clipboard, links and other apps

    public static void CopyMsgToClipboard(string msg) => SdkRoute.Do(s => s.CopyMsgToClipboard(msg), () => SDKToolAndroid.CopyMsgToClipboard(msg));

    public static string? GetClipboardMsg() => SdkRoute.Get(static s => s.GetClipboardMsg(), SDKToolAndroid.GetClipboardMsg);

    public static void OpenUrl(string url) => SdkRoute.Do(s => s.OpenUrl(url), () => SDKToolAndroid.OpenUrl(url));

    public static void GotoAppStore(string packageName) => SdkRoute.Do(s => s.GotoAppStore(packageName), () => SDKToolAndroid.GotoAppStore(packageName));

    /// <summary>Opens another app by an id the native side knows.</summary>
    public static void OpenApp(int id) => SdkRoute.Do(s => s.OpenApp(id), () => SDKToolAndroid.OpenApp(id));

    public static bool IsAppInstalled(int id) => SdkRoute.Get(s => s.IsAppInstalled(id), () => SDKToolAndroid.IsAppInstalled(id));

    public static bool CheckCanOpenAppStatic(string packageName, string appleUrl) =>
        SdkRoute.Get(s => s.CheckCanOpenAppStatic(packageName, appleUrl), () => SDKToolAndroid.CheckCanOpenAppStatic(packageName, appleUrl));

    /// <summary>Opens the app; true when it opened.</summary>
    public static bool OpenJumpAppActionStatic(string packageName, string appleUrl) =>
        SdkRoute.Get(s => s.OpenJumpAppActionStatic(packageName, appleUrl), () => SDKToolAndroid.OpenJumpAppActionStatic(packageName, appleUrl));

    /// <summary>What the app that opened this one handed over.</summary>
    public static string? GetOpenAppUserInfoStatic() => SdkRoute.OtherOnly(static s => s.GetOpenAppUserInfoStatic());

    // Native pages and switches

    /// <summary>The native "quit?" dialog; quitting from it ends the app.</summary>
    public static void ShowExitDialog() => SdkRoute.Do(static s => s.ShowExitDialog(), SDKToolAndroid.ShowExitDialog);

    /// <summary>True keeps the native side from handling the back key.</summary>
    public static void SetForbiddenBackPressStatic(bool forbidden) =>
        SdkRoute.Do(s => s.SetForbiddenBackPressStatic(forbidden), () => SDKToolAndroid.SetForbiddenBackPressStatic(forbidden));

    /// <summary>Whether the privacy policy and the terms are offered.</summary>
    public static bool IsShowPolicy() => SdkRoute.Get(static s => s.IsShowPolicy(), SDKToolAndroid.IsShowPolicy);

    public static void GotoPrivacyPolicyStatic() => SdkRoute.Do(static s => s.GotoPrivacyPolicyStatic(), SDKToolAndroid.GotoPrivacyPolicyStatic);

    public static void GotoTermsServiceStatic() => SdkRoute.Do(static s => s.GotoTermsServiceStatic(), SDKToolAndroid.GotoTermsServiceStatic);

    public static bool IsShowRealNameRegistration() => SdkRoute.Get(static s => s.IsShowRealNameRegistration(), SDKToolAndroid.IsShowRealNameRegistration);

    public static bool IsShowContactInformation() => SdkRoute.Get(static s => s.IsShowContactInformation(), SDKToolAndroid.IsShowContactInformation);

    public static bool IsShowMoreSettingStatic() => SdkRoute.Get(static s => s.IsShowMoreSettingStatic(), SDKToolAndroid.IsShowMoreSettingStatic);

    public static void StartSettingStatic(string pageTitle) => SdkRoute.Do(s => s.StartSettingStatic(pageTitle), () => SDKToolAndroid.StartSettingStatic(pageTitle));

    /// <summary>The more-settings page; a simplified-Chinese phone titles an untitled page "更多设置".</summary>
    public static void StartSettingStatic_M(string pageTitle) =>
        StartSettingStatic(LangModule.IsChinaPhone && string.IsNullOrEmpty(pageTitle) ? MoreSettingsTitle : pageTitle);

    /// <summary>The publication-number page's type; 0 shows the page.</summary>
    public static int GetGameBanHaoType() => SdkRoute.Get(static s => s.GetGameBanHaoType(), SDKToolAndroid.GetGameBanHaoType);

    public static void ShowGameBanHao() => SdkRoute.Do(static s => s.ShowGameBanHao(), SDKToolAndroid.ShowGameBanHao);

    /// <summary>The age-rating notice's text.</summary>
    public static string? GetShiLingTiShiStatic() => SdkRoute.Get(static s => s.GetShiLingTiShiStatic(), SDKToolAndroid.GetShiLingTiShiStatic);

    public static bool CanShowOppoGameCenterStatic()
    {
        var show = SdkRoute.Get(static s => s.CanShowOppoGameCenterStatic(), SDKToolAndroid.CanShowOppoGameCenterStatic);
        CLog.SDKLog("调用代理层canShowOppoGameCenterStatic: 结果为:[" + Util.ValueText(show) + "]");
        return show;
    }

    public static void OpenOppoGameCenterStatic() => SdkRoute.Do(static s => s.OpenOppoGameCenterStatic(), SDKToolAndroid.OpenOppoGameCenterStatic);

    // Photo, camera and files

    public static void ShowPhotoCameraAuthorizationStatic(int ptype) =>
        SdkRoute.Do(s => s.ShowPhotoCameraAuthorizationStatic(ptype), () => SDKToolAndroid.ShowPhotoCameraAuthorizationStatic(ptype));

    /// <summary>Asks for the photo or camera permission; (type, result) goes to <paramref name="Result"/>, which replaces the earlier caller.</summary>
    public void ShowPhotoCameraAuthorizationStatic_Override(int type, Action<int, int> Result)
    {
        ShowPhotoCameraAuthorizationCallback = Result;
        ShowPhotoCameraAuthorizationStatic(type);
    }

    /// <summary>The permission answer; texts that are no whole numbers read as 0, and an answer that is no JSON object calls nothing.</summary>
    public void showPhotoCameraAuthorizationCallback(string? data)
    {
        if (Util.DataParse(data) is not { } map)
        {
            return;
        }
        var type = map.GetText("type");
        var result = map.GetText("result");
        EngineLog.Info("解析相机/相册权限申请回调：videoFlag[" + type + "] result[" + result + "] ");
        ShowPhotoCameraAuthorizationCallback?.Invoke(ReadInt(type), ReadInt(result));
    }

    public static int GetPhotoCameraAuthorizationStateStatic(int ptype) =>
        SdkRoute.Get(s => s.GetPhotoCameraAuthorizationStateStatic(ptype), () => SDKToolAndroid.GetPhotoCameraAuthorizationStateStatic(ptype));

    public static void FileSelectorStatic(string fileFormat) => SdkRoute.Do(s => s.FileSelectorStatic(fileFormat), () => SDKToolAndroid.FileSelectorStatic(fileFormat));

    /// <summary>The native file picker; the chosen path goes to <paramref name="callBack"/>, which replaces the earlier caller.</summary>
    public void FileSelector(string fileFormat, Action<string> callBack)
    {
        fileSelectorCallBack = callBack;
        FileSelectorStatic(fileFormat);
    }

    /// <summary>The picked file; an answer that is no JSON object calls nothing.</summary>
    public void serverFileSelectorCallBack(string? data)
    {
        CLog.SDKLog("serverFileSelectorCallBack：" + data);
        if (Util.DataParse(data) is { } map)
        {
            fileSelectorCallBack?.Invoke(map.GetText("path"));
        }
    }

    public static void Copy2SystemDCIM(string copyFile) => SdkRoute.Do(s => s.Copy2SystemDCIM(copyFile), () => SDKToolAndroid.Copy2SystemDCIM(copyFile));

    // App and device state, asset packs

    /// <summary>The app's run time as the native side counts it.</summary>
    public static int GetDurationTimeStatic() => SdkRoute.Get(static s => s.GetDurationTimeStatic(), SDKToolAndroid.GetDurationTimeStatic);

    /// <summary>Days since the first launch as the native side counts them.</summary>
    public static int GetDaysByFirstLaunch() => SdkRoute.Get(static s => s.GetDaysByFirstLaunch(), SDKToolAndroid.GetDaysByFirstLaunch);

    /// <summary>The network state; 0 means none.</summary>
    public static int GetNetworkingStateStatic() => SdkRoute.Get(static s => s.GetNetworkingStateStatic(), SDKToolAndroid.GetNetworkingStateStatic);

    public static string? GetNetworkTypeStatic() => SdkRoute.Get(static s => s.GetNetworkTypeStatic(), SDKToolAndroid.GetNetworkTypeStatic);

    /// <summary>The native information-page version; 2 means the native side shows its own public page instead of the game's notices.</summary>
    public static int GetAppInfoPageVersion() => SdkRoute.Get(static s => s.GetAppInfoPageVersion(), SDKToolAndroid.GetAppInfoPageVersion);

    /// <summary>The version installed before this one.</summary>
    public static string? GetPreviousVersion() => SdkRoute.Get(static s => s.GetPreviousVersion(), SDKToolAndroid.GetPreviousVersion);

    public static int GetKeyboardHeightStatic() => SdkRoute.Get(static s => s.GetKeyboardHeightStatic(), SDKToolAndroid.GetKeyboardHeightStatic);

    /// <summary>Whether the online parameters are those of this version.</summary>
    public static bool IsCurrentVersionOnlineParam() => SdkRoute.Get(static s => s.IsCurrentVersionOnlineParam(), SDKToolAndroid.IsCurrentVersionOnlineParam);

    public static bool OnlineResStatic() => SdkRoute.Get(static s => s.OnlineResStatic(), SDKToolAndroid.OnlineResStatic);

    /// <summary>Hands the player's properties (JSON text) to the native side, kept on the device when asked.</summary>
    public static void SetUserProperty(string jsonString, bool isSaveToLocal) =>
        SdkRoute.Do(s => s.SetUserProperty(jsonString, isSaveToLocal), () => SDKToolAndroid.SetUserProperty(jsonString, isSaveToLocal));

    public static void DownloadGoogleAsset(string moduleName) =>
        SdkRoute.Do(s => s.DownloadGoogleAsset(moduleName), () => SDKToolAndroid.DownloadGoogleAsset(moduleName));

    /// <summary>The folder of a store-delivered asset pack as the native side reports it; none (null) when empty.</summary>
    public static string? GetGoogleAssetPath(string moduleName) =>
        SdkRoute.Get(s => s.GetGoogleAssetPath(moduleName), () => SDKToolAndroid.GetGoogleAssetPath(moduleName)) is { Length: > 0 } path ? path : null;

    /// <summary>Asks another platform's SDK, when one is set, to clear its file cache, whatever the build and flags.</summary>
    public static void CleanAllFileCache()
    {
        CLog.GFLog("CleanAllFileCache清除缓存");
        VLQSDKManager.Instance.OtherPlatformSdk?.CleanAllFileCache();
    }

    /// <summary>Quits through the engine; never reaches an SDK.</summary>
    public static void AppQuit() => EngineApplication.Quit();
}
