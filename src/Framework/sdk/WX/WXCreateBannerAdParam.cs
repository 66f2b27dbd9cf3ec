/*
 * Describes one banner; WXSdkHandler.CreateBanner takes an array of these.
 */
namespace GameFramework;

public sealed class WXCreateBannerAdParam
{
    public string? adUnitId;
    public int adIntervals;
    public int FixedHeight;
    public Style style;
}
