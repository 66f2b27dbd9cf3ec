/*
 * Describes one rewarded video; WXSdkHandler.CreateVideo takes an array.
 */
namespace GameFramework;

public sealed class WXCreateRewardedVideoAdParam
{
    public string? adUnitId;
    public bool multiton;
}
