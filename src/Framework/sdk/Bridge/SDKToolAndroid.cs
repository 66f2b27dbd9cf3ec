/*
 * Forwards tool operations to AndroidBridge as the SDK channel, the method's own name and a (name,
 * value) pair per argument. The names come from nameof, so renaming a method or parameter here
 * also changes the text sent to the bridge. Methods using Get hand back a bool or int; those using
 * Call return nothing. IsIgnoreSDK is not checked here; SdkRoute does that before running an
 * Android delegate.
 */
namespace GameFramework;

/// <summary>The tools facade's bridge calls: the build and test switches and the game hall; trace lines on the SDK channel.</summary>
public static partial class SDKToolAndroid
{
    private const LogTAG Channel = LogTAG.SDK;

    public static void ShowToast(string msg) => AndroidBridge.Call(Channel, nameof(ShowToast), (nameof(msg), msg));

    public static bool IsDebugVersion() => AndroidBridge.Get<bool>(Channel, nameof(IsDebugVersion));

    public static void CheckTestModeStatic() => AndroidBridge.Call(Channel, nameof(CheckTestModeStatic));

    public static bool IsSupportLogStatic() => AndroidBridge.Get<bool>(Channel, nameof(IsSupportLogStatic));

    public static bool IsUITestStatic() => AndroidBridge.Get<bool>(Channel, nameof(IsUITestStatic));

    public static void SetAppDebugStatic(int debug) => AndroidBridge.Call(Channel, nameof(SetAppDebugStatic), (nameof(debug), debug));

    public static int GetAppDebugStatic(int debugLevel) => AndroidBridge.Get<int>(Channel, nameof(GetAppDebugStatic), (nameof(debugLevel), debugLevel));

    public static int GetGameHomePageEngineStatic() => AndroidBridge.Get<int>(Channel, nameof(GetGameHomePageEngineStatic));

    public static void NotifyGameStart() => AndroidBridge.Call(Channel, nameof(NotifyGameStart));

    /// <summary>
    /// With gameType 3 and gameName "x" the bridge receives ("gameType", 3), then ("gameName",
    /// "x").
    /// </summary>
    public static void ShowUnionGameStatic(int gameType, string gameName) =>
        AndroidBridge.Call(Channel, nameof(ShowUnionGameStatic), (nameof(gameType), gameType), (nameof(gameName), gameName));

    public static void GoUnionGameHomeStatic() => AndroidBridge.Call(Channel, nameof(GoUnionGameHomeStatic));
}
