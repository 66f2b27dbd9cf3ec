namespace GameFramework;

/// <summary>Adverts through the native SDK. Only the readiness question exists so far; without the SDK no video is ready.</summary>
public static class AdsManager
{
    /// <summary>The native answer; the SDK bridge sets it when a video has loaded.</summary>
    internal static bool NativeVideoReady { get; set; }

    public static bool isVideoReady() => !AppSetting.IsIgnoreSDK && NativeVideoReady;

    internal static void ResetForTests() => NativeVideoReady = false;
}
