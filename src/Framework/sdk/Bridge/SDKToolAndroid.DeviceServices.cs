namespace GameFramework;

public static partial class SDKToolAndroid
{
    // Notifications

    public static void GameShowDelayNotify(string jsonStr) => AndroidBridge.Call(Channel, nameof(GameShowDelayNotify), (nameof(jsonStr), jsonStr));

    public static void GameClearLocalNotify(string notifyId) => AndroidBridge.Call(Channel, nameof(GameClearLocalNotify), (nameof(notifyId), notifyId));

    public static bool GameGetNotificationOpenState() => AndroidBridge.Get<bool>(Channel, nameof(GameGetNotificationOpenState));

    public static string GetGlobeIntent() => AndroidBridge.Get<string>(Channel, nameof(GetGlobeIntent));

    // Vibration and QR codes

    public static void VibrateStatic(long milliseconds, int shakeLevel) =>
        AndroidBridge.Call(Channel, nameof(VibrateStatic), (nameof(milliseconds), milliseconds), (nameof(shakeLevel), shakeLevel));

    public static string CreateQRcodeSyncStatic(string content, int widthPix, int heightPix, int padding) =>
        AndroidBridge.Get<string>(Channel, nameof(CreateQRcodeSyncStatic), QRcodeArguments(content, widthPix, heightPix, padding));

    public static void CreateQRcodeAsyncStatic(string content, int widthPix, int heightPix, int padding) =>
        AndroidBridge.Call(Channel, nameof(CreateQRcodeAsyncStatic), QRcodeArguments(content, widthPix, heightPix, padding));

    // Clipboard, links and other apps

    public static void CopyMsgToClipboard(string msg) => AndroidBridge.Call(Channel, nameof(CopyMsgToClipboard), (nameof(msg), msg));

    public static string GetClipboardMsg() => AndroidBridge.Get<string>(Channel, nameof(GetClipboardMsg));

    public static void OpenUrl(string url) => AndroidBridge.Call(Channel, nameof(OpenUrl), (nameof(url), url));

    public static void GotoAppStore(string packageName) => AndroidBridge.Call(Channel, nameof(GotoAppStore), (nameof(packageName), packageName));

    public static void OpenApp(int id) => AndroidBridge.Call(Channel, nameof(OpenApp), (nameof(id), id));

    public static bool IsAppInstalled(int id) => AndroidBridge.Get<bool>(Channel, nameof(IsAppInstalled), (nameof(id), id));

    public static bool CheckCanOpenAppStatic(string packageName, string appleUrl) =>
        AndroidBridge.Get<bool>(Channel, nameof(CheckCanOpenAppStatic), (nameof(packageName), packageName), (nameof(appleUrl), appleUrl));

    public static bool OpenJumpAppActionStatic(string packageName, string appleUrl) =>
        AndroidBridge.Get<bool>(Channel, nameof(OpenJumpAppActionStatic), (nameof(packageName), packageName), (nameof(appleUrl), appleUrl));

    // Native pages and switches

    public static void ShowExitDialog() => AndroidBridge.Call(Channel, nameof(ShowExitDialog));

    public static void SetForbiddenBackPressStatic(bool forbidden) =>
        AndroidBridge.Call(Channel, nameof(SetForbiddenBackPressStatic), (nameof(forbidden), forbidden));

    public static bool IsShowPolicy() => AndroidBridge.Get<bool>(Channel, nameof(IsShowPolicy));

    public static void GotoPrivacyPolicyStatic() => AndroidBridge.Call(Channel, nameof(GotoPrivacyPolicyStatic));

    public static void GotoTermsServiceStatic() => AndroidBridge.Call(Channel, nameof(GotoTermsServiceStatic));

    public static bool IsShowRealNameRegistration() => AndroidBridge.Get<bool>(Channel, nameof(IsShowRealNameRegistration));

    public static bool IsShowContactInformation() => AndroidBridge.Get<bool>(Channel, nameof(IsShowContactInformation));

    public static bool IsShowMoreSettingStatic() => AndroidBridge.Get<bool>(Channel, nameof(IsShowMoreSettingStatic));

    public static void StartSettingStatic(string pageTitle) => AndroidBridge.Call(Channel, nameof(StartSettingStatic), (nameof(pageTitle), pageTitle));

    public static int GetGameBanHaoType() => AndroidBridge.Get<int>(Channel, nameof(GetGameBanHaoType));

    public static void ShowGameBanHao() => AndroidBridge.Call(Channel, nameof(ShowGameBanHao));

    public static string GetShiLingTiShiStatic() => AndroidBridge.Get<string>(Channel, nameof(GetShiLingTiShiStatic));

    public static bool CanShowOppoGameCenterStatic() => AndroidBridge.Get<bool>(Channel, nameof(CanShowOppoGameCenterStatic));

    public static void OpenOppoGameCenterStatic() => AndroidBridge.Call(Channel, nameof(OpenOppoGameCenterStatic));

    // Photo, camera and files

    public static void ShowPhotoCameraAuthorizationStatic(int ptype) =>
        AndroidBridge.Call(Channel, nameof(ShowPhotoCameraAuthorizationStatic), (nameof(ptype), ptype));

    public static int GetPhotoCameraAuthorizationStateStatic(int ptype) =>
        AndroidBridge.Get<int>(Channel, nameof(GetPhotoCameraAuthorizationStateStatic), (nameof(ptype), ptype));

    public static void FileSelectorStatic(string fileFormat) => AndroidBridge.Call(Channel, nameof(FileSelectorStatic), (nameof(fileFormat), fileFormat));

    public static void Copy2SystemDCIM(string copyFile) => AndroidBridge.Call(Channel, nameof(Copy2SystemDCIM), (nameof(copyFile), copyFile));

    // App and device state, asset packs

    /// <summary>Asked every frame by the advert and rating rules, so it writes no trace line.</summary>
    public static int GetDurationTimeStatic() => AndroidBridge.GetUntraced<int>(nameof(GetDurationTimeStatic));

    public static int GetDaysByFirstLaunch() => AndroidBridge.Get<int>(Channel, nameof(GetDaysByFirstLaunch));

    public static int GetNetworkingStateStatic() => AndroidBridge.Get<int>(Channel, nameof(GetNetworkingStateStatic));

    public static string GetNetworkTypeStatic() => AndroidBridge.Get<string>(Channel, nameof(GetNetworkTypeStatic));

    public static int GetAppInfoPageVersion() => AndroidBridge.Get<int>(Channel, nameof(GetAppInfoPageVersion));

    public static string GetPreviousVersion() => AndroidBridge.Get<string>(Channel, nameof(GetPreviousVersion));

    public static int GetKeyboardHeightStatic() => AndroidBridge.Get<int>(Channel, nameof(GetKeyboardHeightStatic));

    public static bool IsCurrentVersionOnlineParam() => AndroidBridge.Get<bool>(Channel, nameof(IsCurrentVersionOnlineParam));

    public static bool OnlineResStatic() => AndroidBridge.Get<bool>(Channel, nameof(OnlineResStatic));

    public static void SetUserProperty(string jsonString, bool isSaveToLocal) =>
        AndroidBridge.Call(Channel, nameof(SetUserProperty), (nameof(jsonString), jsonString), (nameof(isSaveToLocal), isSaveToLocal));

    public static void DownloadGoogleAsset(string moduleName) =>
        AndroidBridge.Call(Channel, nameof(DownloadGoogleAsset), (nameof(moduleName), moduleName));

    public static string GetGoogleAssetPath(string moduleName) =>
        AndroidBridge.Get<string>(Channel, nameof(GetGoogleAssetPath), (nameof(moduleName), moduleName));

    private static (string Name, object? Value)[] QRcodeArguments(string content, int widthPix, int heightPix, int padding) =>
        [(nameof(content), content), (nameof(widthPix), widthPix), (nameof(heightPix), heightPix), (nameof(padding), padding)];
}
