namespace GameFramework;

/// <summary>The tools facade's bridge calls; trace lines on the SDK channel.</summary>
public static class SDKToolAndroid
{
    private const LogTAG Channel = LogTAG.SDK;

    public static bool IsDebugVersion() => AndroidBridge.Get<bool>(Channel, nameof(IsDebugVersion));

    public static bool IsSupportLogStatic() => AndroidBridge.Get<bool>(Channel, nameof(IsSupportLogStatic));

    public static int GetDaysByFirstLaunch() => AndroidBridge.Get<int>(Channel, nameof(GetDaysByFirstLaunch));

    public static int GetAppInfoPageVersion() => AndroidBridge.Get<int>(Channel, nameof(GetAppInfoPageVersion));

    public static int GetGameHomePageEngineStatic() => AndroidBridge.Get<int>(Channel, nameof(GetGameHomePageEngineStatic));

    public static string GetGoogleAssetPath(string moduleName) =>
        AndroidBridge.Get<string>(Channel, nameof(GetGoogleAssetPath), (nameof(moduleName), moduleName));

    public static void DownloadGoogleAsset(string moduleName) =>
        AndroidBridge.Call(Channel, nameof(DownloadGoogleAsset), (nameof(moduleName), moduleName));

    public static void NotifyGameStart() => AndroidBridge.Call(Channel, nameof(NotifyGameStart));

    public static void End() => AndroidBridge.Call(Channel, nameof(End));

    public static void PreloadEffect(string path) => AndroidBridge.Call(Channel, nameof(PreloadEffect), (nameof(path), path));

    public static int PlayEffect(string path, bool isLoop, float pitch, float pan, float gain) =>
        AndroidBridge.Get<int>(Channel, nameof(PlayEffect), (nameof(path), path), (nameof(isLoop), isLoop), (nameof(pitch), pitch), (nameof(pan), pan), (nameof(gain), gain));

    public static void StopEffect(int soundId) => AndroidBridge.Call(Channel, nameof(StopEffect), (nameof(soundId), soundId));

    public static void SetEffectsVolume(float volume) => AndroidBridge.Call(Channel, nameof(SetEffectsVolume), (nameof(volume), volume));

    public static void ShowToast(string msg) => AndroidBridge.Call(Channel, nameof(ShowToast), (nameof(msg), msg));

    public static void ShowExitDialog() => AndroidBridge.Call(Channel, nameof(ShowExitDialog));

    public static void GoUnionGameHomeStatic() => AndroidBridge.Call(Channel, nameof(GoUnionGameHomeStatic));

    public static void ShowUnionGameStatic(int gameType, string gameName) =>
        AndroidBridge.Call(Channel, nameof(ShowUnionGameStatic), (nameof(gameType), gameType), (nameof(gameName), gameName));

    public static int GetGameBanHaoType() => AndroidBridge.Get<int>(Channel, nameof(GetGameBanHaoType));

    public static void ShowGameBanHao() => AndroidBridge.Call(Channel, nameof(ShowGameBanHao));

    public static bool IsShowPolicy() => AndroidBridge.Get<bool>(Channel, nameof(IsShowPolicy));

    public static void GotoPrivacyPolicyStatic() => AndroidBridge.Call(Channel, nameof(GotoPrivacyPolicyStatic));

    public static void GotoTermsServiceStatic() => AndroidBridge.Call(Channel, nameof(GotoTermsServiceStatic));

    public static void OpenOppoGameCenterStatic() => AndroidBridge.Call(Channel, nameof(OpenOppoGameCenterStatic));
}
