using GameFramework.Tests.Support;
using Platform.NativeSdk;

namespace GameFramework.Tests.Sdk;

/// <summary>Sharing, dynamic links and the install-source query over the desktop stand-in.</summary>
public sealed class UserServicesTests : HeadlessTest
{
    private const string ShareUrl = "https://share.example/p?id=7";

    private readonly EngineLogRecorder _log = new();

    /// <summary>
    /// Scripted before a test body runs, because the share text is built from this answer.
    /// </summary>
    public UserServicesTests() => NativeSdkStandIn.SetAnswer("getShareUrl", ShareUrl);

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("", "Pelloway", "https://ignored.example", "Pelloway")]
    [InlineData("", "Pelloway", "", "Pelloway")]
    [InlineData("Load the truck!", "Pelloway", "https://ignored.example", "Load the truck!")]
    public void A_share_takes_the_online_title_or_the_default_followed_by_the_share_link_and_ignores_its_url(
        string onlineTitle, string defaultTitle, string url, string title)
    {
        NativeSdkStandIn.Settings = new NativeSdkSettings { OnlineParams = new Dictionary<string, string> { [AppUserManager.ShareTitleParam] = onlineTitle } };

        AppUserManager.ShowShare(defaultTitle, url);

        Assert.Equal([title + ShareUrl, title + ShareUrl, ShareUrl], Assert.Single(NativeSdkStandIn.CallsOf("shareText")).Args);
    }

    [Fact]
    public void The_app_card_shares_pass_no_picture_an_empty_list_or_none_and_count_zero()
    {
        AppUserManager.ShowShareApp(2, "Title", "Content");
        AppUserManager.WXShareAppMessage("Card", "https://img.example/a.png");

        var shares = NativeSdkStandIn.CallsOf("shareApp").ToList();
        Assert.Equal(2, shares.Count);
        // The first four arguments are type, title, content and an empty picture, which gives the
        // trailing bar. Argument 4 is left out of the comparison, and argument 5 is the count.
        Assert.Equal(("2|Title|Content|", "0"), (string.Join("|", shares[0].Args.Take(4)), shares[0].Args[5]));
        // string.Join writes null as nothing, so nulls are spelled out to tell the absent list
        // from the empty content beside it.
        Assert.Equal("0|Card||https://img.example/a.png|<null>|0", string.Join("|", shares[1].Args.Select(a => a ?? "<null>")));
        Assert.Equal(1, _log.Count("调用安卓shareApp: Sharetype[0]title[Card]content[]imgFile[https://img.example/a.png]Args[]count[0]"));
    }

    [Fact]
    public void A_dynamic_link_is_one_json_object_in_fixed_key_order_with_a_missing_text_as_null()
    {
        // Written by hand to pin the exact text: title, content, urlparam in that order, null
        // without quotes, Chinese and & left as they are, and inner quotes escaped.
        const string json = "{\"title\":\"装车\",\"content\":null,\"urlparam\":\"level=3&from=\\\"share\\\"\"}";

        AppUserManager.FirebaseDynamicLinks("装车", null, "level=3&from=\"share\"");

        Assert.Equal([json], Assert.Single(NativeSdkStandIn.CallsOf("gameShareDynamicLinks")).Args);
        Assert.Equal(1, _log.Count("调用代理层gameShareDynamicLinks:aJson[, " + json + ", ]"));
    }

    [Fact]
    public void With_the_sdk_ignored_the_services_answer_defaults_call_nothing_and_still_write_their_lines()
    {
        // Set before the calls, so they answer null, 0 and false without reaching the native side.
        AppSetting.IsIgnoreSDK = true;

        Assert.Null(AppUserManager.FirebaseGetDynamicLinks());
        Assert.Equal(0, AppUserManager.GetOrganicInstallStatic());
        Assert.False(AppUserManager.GameServiceIsShowAchievements());
        AppUserManager.GameServiceUnlockAchievements(1, "first_truck", 2);
        AppUserManager.GameShareDynamicLinks("{}");

        // No native call is recorded, yet the log lines below are still written, with a null link
        // shown as the word null.
        Assert.Empty(NativeSdkStandIn.Calls);
        Assert.Equal(1, _log.Count("调用代理层gameGetCurDynamicLinks: 结果为:[, null, ]"));
        Assert.Equal(1, _log.Count("调用代理层getOrganicInstallStatic: 结果为:[0]"));
        Assert.Equal(1, _log.Count("调用代理层gameServiceIsShowAchievements: 结果为:[False]"));
        Assert.Equal(1, _log.Count("调用代理层gameServiceUnlockAchievements:atype[1]achievementId[first_truck]increment[2]"));
        Assert.Equal(1, _log.Count("调用代理层gameShareDynamicLinks:aJson[, {}, ]"));
    }

    [Fact]
    public void The_desktop_cannot_tell_the_install_source_and_a_version_package_offers_no_share()
    {
        NativeSdkStandIn.Settings = new NativeSdkSettings { ShowShare = true };

        // The desktop answers -1, which differs from the 0 given when the SDK is ignored.
        Assert.Equal(-1, AppUserManager.GetOrganicInstallStatic());
        Assert.True(AppUserManager.IsShowShare_Override());
        // ShowShare is still true in the settings, so the version package flag alone turns the
        // share off.
        AppSetting.IsVersionPackage = true;
        Assert.False(AppUserManager.IsShowShare_Override());
    }
}
