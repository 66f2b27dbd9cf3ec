/*
 * Names one interstitial's ad unit; WXSdkHandler.CreateInterstitial takes an array.
 */
namespace GameFramework;

public sealed class WXCreateInterstitialAdParam
{
    public string? adUnitId;
}
