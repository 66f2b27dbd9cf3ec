/*
 * Tests where SDKToolManager takes a domain from: the test-domain table or the native SDK for
 * business domains, and a CDN key chosen by country and type for downloads. FakeNativeSdk gives
 * scripted answers, while FakeTestDomains is registered as the ITestDomains service and counts
 * loads. StartTools scripts the build kind and the NetDType parameter before it starts the SDK and
 * runs a frame, because the mode is settled during start-up. Tests then compare the answer, the
 * native calls and the log.
 */
using GameFramework.Tests.Core;
using GameFramework.Tests.Support;
using Platform.Logging;
using Platform.Scene;

namespace GameFramework.Tests.Sdk;

public sealed class DomainLookupTests : CoreFixture
{
    private const string Game = "Pello";
    private const string NativeHost = "native.example";

    private readonly FakeNativeSdk _native = new();
    private readonly FakeTestDomains _table = new();

    /// <summary>
    /// The table is registered before a test starts the tools, so start-up finds this fake when it
    /// decides whether to load.
    /// </summary>
    public DomainLookupTests() => WorldServices.Current.Set<ITestDomains>(_table);

    private SDKToolManager Tools => SDKToolManager.Instance;

    /// <summary>
    /// "2" and "3" switch a debug build to the table, while "1" and empty text do not. A release
    /// build asked for "2" stays on normal domains and gives one toast and one report; with "1" it
    /// gives neither.
    /// </summary>
    [Theory]
    // debug build, "NetDType", test-domain mode, illegal-mode toasts and reports
    [InlineData(false, "1", false, 0)]
    [InlineData(true, "", false, 0)]
    [InlineData(true, "1", false, 0)]
    [InlineData(true, "2", true, 0)]
    [InlineData(true, "3", true, 0)]
    [InlineData(false, "2", false, 1)]
    public void Only_a_debug_build_asked_for_test_domains_switches_to_the_table(bool debugBuild, string netDType, bool active, int illegal)
    {
        StartTools(debugBuild, netDType);

        Assert.Equal(active, Tools.IsActiveD);
        // The table is loaded only when the mode is active, and then once.
        Assert.Equal(active ? 1 : 0, _table.Loads);
        Assert.Equal(active ? 1 : 0, LinesContaining("准备加载域名配置").Count());
        Assert.Equal(illegal, ToastsShown().Count(t => t == SDKToolManager.IllegalDomainModeToast));
        Assert.Equal(illegal, ReportManager.Instance.SentEvents.Count(e => e.Json.Contains("GetDomain_illegal", StringComparison.Ordinal)));
    }

    /// <summary>
    /// RD goes to the native SDK whether or not the table is active. TD and RTD read the table only
    /// while it is active; otherwise they give empty text and a hint in the log. An unknown mode
    /// such as 7 gives empty text without a native call or a hint.
    /// </summary>
    [Theory]
    // "NetDType", mode, answer, native calls, hints
    [InlineData("2", DType.TD, "https://td-new", 0, 0)]
    [InlineData("2", DType.RTD, "https://rd-new", 0, 0)]
    [InlineData("2", DType.RD, NativeHost, 1, 0)]
    [InlineData("2", (DType)7, "", 0, 0)]
    [InlineData("1", DType.TD, "", 0, 1)]
    [InlineData("1", DType.RTD, "", 0, 1)]
    [InlineData("1", DType.RD, NativeHost, 1, 0)]
    public void A_business_domain_comes_from_the_native_sdk_or_the_tables_last_matching_row(string netDType, DType mode, string expected, int nativeCalls, int hints)
    {
        // Two rows match "login" with different addresses, so the expected "new" values show that
        // the later row wins. The "pay" row between them must be passed over.
        _table.Rows.Datas.AddRange([Row("login", "https://td-old", "https://rd-old"), Row("pay", "https://td-pay", "https://rd-pay"), Row("login", "https://td-new", "https://rd-new")]);
        _native.Script("getGameBizDomainStatic", NativeHost);
        StartTools(debugBuild: true, netDType);

        Assert.Equal(expected, Tools.GetGameBizDomainStatic_Override(Game, mode, "login"));
        Assert.Equal(nativeCalls, _native.Calls.Count(c => c.Method == "getGameBizDomainStatic"));
        Assert.Equal(hints, LinesContaining("要获取测试域名，请打开[NetDType]在线参数").Count());
    }

    /// <summary>
    /// Country 0 settles the key before the type is looked at, so even the undefined type 5 gets
    /// the overseas one. For country 100 the type decides, and an undefined type gives null without
    /// asking the native SDK.
    /// </summary>
    [Theory]
    // locale country, CDN type, key asked (null: none)
    [InlineData(0, CdnType.Old, "cdn_overseas")]
    [InlineData(0, (CdnType)5, "cdn_overseas")]
    [InlineData(100, CdnType.Old, "cdn_oss")]
    [InlineData(100, CdnType.New, "cdn_mainland")]
    [InlineData(100, (CdnType)5, null)]
    public void A_cdn_domain_is_asked_by_country_then_by_type(int country, CdnType type, string? key)
    {
        _native.Script("getLocaleCountryCode", country);
        _native.Script("getGameCDNDomainStatic", "cdn.example");

        var domain = SDKToolManager.GetGameCDNDomainStatic_Override(type);

        Assert.Equal(key is null ? null : "cdn.example", domain);
        Assert.Equal(key is null ? [] : [key], _native.Calls.Where(c => c.Method == "getGameCDNDomainStatic").Select(c => (string)c.Args[0]!));
    }

    /// <summary>
    /// The stage is "Test" for a debug build and "Release" otherwise. An undefined team such as 9
    /// falls back to the team3 folder.
    /// </summary>
    [Theory]
    [InlineData(TeamType.Team5, false, "https://cdn-cn.example/team5/Release/Proj_Pelloway/Android")]
    [InlineData(TeamType.Team4, true, "https://cdn-cn.example/team4/Test/Proj_Pelloway/Android")]
    [InlineData((TeamType)9, false, "https://cdn-cn.example/team3/Release/Proj_Pelloway/Android")]
    public void A_teams_cdn_address_joins_host_team_stage_game_and_platform(TeamType team, bool debugBuild, string expected)
    {
        _native.Script("getLocaleCountryCode", 100);
        _native.Script("getGameCDNDomainStatic", "https://cdn-cn.example");
        StartTools(debugBuild, netDType: "");
        AppSetting.MineGameName = "Proj_Pelloway";

        Assert.Equal(expected, SDKToolManager.GetGameNewCDNDomainByTeam(team));
        Assert.Single(LinesContaining("获取的CDN地址：" + expected));
    }

    /// <summary>
    /// A missing host ends the lookup with empty text and one error. The address line is not
    /// logged, since no address was built.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_cdn_without_a_host_gives_no_address_rather_than_one_starting_with_a_slash(string? host)
    {
        _native.Script("getGameCDNDomainStatic", host);

        Assert.Equal("", SDKToolManager.GetGameNewCDNDomainByTeam(TeamType.Team3));
        Assert.Single(Lines, l => l.Severity == LogSeverity.Error);
        Assert.Empty(LinesContaining("获取的CDN地址："));
    }

    /// <summary>
    /// The answers must be scripted before InitSDK, because start-up reads them. The frame
    /// afterwards lets the start-up work finish before a test looks at its effects.
    /// </summary>
    private void StartTools(bool debugBuild, string netDType)
    {
        _native.Script("isDebugVersion", debugBuild);
        _native.Script("getOnlineConfigParams", netDType);
        VLQSDKManager.InitSDK();
        Host.RunFrame();
    }

    private IEnumerable<string> ToastsShown() => _native.Calls.Where(c => c.Method == "showToast").Select(c => (string)c.Args[0]!);

    private static DomainConfig Row(string business, string test, string release) => new() { GN = Game, BN = business, TD = test, RD = release };

    private sealed class FakeTestDomains : ITestDomains
    {
        public DomainData Rows { get; } = new();

        public int Loads { get; private set; }

        /// <summary>
        /// Loading only counts; the rows come from the test itself, so a load cannot replace them.
        /// </summary>
        public void Load() => Loads++;

        /// <summary>
        /// Picking the row is left to DomainData, so the last-match rule tested above is its rule
        /// and not one written into this fake.
        /// </summary>
        public string Lookup(string gameKey, DType dType, string bizKey) => Rows.GetValue(gameKey, dType, bizKey);
    }
}
