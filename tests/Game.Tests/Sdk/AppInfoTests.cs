/*
 * Checks what AppInfoManager makes of the native side's answers: channel parsing, cached details,
 * the country fallback, masked identifiers and the class each call goes to. A fake SDK supplies
 * scripted answers and records the calls, and the log lines of the fixture show what was traced.
 * Tests that use the manager's Instance call InitSDK first. The online country comes back as a
 * posted message, so it needs a frame to arrive.
 */
using GameFramework.Tests.Core;
using GameFramework.Tests.Support;
using Platform.NativeSdk;

namespace GameFramework.Tests.Sdk;

public sealed class AppInfoTests : CoreFixture
{
    private const string DeviceId = "0123456789abcdef0123456789abcdef";

    private readonly FakeNativeSdk _native;

    /// <summary>
    /// Creating the fake is enough to make the manager's calls land in it, so it must exist before
    /// a test makes one.
    /// </summary>
    public AppInfoTests() => _native = new FakeNativeSdk();

    /// <summary>
    /// vivo12 gives type 2 and number 12. In huawei_3 the remainder is not a plain number, so the
    /// number is 0. The channel word may stand anywhere, so xiaomi-oppo counts as oppo, type 1. An
    /// unknown word gives 0 and 0 quietly, whereas an empty channel is logged as well.
    /// </summary>
    [Theory]
    [InlineData("vivo12", 2, 12, false)]
    [InlineData("oppo", 1, 0, false)]
    [InlineData("huawei_3", 4, 0, false)]
    [InlineData("xiaomi-oppo", 1, 0, false)]
    [InlineData("honor", 0, 0, false)]
    [InlineData("", 0, 0, true)]
    public void The_first_channel_word_found_gives_the_type_and_the_rest_of_the_text_the_number(string channel, int type, int number, bool emptyLine)
    {
        _native.Script("getAppChannel", channel);

        Assert.Equal((type, number), AppInfoManager.GetAppChannel_Override());
        Assert.Equal(emptyLine ? 1 : 0, LinesContaining("AppInfo:APPChannel为空").Count());
    }

    [Theory]
    [InlineData("{\"chnlAzb\":\"a\",\"chnlAb\":\"b\",\"chnlFlag\":\"1\",\"chnlCountry\":\"CN\"}", "a", "CN")]
    [InlineData("not json", "", "")]
    public void The_channel_details_are_asked_once_and_kept_even_when_they_do_not_read(string answer, string azb, string country)
    {
        VLQSDKManager.InitSDK();
        _native.Script("getChannelInfoStatic", answer);

        var first = AppInfoManager.Instance.GetChannelInfoStatic_Override();
        // The answer is changed after the first read; a second native call would show up as
        // another object and the value later. An unreadable answer is kept in the same way, with
        // empty fields.
        _native.Script("getChannelInfoStatic", "{\"chnlAzb\":\"later\"}");

        Assert.Same(first, AppInfoManager.Instance.GetChannelInfoStatic_Override());
        Assert.Equal((azb, country), (first.chnlAzb, first.chnlCountry));
        Assert.Single(_native.Calls, c => c.Method == "getChannelInfoStatic");
    }

    /// <summary>
    /// An empty result, a missing one and broken JSON end alike: the device's own country, DE, is
    /// used and the fallback is logged.
    /// </summary>
    [Theory]
    [InlineData("{\"result\":\"CN\"}", "CN", false)]
    [InlineData("{\"result\":\"\"}", "DE", true)]
    [InlineData("{}", "DE", true)]
    [InlineData("not json", "DE", true)]
    public void An_empty_online_country_falls_back_to_the_devices_own_and_the_latest_caller_hears_it(string answer, string heard, bool fellBack)
    {
        VLQSDKManager.InitSDK();
        _native.Script("getOsCountryCode", "DE");
        var earlier = new List<string>();
        var latest = new List<string>();
        AppInfoManager.Instance.GetOnlineOsCountryCode_Override(earlier.Add);
        // The second request replaces the first callback rather than joining it, so the earlier
        // caller hears nothing. Both requests still reach the native side.
        AppInfoManager.Instance.GetOnlineOsCountryCode_Override(latest.Add);

        NativeMessages.Post(NativeSdkStandIn.AnswerObject, "OnlineIsoCountryCodeCallback", answer);
        Host.RunFrame();

        Assert.Equal([heard], latest);
        Assert.Empty(earlier);
        Assert.Equal(fellBack ? 1 : 0, LinesContaining("AppInfo:通过在线参数获取的设备地区为null，调用本地的：").Count());
        Assert.Equal(2, _native.Calls.Count(c => c.Method == "getOnlineOsCountryCode"));
    }

    [Fact]
    public void No_trace_or_relay_line_holds_a_device_or_account_identifier()
    {
        foreach (var method in new[] { "getDeviceId", "getAndroidId", "getIMEI", "getIMSI", "getLocalMacAddress", "getPhoneInfo", "getUmengAppKey" })
        {
            _native.Script(method, DeviceId);
        }

        var read = new[]
        {
            AppInfoManager.GetDeviceId(), AppInfoManager.GetAndroidId(), AppInfoManager.GetIMEI(), AppInfoManager.GetIMSI(),
            AppInfoManager.GetLocalMacAddress(), AppInfoManager.GetPhoneInfo(), AppInfoManager.GetUmengAppKey(),
        };

        Assert.All(read, id => Assert.Equal(DeviceId, id));
        // All seven reads leave a native trace, but just three of them also write a relay line,
        // and both kinds are searched for the identifier.
        Assert.Equal(7, LinesContaining("调用安卓").Count());
        Assert.Equal(3, LinesContaining("调用代理层").Count());
        // The mask keeps four characters, so a log line holding the first five would mean the
        // identifier leaked. The 32 characters become 0123 and 28 stars.
        Assert.Empty(LinesContaining(DeviceId[..5]));
        Assert.Single(LinesContaining("调用安卓getDeviceId::  返回值为：[0123" + new string('*', 28) + "]"));
    }

    [Fact]
    public void The_tracking_calls_have_no_android_counterpart_and_still_say_what_they_answered()
    {
        // These answer with fixed values, null and 0, without a native call. The null is written
        // to the log as empty brackets.
        Assert.Equal((null, 0), (AppInfoManager.GetIDFA(), AppInfoManager.GetATTrackStateStatic()));
        AppInfoManager.ShowAllowedUserATTrackStatic();

        Assert.Empty(_native.Calls);
        // The text in front of the relay marker is cut off, so the comparison does not depend on
        // the log line's prefix.
        Assert.Equal(["调用代理层getIDFA: 结果为:[]", "调用代理层getATTrackStateStatic: 结果为:[0]", "调用代理层showAllowedUserATTrackStatic:"],
            LinesContaining("调用代理层").Select(l => l[l.IndexOf("调用代理层", StringComparison.Ordinal)..]));
    }

    /// <summary>
    /// With the common helper switched off, both parameter reads go to the base activity class
    /// while the app key still goes to the user class. The expected list is in call order.
    /// </summary>
    [Fact]
    public void Online_parameters_and_the_per_version_ones_are_asked_of_the_base_activity_class()
    {
        VLQSDKManager.useCommonGameActHelper = false;
        _native.Script("getOnlineConfigParams", "1");

        Assert.Equal("1", AppInfoManager.GetOnlineConfigParams_Override("gm_tool_param"));
        AppInfoManager.GetOnlineConfigParamsByAppVer("EnShare");
        AppInfoManager.GetUmengAppKey();

        Assert.Equal(
            [(AndroidClass.BaseActivityHelperClassName, "getOnlineConfigParams"), (AndroidClass.BaseActivityHelperClassName, "getOnlineConfigParamsByAppVer"),
                (AndroidClass.UserAppHelperClassName, "getUmengAppKey")],
            _native.Calls.Select(c => (c.ClassName, c.Method)));
        Assert.Single(LinesContaining("调用安卓getOnlineConfigParams:: param[gm_tool_param] 返回值为：[1]"));
    }
}
