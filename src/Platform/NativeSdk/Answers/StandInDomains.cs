namespace Platform.NativeSdk;

/// <summary>The stand-in's business and CDN domains: the authored maps, the empty text for what they do not hold.</summary>
internal static class StandInDomains
{
    /// <summary>The host under "game|business" in "bizDomains"; the business IP answers the same.</summary>
    public static string BizDomain(string gamename, string businessName) =>
        NativeSdkStandIn.Settings.BizDomains.GetValueOrDefault(gamename + "|" + businessName, string.Empty);

    /// <summary>The host under the CDN key in "cdnDomains".</summary>
    public static string CdnDomain(string key) => NativeSdkStandIn.Settings.CdnDomains.GetValueOrDefault(key, string.Empty);
}
