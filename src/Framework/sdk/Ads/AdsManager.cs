using Platform.NativeSdk;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The ads facade, added to the SDK manager's object when the SDK initialises: reward videos, banners and
/// interstitials, native feed adverts, the draw video and the remove-ads state, a file each. The native side's
/// answers to it arrive on the receivers it registers.
/// </summary>
public sealed partial class AdsManager : Component, INativeReceiver
{
    /// <summary>The ads manager, or null before the SDK's components exist.</summary>
    public static AdsManager? Instance => PersistentComponent.Find<AdsManager>();

    /// <summary>Names the game (and its mode) in advert reports and interstitial requests.</summary>
    public string GameName = "SDKTest";

    public void RegisterReceivers(NativeReceiverTable receivers)
    {
        receivers.Add(nameof(afterVideo), afterVideo);
        receivers.Add(nameof(setVideoButtonStatus), setVideoButtonStatus);
        receivers.Add(nameof(showInterstitialResult), showInterstitialResult);
        receivers.Add(nameof(showInterstitialClose), showInterstitialClose);
        receivers.Add(nameof(requestGameOverBigAdsCallback), requestGameOverBigAdsCallback);
    }

    protected override void OnCreated() => PersistentComponent.Keep(this);

    protected override void OnDestroyed() => PersistentComponent.Forget(this);
}
