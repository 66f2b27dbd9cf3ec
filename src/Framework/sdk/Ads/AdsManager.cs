using Platform.Scene;

namespace GameFramework;

/// <summary>The ads facade, added to the SDK manager's object when the SDK initialises. Without the SDK no video is ready.</summary>
public sealed class AdsManager : Component
{
    /// <summary>The ads manager, or null before the SDK's components exist.</summary>
    public static AdsManager? Instance => PersistentComponent.Find<AdsManager>();

    /// <summary>The native answer; the SDK bridge sets it when a video has loaded.</summary>
    internal static bool NativeVideoReady { get; set; }

    /// <summary>Names the game (and its mode) in advert reports.</summary>
    public string GameName = string.Empty;

    public static bool isVideoReady() => !AppSetting.IsIgnoreSDK && NativeVideoReady;

    /// <summary>The banner at the position, unless the player has bought the adverts away.</summary>
    public void ShowBanner(int pos, bool filterHighMemorySDK)
    {
        if (SdkRoute.Get(static s => s.GetRemoveAdsState(), AdsAndroid.GetRemoveAdsState) == 1)
        {
            return;
        }
        SdkRoute.Do(s => s.ShowBannerStatic(pos, filterHighMemorySDK), () => AdsAndroid.ShowBannerStatic(pos, filterHighMemorySDK));
    }

    public void HideBanner() => SdkRoute.Do(static s => s.HideBannerStatic(), AdsAndroid.HideBannerStatic);

    /// <summary>1 when the draw-video button may show.</summary>
    public static int GetDrawVideoButtonStatusStatic() =>
        SdkRoute.Get(static s => s.GetDrawVideoButtonStatusStatic(), AdsAndroid.GetDrawVideoButtonStatusStatic);

    public static void ShowDrawVideoStatic() => SdkRoute.Do(static s => s.ShowDrawVideoStatic(), AdsAndroid.ShowDrawVideoStatic);

    internal static void RestoreDefaults()
    {
        NativeVideoReady = false;
    }

    protected override void OnCreated() => PersistentComponent.Keep(this);

    protected override void OnDestroyed()
    {
        PersistentComponent.Forget(this);
    }
}
