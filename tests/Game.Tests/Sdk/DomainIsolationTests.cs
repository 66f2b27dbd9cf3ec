/*
 * Tests how DomainIsolationMgr loads its JSON configuration from the built-in resources and
 * answers lookups for game, SDK and publisher domains. The Load helper writes a text into a
 * temporary folder, points BuiltinResources.Default at it and loads, after which the static
 * lookups answer from what was loaded. Failures appear as error log lines, which the Errors helper
 * collects. The resources are shared static state, so disposal puts the earlier ones back.
 */
using GameFramework.Tests.Core;
using Platform.Logging;
using Platform.Resources;

namespace GameFramework.Tests.Sdk;

public sealed class DomainIsolationTests : CoreFixture, IDisposable
{
    /// <summary>
    /// Key "g" appears in two game entries with a keyless one between them, so a lookup has to pass
    /// over the null key and look beyond the first match to find "pay". The "pay" and keyless
    /// entries leave out port and protocol.
    /// </summary>
    private const string Configuration = """
        {
          "group": "g1",
          "publish": { "keyword": "pw", "name": "Pelloway", "domain": "privacy.example" },
          "game": [
            { "game_key": "g", "domains": [
              { "biz": "default", "domain": "default.example", "port": 443, "protocol": "https" },
              { "biz": "login", "domain": "login.example", "port": 8443, "protocol": "https" } ] },
            { "game_key": null, "domains": [ { "biz": "default", "domain": "keyless.example" } ] },
            { "game_key": "g", "domains": [ { "biz": "pay", "domain": "pay.example" } ] }
          ],
          "sdk": { "adscfg": { "biz": "adscfg", "domain": "ads.example", "accelerate": "", "ip": "" } },
          "cdn": { "cdn_oss": { "cdn_key": "cdn_oss", "domain": "oss.example" } }
        }
        """;

    /// <summary>
    /// Taken when the fixture is created, before a test can replace the default, so that disposal
    /// can put it back.
    /// </summary>
    private readonly BuiltinResources _shipped = BuiltinResources.Default;
    private readonly string _folder = Directory.CreateTempSubdirectory("domain").FullName;

    /// <summary>
    /// The class names IDisposable again, so disposal through the interface arrives here instead of
    /// at the base class. The inherited Dispose is called last to do the fixture's own clean-up.
    /// </summary>
    void IDisposable.Dispose()
    {
        BuiltinResources.Default = _shipped;
        Directory.Delete(_folder, recursive: true);
        Dispose();
    }

    [Fact]
    public void The_shipped_configuration_answers_the_games_default_business()
    {
        DomainIsolationMgr.LoadDomainCongfig();

        Assert.Equal("api.pelloway.example", DomainIsolationMgr.GetGameDonmain(AppSetting.DefaultMineGameName, ""));
        Assert.Equal("privacy.pelloway.example", DomainIsolationMgr.GetPubliish());
    }

    /// <summary>
    /// Null and empty business both mean "default". "pay" is found in the second entry for "g".
    /// Names are case-sensitive, so "Login" finds nothing, and neither does the unknown game "h".
    /// </summary>
    [Theory]
    [InlineData("g", null, "default.example")]
    [InlineData("g", "", "default.example")]
    [InlineData("g", "login", "login.example")]
    [InlineData("g", "pay", "pay.example")]
    [InlineData("g", "Login", "")]
    [InlineData("h", "default", "")]
    public void A_game_domain_is_the_first_entry_of_its_business_across_the_games_of_that_key(string game, string? business, string expected)
    {
        Load(Configuration);

        Assert.Equal(expected, DomainIsolationMgr.GetGameDonmain(game, business));
        // A miss gives empty text and one error; a hit logs none.
        Assert.Equal(expected == "" ? 1 : 0, Errors().Count(e => e.Contains("]游戏对应[", StringComparison.Ordinal)));
    }

    [Fact]
    public void Sdk_domains_keep_their_order_and_a_missing_key_gives_empty_text_and_one_error()
    {
        Load(Configuration);

        Assert.Equal(["ads.example", ""], DomainIsolationMgr.GetSDKDomain(["adscfg", "rn"])!);
        // The enum overload must behave like the text one, with the member names serving as keys.
        Assert.Equal(["ads.example", ""], DomainIsolationMgr.GetSDKDomain([XYXSDKBiz.adscfg, XYXSDKBiz.rn])!);
        Assert.Equal(2, Errors().Count(e => e.EndsWith("未找到[rn]公共SDK对应域名", StringComparison.Ordinal)));
        // Each of the two lookups misses "rn" once; the total shows that finding "adscfg" logged
        // no error.
        Assert.Equal(2, Errors().Count);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    public void The_summary_writes_the_sdk_and_cdn_sections_only_at_level_0_or_below(int level, bool sections)
    {
        // The configuration is mapped and logged directly, without a load, so the load's own
        // summary cannot add to the lines counted.
        JsonMapper.ToObject<GameDonmainInfo>(Configuration)!.Log(level);

        Assert.Single(LinesContaining("游戏名称[g] 业务名称[login] 域名[login.example] 端口[8443] 协议类型[https]"));
        Assert.Equal(sections ? 1 : 0, LinesContaining("游戏使用到如下[1]个公共SDK域名:").Count());
        Assert.Equal(sections ? 1 : 0, LinesContaining("CDNKey[cdn_oss] 域名[oss.example]").Count());
    }

    [Fact]
    public void A_load_logs_the_game_sections_only()
    {
        Load(Configuration);

        // The count of 2 belongs to the first "g" entry alone. Entries with the same key are not
        // merged in the summary, or it would read 3.
        Assert.Single(LinesContaining("游戏[g]使用到如下[2]个域名:"));
        Assert.Empty(LinesContaining("公共SDK域名"));
    }

    /// <summary>
    /// These fail in different ways: valid JSON that yields no object, a value of the wrong shape,
    /// and text that is no JSON. The outcome is the same: one load error, with the earlier
    /// configuration still in use.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{\"game\": 5}")]
    [InlineData("not json")]
    public void A_text_that_maps_to_no_configuration_fails_and_keeps_the_one_loaded_before(string text)
    {
        Load(Configuration);
        Load(text);

        Assert.Single(Errors(), e => e.StartsWith("域名文件加载异常:", StringComparison.Ordinal));
        Assert.Equal("login.example", DomainIsolationMgr.GetGameDonmain("g", "login"));
    }

    /// <summary>
    /// An empty object counts as a loaded configuration, so the publisher domain is empty text
    /// here, whereas it is null when nothing was loaded.
    /// </summary>
    [Fact]
    public void Missing_keys_keep_their_empty_start_values()
    {
        Load("{}");

        Assert.Equal("", DomainIsolationMgr.GetPubliish());
        Assert.Equal([""], DomainIsolationMgr.GetSDKDomain(["adscfg"])!);
    }

    [Fact]
    public void Without_a_configuration_the_lookups_log_an_error_and_answer_nothing()
    {
        // No file has been written to the folder in this test, so the load finds no configuration.
        BuiltinResources.Default = new BuiltinResources(_folder);
        DomainIsolationMgr.LoadDomainCongfig();

        Assert.Equal("", DomainIsolationMgr.GetGameDonmain("g", ""));
        Assert.Null(DomainIsolationMgr.GetSDKDomain(["adscfg"]));
        Assert.Null(DomainIsolationMgr.GetPubliish());
        // One error comes from the load and one from each of the three lookups. The game lookup
        // answers with empty text, while the other two give null.
        Assert.Equal(4, Errors().Count);
        Assert.Single(Errors(), e => e.StartsWith("域名文件加载异常:", StringComparison.Ordinal));
    }

    private void Load(string text)
    {
        File.WriteAllText(Path.Combine(_folder, DomainDefine.DomainFileName + ".json"), text);
        // The file is written first and a new resources object made for each load, so the manager
        // reads the new text.
        BuiltinResources.Default = new BuiltinResources(_folder);
        DomainIsolationMgr.LoadDomainCongfig();
    }

    private List<string> Errors() => Lines.Where(l => l.Severity == LogSeverity.Error).Select(l => l.Text).ToList();
}
