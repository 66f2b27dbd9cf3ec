using System.Globalization;

namespace GameFramework;

/// <summary>The adverts facade's bridge calls; trace lines on the Ads channel.</summary>
public static class AdsAndroid
{
    private const LogTAG Channel = LogTAG.Ads;

    public static void ShowBannerStatic(int pos, bool filterHighMemorySDK) =>
        AndroidBridge.Call(Channel, nameof(ShowBannerStatic), ("pos", pos), ("filterHighMemorySDK", filterHighMemorySDK));

    /// <summary>1 when the player has bought the adverts away.</summary>
    public static int GetRemoveAdsState() => AndroidBridge.Get<int>(Channel, nameof(GetRemoveAdsState));

    public static void HideBannerStatic() => AndroidBridge.Call(Channel, nameof(HideBannerStatic));

    public static int GetDrawVideoButtonStatusStatic() => AndroidBridge.Get<int>(Channel, nameof(GetDrawVideoButtonStatusStatic));

    public static void ShowDrawVideoStatic() => AndroidBridge.Call(Channel, nameof(ShowDrawVideoStatic));

    public static bool IsShowVideoStatic() => AndroidBridge.Get<bool>(Channel, nameof(IsShowVideoStatic));

    public static bool IsVideoReadyStatic() => AndroidBridge.Get<bool>(Channel, nameof(IsVideoReadyStatic));

    /// <summary>The device log has two blanks after the colon on this call alone.</summary>
    public static void ShowVideoStatic(int flag) =>
        AndroidBridge.CallTraced(Channel, nameof(ShowVideoStatic), string.Format(CultureInfo.InvariantCulture, "调用安卓showVideoStatic:  flag[{0}]", flag), ("flag", flag));

    public static void RequestVideoStatic(int flag) => AndroidBridge.Call(Channel, nameof(RequestVideoStatic), ("flag", flag));

    public static bool IsCustomVideoReadyStatic(int flag) => AndroidBridge.Get<bool>(Channel, nameof(IsCustomVideoReadyStatic), ("flag", flag));

    public static int GetVideoStatus() => AndroidBridge.Get<int>(Channel, nameof(GetVideoStatus));
}
