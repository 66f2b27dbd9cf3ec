/*
 * Passes banner and interstitial requests to the Android bridge, Call for commands and Get for
 * answers. Method and argument names come from nameof, so renaming a method or parameter here also
 * changes the name the bridge is given.
 */
namespace GameFramework;

public static partial class AdsAndroid
{
    public static void ShowBannerStatic(int pos) => AndroidBridge.Call(Channel, nameof(ShowBannerStatic), (nameof(pos), pos));

    /// <summary>
    /// Shares its method name with the overload above; only the extra filterHighMemorySDK argument
    /// tells the two calls apart.
    /// </summary>
    public static void ShowBannerStatic(int pos, bool filterHighMemorySDK) =>
        AndroidBridge.Call(Channel, nameof(ShowBannerStatic), (nameof(pos), pos), (nameof(filterHighMemorySDK), filterHighMemorySDK));

    public static void HideBannerStatic() => AndroidBridge.Call(Channel, nameof(HideBannerStatic));

    public static float GetBannerSizeScale(int pos) => AndroidBridge.Get<float>(Channel, nameof(GetBannerSizeScale), (nameof(pos), pos));

    public static void ShowInterstitialStatic(string game) => AndroidBridge.Call(Channel, nameof(ShowInterstitialStatic), (nameof(game), game));

    /// <summary>
    /// Returns its bool directly from the bridge, unlike the showInterstitialResult receiver that
    /// AdsManager registers for the native side to call.
    /// </summary>
    public static bool ShowInterstitialResult(string game, string interName, string mtype) =>
        AndroidBridge.Get<bool>(Channel, nameof(ShowInterstitialResult), (nameof(game), game), (nameof(interName), interName), (nameof(mtype), mtype));

    public static bool IsInterstitialReadyStatic(string game, string mtype) =>
        AndroidBridge.Get<bool>(Channel, nameof(IsInterstitialReadyStatic), (nameof(game), game), (nameof(mtype), mtype));

    public static bool DelayShowBigAdsStatic() => AndroidBridge.Get<bool>(Channel, nameof(DelayShowBigAdsStatic));
}
