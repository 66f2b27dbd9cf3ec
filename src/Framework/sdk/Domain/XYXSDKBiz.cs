namespace GameFramework;

/// <summary>The shared SDK businesses, each looked up by its name.</summary>
public enum XYXSDKBiz
{
    adscfg,
    Event,
    remotecfg,
    rn,
    feedback,
    codeman,
    bestword,
    bvcfg,
    datatrack,
    announcement,
    utils,
    utils4,
    adsreport,
}
