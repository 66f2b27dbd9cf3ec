using GameFramework.Tests.Core;
using Platform.NativeSdk;

namespace GameFramework.Tests.Sdk;

/// <summary>The domains, words, clock, gift codes and effect player against the desktop's stand-in.</summary>
public sealed class StandInDomainAndGiftTests : CoreFixture
{
    private const string Game = "Proj_Pelloway";

    private SDKToolManager Tools => SDKToolManager.Instance;

    [Fact]
    public void Release_domains_come_from_the_stand_ins_maps_and_what_they_lack_is_empty()
    {
        // Business domains are keyed "game|business" and the CDN domain by the configured overseas
        // key.
        NativeSdkStandIn.Settings = new NativeSdkSettings
        {
            BizDomains = new Dictionary<string, string> { [Game + "|login"] = "login.desk.example" },
            CdnDomains = new Dictionary<string, string> { [CdnSettings.Current.OverseasKey] = "cdn.desk.example" },
        };
        VLQSDKManager.InitSDK();
        Host.RunFrame();

        Assert.False(Tools.IsActiveD);
        Assert.Equal("login.desk.example", Tools.GetGameBizDomainStatic_Override(Game, DType.RD, "login"));
        // "pay" has no entry, so its domain is empty. The IP query answers from the same map as
        // the domain query, hence the host name in place of an address.
        Assert.Equal(("", "login.desk.example"), (SDKToolManager.GetGameBizDomainStatic(Game, "pay"), SDKToolManager.GetGameBizIpStatic(Game, "login")));
        Assert.Equal("cdn.desk.example", SDKToolManager.GetGameCDNDomainStatic_Override(CdnType.New));
        Assert.Single(LinesContaining("调用安卓getGameBizDomainStatic:: gamename[" + Game + "]businessName[login] 返回值为：[login.desk.example]"));
    }

    [Fact]
    public void An_authored_test_domain_mode_in_a_debug_build_asks_for_the_test_table()
    {
        // Has to be set before InitSDK, because the domain mode is taken from this online
        // parameter during start-up.
        NativeSdkStandIn.Settings = new NativeSdkSettings { OnlineParams = new Dictionary<string, string> { [SdkDefine.DParam] = "2" } };
        VLQSDKManager.InitSDK();
        Host.RunFrame();

        Assert.True(Tools.IsActiveD);
        Assert.Single(LinesContaining("准备加载域名配置"));
    }

    [Fact]
    public void Listed_words_are_masked_and_fail_the_content_check_whose_reply_arrives_as_text()
    {
        NativeSdkStandIn.Settings = new NativeSdkSettings { SensitiveWords = ["bad", ""] };
        var words = new List<string>();
        var verdicts = new List<bool>();

        // Each match becomes a single star whatever its length, also inside a longer word: "badly"
        // turns into "*ly". The empty entry in the list must match nothing, or "good news" would
        // fail below as well.
        Assert.Equal("a * word, *ly", SDKToolManager.CheckSensitiveWord_M("a bad word, badly"));
        Tools.CheckSensitiveWordByUrlStatic_M("so bad", words.Add);
        Tools.CheckThirdSensitiveInfo_M("bad news", r => verdicts.Add(r.IsOk), 1, "chat");
        Tools.CheckThirdSensitiveInfo_M("good news", r => verdicts.Add(r.IsOk), 1, "chat");
        Host.RunFrames(2);

        Assert.Equal(["so *"], words);
        Assert.Equal([false, true], verdicts);
        Assert.Empty(LinesContaining("解析checkThirdSensitiveInfoCallback回调数据异常："));
    }

    [Fact]
    public void The_servers_zone_runs_eight_hours_ahead_of_its_utc_clock()
    {
        var utc = SDKToolManager.GetServerTimeStatic();
        var zone = SDKToolManager.GetServerTimeByServerTimeZoneStatic();

        // The zone clock is read second, so time passing between the reads can only widen the gap;
        // 60 000 ms of slack allows for a slow machine.
        Assert.InRange(zone - utc, SDKToolManager.ServerTimeDifference, SDKToolManager.ServerTimeDifference + 60_000);
        Assert.InRange(SDKToolManager.GetServerTimeByServerTimeZone() - utc, 0, 60_000);
    }

    [Fact]
    public void A_handed_out_gift_code_verifies_and_any_other_is_invalid()
    {
        var heard = new List<string>();
        Tools.CDKActivityInfo += (c, list) => heard.Add("list " + c + " " + string.Join(',', list!.Select(a => a.id + ":" + a.name)));
        Tools.GenerateCdk += (c, m) => heard.Add("code " + c + " " + m);
        Tools.VerifyCdk += (c, info) => heard.Add("verify " + c + " " + info?.name + " " + info?.rewardType);
        Tools.OffCodeCdk += (c, m) => heard.Add("off " + c + " " + m);

        // Asked before any code has been handed out, so the same code that passes later is refused
        // here. The event then has null info, which leaves "verify 0" followed by two blanks.
        SDKToolManager.RedeemVerifyCodeStatic(StandInGiftCodes.Code);
        SDKToolManager.RedeemGetAllInfoStatic();
        SDKToolManager.RedeemGetCodeStatic("1");
        SDKToolManager.RedeemVerifyCodeStatic(StandInGiftCodes.Code);
        SDKToolManager.RedeemOffCodeStatic("1", StandInGiftCodes.Code);
        // All five replies are awaited together, and the expected list relies on their arriving in
        // the order of the requests.
        Host.RunFrames(2);

        Assert.Equal(["verify 0  ", "list 1 1:DesktopGift", "code 1 DESK-0001", "verify 1 DesktopGift 1", "off 1 ok"], heard);
    }

    [Fact]
    public void The_stand_ins_effect_player_leaves_every_sound_to_the_engine_and_keeps_the_volume_set()
    {
        // Both overloads return 0 as the effect id, and the volume starts at 1 until it is set.
        Assert.Equal((0, 0), (SDKToolManager.PlayEffect("a.ogg", false), SDKToolManager.PlayEffect("a.ogg", false, 1f, 0f, 1f)));
        Assert.Equal(1f, SDKToolManager.GetEffectsVolume());

        SDKToolManager.SetEffectsVolume(0.3f);

        Assert.Equal(0.3f, SDKToolManager.GetEffectsVolume());
    }
}
