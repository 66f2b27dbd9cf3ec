namespace GameFramework;

// Business and CDN domains, with the test-domain mode an online parameter turns on.
public sealed partial class SDKToolManager
{
    public const string IllegalDomainModeToast = "错误!，非法的域名获取模式";

    /// <summary>The locale country code of mainland China.</summary>
    public const int MainlandCountryCode = 100;

    /// <summary>The "NetDType" value that keeps the release domains.</summary>
    private const string ReleaseDomainMode = "1";

    /// <summary>
    /// Reads "NetDType" once, as the component starts: a value other than empty or "1" asks for test domains. A debug
    /// build then loads the framework's test-domain table; a release build has no right to test domains, so it says so
    /// (toast and report) and keeps its release ones.
    /// </summary>
    public void InitConfig()
    {
        var mode = AppInfoManager.GetOnlineConfigParams(SdkDefine.DParam);
        if (string.IsNullOrEmpty(mode) || mode == ReleaseDomainMode)
        {
            return;
        }
        if (!IsDebugVer)
        {
            ShowToast(IllegalDomainModeToast);
            ReportManager.Instance.ReportGetDType();
            return;
        }
        IsActiveD = true;
        CLog.SDKLog("准备加载域名配置");
        Provided.Get<ITestDomains>().Load();
    }

    public static string? GetGameBizDomainStatic(string gamename, string businessName) =>
        SdkRoute.Get(s => s.GetGameBizDomainStatic(gamename, businessName), () => SDKToolAndroid.GetGameBizDomainStatic(gamename, businessName));

    public static string? GetGameBizIpStatic(string gamename, string businessName) =>
        SdkRoute.Get(s => s.GetGameBizIpStatic(gamename, businessName), () => SDKToolAndroid.GetGameBizIpStatic(gamename, businessName));

    public static string? GetGameCDNDomainStatic(string key) =>
        SdkRoute.Get(s => s.GetGameCDNDomainStatic(key), () => SDKToolAndroid.GetGameCDNDomainStatic(key));

    /// <summary>The business domain by mode: <see cref="DType.RD"/> from the native SDK, the others from the test table
    /// while the test-domain mode is on; otherwise a hint and "".</summary>
    public string? GetGameBizDomainStatic_Override(string gamename, DType dType, string businessName)
    {
        if (dType == DType.RD)
        {
            return GetGameBizDomainStatic(gamename, businessName);
        }
        if (IsActiveD)
        {
            return Provided.Get<ITestDomains>().Lookup(gamename, dType, businessName);
        }
        CLog.SDKLog("要获取测试域名，请打开[NetDType]在线参数");
        return string.Empty;
    }

    /// <summary>Outside the mainland always the overseas CDN; on the mainland the old or the current one, and null
    /// for any other type.</summary>
    public static string? GetGameCDNDomainStatic_Override(CdnType cdnType)
    {
        var keys = CdnSettings.Current;
        if (AppInfoManager.GetLocaleCountryCode() != MainlandCountryCode)
        {
            return GetGameCDNDomainStatic(keys.OverseasKey);
        }
        return cdnType switch
        {
            CdnType.Old => GetGameCDNDomainStatic(keys.OldKey),
            CdnType.New => GetGameCDNDomainStatic(keys.NewKey),
            _ => null,
        };
    }

    /// <summary>"base/team/Release|Test/game/platform" on the current CDN; "" (and an error) when the CDN has no
    /// host, so no caller takes a path starting with "/" for an address.</summary>
    public static string GetGameNewCDNDomainByTeam(TeamType teamType)
    {
        var host = GetGameCDNDomainStatic_Override(CdnType.New);
        if (string.IsNullOrEmpty(host))
        {
            CLog.Error("获取CDN地址失败：CDN域名为空");
            return string.Empty;
        }
        var stage = GlobalData.IsReleaseVersion ? "Release" : "Test";
        var address = string.Join('/', host, CdnSettings.Current.FolderOf(teamType), stage, AppSetting.MineGameName, AppSetting.PlatformName);
        CLog.SDKLog("获取的CDN地址：" + address);
        return address;
    }
}
