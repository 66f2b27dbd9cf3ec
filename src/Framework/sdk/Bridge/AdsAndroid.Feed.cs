/*
 * Passes feed advert, draw video and remove-ads requests to the Android bridge, all on the Ads
 * channel. Get returns the bridge's answer to the caller, while Call returns nothing, so the
 * outcome of a command has to be learned another way. Names come from nameof, so a renamed method
 * or parameter reaches the bridge under its new name.
 */
namespace GameFramework;

public static partial class AdsAndroid
{
    public static int GetAdsStatusStatic(int scene, int id) =>
        AndroidBridge.Get<int>(Channel, nameof(GetAdsStatusStatic), (nameof(scene), scene), (nameof(id), id));

    /// <summary>
    /// The rectangles and colours go over as plain int arrays, with no check of length or null
    /// here, so the caller must supply them in the form the native side reads.
    /// </summary>
    public static int ShowAdsStatic(int scene, int id, int[] rootRect, int[] pictureRect, int[] footerRect, int[] titleColor, int[] actionBackgroundColor, int[] actionColor) =>
        AndroidBridge.Get<int>(Channel, nameof(ShowAdsStatic), (nameof(scene), scene), (nameof(id), id), (nameof(rootRect), rootRect),
            (nameof(pictureRect), pictureRect), (nameof(footerRect), footerRect), (nameof(titleColor), titleColor),
            (nameof(actionBackgroundColor), actionBackgroundColor), (nameof(actionColor), actionColor));

    public static void RemoveAdsWidgetStatic(int index) => AndroidBridge.Call(Channel, nameof(RemoveAdsWidgetStatic), (nameof(index), index));

    public static void SetAdsVisibleStatic(int index, bool visible) =>
        AndroidBridge.Call(Channel, nameof(SetAdsVisibleStatic), (nameof(index), index), (nameof(visible), visible));

    /// <summary>
    /// Gives no result here; AdsManager registers requestGameOverBigAdsCallback to receive the
    /// native side's answer.
    /// </summary>
    public static void RequestGameOverBigAdsStatic() => AndroidBridge.Call(Channel, nameof(RequestGameOverBigAdsStatic));

    public static int GetDrawVideoButtonStatusStatic() => AndroidBridge.Get<int>(Channel, nameof(GetDrawVideoButtonStatusStatic));

    public static void ShowDrawVideoStatic() => AndroidBridge.Call(Channel, nameof(ShowDrawVideoStatic));

    /// <summary>1 when the player has bought the adverts away.</summary>
    public static int GetRemoveAdsState() => AndroidBridge.Get<int>(Channel, nameof(GetRemoveAdsState));

    public static bool IsOpenRemoveAds() => AndroidBridge.Get<bool>(Channel, nameof(IsOpenRemoveAds));

    /// <summary>
    /// Returns nothing, so the state has to be read afterwards with GetRemoveAdsState.
    /// </summary>
    public static void SetRemoveAdsStatic() => AndroidBridge.Call(Channel, nameof(SetRemoveAdsStatic));

    public static void SetRestoreAdsStatic() => AndroidBridge.Call(Channel, nameof(SetRestoreAdsStatic));
}
