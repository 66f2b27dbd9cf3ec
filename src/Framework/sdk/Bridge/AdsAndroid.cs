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

    /// <summary>1 a button was created, 2 it showed a ready video, 3 it was clicked.</summary>
    public static void TrackVideoStatic(int type) => AndroidBridge.Call(Channel, nameof(TrackVideoStatic), ("type", type));
}
