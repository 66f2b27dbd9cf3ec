namespace GameFramework;

public static partial class SDKToolAndroid
{
    public static string GetGameBizDomainStatic(string gamename, string businessName) =>
        AndroidBridge.Get<string>(Channel, nameof(GetGameBizDomainStatic), (nameof(gamename), gamename), (nameof(businessName), businessName));

    public static string GetGameBizIpStatic(string gamename, string businessName) =>
        AndroidBridge.Get<string>(Channel, nameof(GetGameBizIpStatic), (nameof(gamename), gamename), (nameof(businessName), businessName));

    public static string GetGameCDNDomainStatic(string key) => AndroidBridge.Get<string>(Channel, nameof(GetGameCDNDomainStatic), (nameof(key), key));
}
