using System.Globalization;

namespace GameFramework;

/// <summary>
/// Sharing, feedback, the consent page, the update dialog, the foreign policy pages, achievements and the install
/// source: thin facades over the native side. The "调用代理层" lines are written also with the SDK ignored; the
/// dynamic-link lines are written as pieces, which the log joins with ", ".
/// </summary>
public sealed partial class AppUserManager
{
    /// <summary>The online parameter that replaces the default share title.</summary>
    public const string ShareTitleParam = "EnShare";

    /// <summary>Asks the native side to show its update dialog when one is pending.</summary>
    public static void ShowUpdateDalogStatic() => SdkRoute.Do(static s => s.ShowUpdateDalogStatic(), AppUserAndroid.ShowUpdateDalogStatic);

    public static void ShowFeedback() => SdkRoute.Do(static s => s.ShowFeedback(), AppUserAndroid.ShowFeedback);

    public static void ShowGDPRDialogStatic() => SdkRoute.Do(static s => s.ShowGDPRDialogStatic(), AppUserAndroid.ShowGDPRDialogStatic);

    public static bool IsShowShare() => SdkRoute.Get(static s => s.IsShowShare(), AppUserAndroid.IsShowShare);

    /// <summary>A version package never offers sharing, whatever the native side says.</summary>
    public static bool IsShowShare_Override() => !AppSetting.IsVersionPackage && IsShowShare();

    public static int GetShareMode() => SdkRoute.Get(static s => s.GetShareMode(), AppUserAndroid.GetShareMode);

    public static string? GetShareUrl() => SdkRoute.Get(static s => s.GetShareUrl(), AppUserAndroid.GetShareUrl);

    public static void ShareText(string title, string content, string url) =>
        SdkRoute.Do(s => s.ShareText(title, content, url), () => AppUserAndroid.ShareText(title, content, url));

    public static void ShareImage(string title, string content, string url, string imgFile) =>
        SdkRoute.Do(s => s.ShareImage(title, content, url, imgFile), () => AppUserAndroid.ShareImage(title, content, url, imgFile));

    /// <summary>The native share of the app card; a null <paramref name="Args"/> is passed on as it is.</summary>
    public static void ShareApp(int Sharetype, string title, string content, string imgFile, string[]? Args, int count) =>
        SdkRoute.Do(s => s.ShareApp(Sharetype, title, content, imgFile, Args, count),
            () => AppUserAndroid.ShareApp(Sharetype, title, content, imgFile, Args, count));

    /// <summary>
    /// Shares a text whose title and content are both the title ("EnShare", else <paramref name="DefaultTitle"/>)
    /// followed by the SDK's share link. <paramref name="Url"/> is kept for callers and does not enter the share.
    /// </summary>
    public static void ShowShare(string DefaultTitle, string Url)
    {
        _ = Url;
        var title = AppInfoManager.GetOnlineConfigParams(ShareTitleParam) is { Length: > 0 } param ? param : DefaultTitle;
        var shareUrl = GetShareUrl() ?? string.Empty;
        var text = title + shareUrl;
        ShareText(text, text, shareUrl);
    }

    /// <summary>Shares the app with no picture and no extra arguments.</summary>
    public static void ShowShareApp(int ShareType, string Title, string DefaulContent) => ShowShareApp(ShareType, Title, DefaulContent, string.Empty, []);

    public static void ShowShareApp(int ShareType, string Title, string DefaulContent, string[] Args) =>
        ShowShareApp(ShareType, Title, DefaulContent, string.Empty, Args);

    public static void ShowShareApp(int ShareType, string Title, string DefaulContent, string ShareImg, string[] Args) =>
        ShareApp(ShareType, Title, DefaulContent, ShareImg, Args, 0);

    /// <summary>The messenger card: share type 0, no content and no argument array.</summary>
    public static void WXShareAppMessage(string title, string imgURL) => ShareApp(0, title, string.Empty, imgURL, null, 0);

    /// <summary>Shares a dynamic link described by the three texts, sent as one JSON object.</summary>
    public static void FirebaseDynamicLinks(string? Title, string? DefaulContent, string? urlparam) =>
        GameShareDynamicLinks(new DynamicLinksData { title = Title, content = DefaulContent, urlparam = urlparam }.ToJson());

    public static void GameShareDynamicLinks(string aJson)
    {
        SdkRoute.Do(s => s.GameShareDynamicLinks(aJson), () => AppUserAndroid.GameShareDynamicLinks(aJson));
        CLog.SDKLog("调用代理层gameShareDynamicLinks:aJson[", aJson, "]");
    }

    public static string? FirebaseGetDynamicLinks() => GameGetCurDynamicLinks();

    public static string? GameGetCurDynamicLinks()
    {
        var links = SdkRoute.Get(static s => s.GameGetCurDynamicLinks(), AppUserAndroid.GameGetCurDynamicLinks);
        CLog.SDKLog("调用代理层gameGetCurDynamicLinks: 结果为:[", links, "]");
        return links;
    }

    public static bool IsShowFeedback() => SdkRoute.Get(static s => s.IsShowFeedback(), AppUserAndroid.IsShowFeedback);

    /// <summary>Whether the player may be in the data-protection region, so that the consent page is offered.</summary>
    public static bool IsRequestLocationInEeaOrUnknownStatic() =>
        SdkRoute.Get(static s => s.IsRequestLocationInEeaOrUnknownStatic(), AppUserAndroid.IsRequestLocationInEeaOrUnknownStatic);

    public static bool IsShowForeignPolicy() => SdkRoute.Get(static s => s.IsShowForeignPolicy(), AppUserAndroid.IsShowForeignPolicy);

    public static void GotoPrivacyPolicyForeignStatic() =>
        SdkRoute.Do(static s => s.GotoPrivacyPolicyForeignStatic(), AppUserAndroid.GotoPrivacyPolicyForeignStatic);

    public static void GotoTermsServiceForeignStatic() =>
        SdkRoute.Do(static s => s.GotoTermsServiceForeignStatic(), AppUserAndroid.GotoTermsServiceForeignStatic);

    public static void GameServiceUnlockAchievements(int atype, string achievementId, int increment)
    {
        SdkRoute.Do(s => s.GameServiceUnlockAchievements(atype, achievementId, increment),
            () => AppUserAndroid.GameServiceUnlockAchievements(atype, achievementId, increment));
        CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "调用代理层gameServiceUnlockAchievements:atype[{0}]achievementId[{1}]increment[{2}]",
            atype, achievementId, increment));
    }

    public static void GameServiceShowAchievements()
    {
        SdkRoute.Do(static s => s.GameServiceShowAchievements(), AppUserAndroid.GameServiceShowAchievements);
        CLog.SDKLog("调用代理层gameServiceShowAchievements:");
    }

    public static bool GameServiceIsShowAchievements()
    {
        var shows = SdkRoute.Get(static s => s.GameServiceIsShowAchievements(), AppUserAndroid.GameServiceIsShowAchievements);
        CLog.SDKLog("调用代理层gameServiceIsShowAchievements: 结果为:[" + Util.ValueText(shows) + "]");
        return shows;
    }

    /// <summary>-1 when the platform cannot tell, 0 for an organic install, any other value for a bought one.</summary>
    public static int GetOrganicInstallStatic()
    {
        var source = SdkRoute.Get(static s => s.GetOrganicInstallStatic(), AppUserAndroid.GetOrganicInstallStatic);
        CLog.SDKLog("调用代理层getOrganicInstallStatic: 结果为:[" + Util.ValueText(source) + "]");
        return source;
    }

    /// <summary>The more-games switch of the app information; it has no native call of its own.</summary>
    public static bool IsShowGameCollection() => AppInfoManager.ShowMoreGameStatic();
}
