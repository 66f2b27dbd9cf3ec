namespace GameFramework;

/// <summary>The user facade's bridge calls; trace lines on the SDK channel.</summary>
public static class AppUserAndroid
{
    private const LogTAG Channel = LogTAG.SDK;

    public static void ShowUpdateDalogStatic() => AndroidBridge.Call(Channel, nameof(ShowUpdateDalogStatic));

    public static void LoginComStatic(int inOrOut) => AndroidBridge.Call(Channel, nameof(LoginComStatic), (nameof(inOrOut), inOrOut));

    public static bool ShowLogin() => AndroidBridge.Get<bool>(Channel, nameof(ShowLogin));

    public static int LoginServerStateStatic() => AndroidBridge.Get<int>(Channel, nameof(LoginServerStateStatic));

    public static void LoginAppServerStatic() => AndroidBridge.Call(Channel, nameof(LoginAppServerStatic));

    public static void LoginUploadUserDataStatic(string keyInfo, string valueInfo) =>
        AndroidBridge.Call(Channel, nameof(LoginUploadUserDataStatic), (nameof(keyInfo), keyInfo), (nameof(valueInfo), valueInfo));

    public static void LoginGetUserDataStatic(string keyInfo) => AndroidBridge.Call(Channel, nameof(LoginGetUserDataStatic), (nameof(keyInfo), keyInfo));

    /// <summary>The current user's record; it may hold the login token, so the trace line gives its length only.</summary>
    public static string LoginGetCurrentUserInfo() => AndroidBridge.GetSecretText(Channel, nameof(LoginGetCurrentUserInfo));

    public static void LoginDismissDialog() => AndroidBridge.Call(Channel, nameof(LoginDismissDialog));

    public static void DoAccountLoginOffStatic() => AndroidBridge.Call(Channel, nameof(DoAccountLoginOffStatic));

    public static void DoAccountLoginOffSuccessStatic() => AndroidBridge.Call(Channel, nameof(DoAccountLoginOffSuccessStatic));

    public static void ServerLoginShowUserCenterStatic() => AndroidBridge.Call(Channel, nameof(ServerLoginShowUserCenterStatic));

    public static void ServerLoginAppStatic() => AndroidBridge.Call(Channel, nameof(ServerLoginAppStatic));

    public static void ServerLoginAppOtherTypeStatic(int atype) => AndroidBridge.Call(Channel, nameof(ServerLoginAppOtherTypeStatic), (nameof(atype), atype));

    public static void ServerLoginSupportItemInfoStatic() => AndroidBridge.Call(Channel, nameof(ServerLoginSupportItemInfoStatic));

    /// <summary>The trace line leaves the password out.</summary>
    public static void ServerNoUiLoginAppStatic(string atype, string openId, string unionPassword)
    {
        var method = AndroidBridge.MethodName(nameof(ServerNoUiLoginAppStatic));
        AndroidBridge.CallTraced(Channel, nameof(ServerNoUiLoginAppStatic), AndroidBridge.Trace(method, [(nameof(atype), atype), (nameof(openId), openId)]),
            (nameof(atype), atype), (nameof(openId), openId), (nameof(unionPassword), unionPassword));
    }

    public static void ServerLoginGetUnionCodeStatic(string atype, string enumber) =>
        AndroidBridge.Call(Channel, nameof(ServerLoginGetUnionCodeStatic), (nameof(atype), atype), (nameof(enumber), enumber));

    public static void ServerLoginExitStatic() => AndroidBridge.Call(Channel, nameof(ServerLoginExitStatic));

    public static void ServerLoginStateStatic() => AndroidBridge.Call(Channel, nameof(ServerLoginStateStatic));

    /// <summary>The login record holds the token: the trace line gives its length only.</summary>
    public static string ServerLoginGetUserInfoStatic() => AndroidBridge.GetSecretText(Channel, nameof(ServerLoginGetUserInfoStatic));

    public static void CheckNeedCertification() => AndroidBridge.Call(Channel, nameof(CheckNeedCertification));

    public static void ShowCertification() => AndroidBridge.Call(Channel, nameof(ShowCertification));

    public static void ShowEligibleAgeAlertStatic() => AndroidBridge.Call(Channel, nameof(ShowEligibleAgeAlertStatic));

    public static int GetUnderAgeLimitLevelStatic() => AndroidBridge.Get<int>(Channel, nameof(GetUnderAgeLimitLevelStatic));

    public static void ShowFeedback() => AndroidBridge.Call(Channel, nameof(ShowFeedback));

    public static void ShowGDPRDialogStatic() => AndroidBridge.Call(Channel, nameof(ShowGDPRDialogStatic));

    public static bool IsShowShare() => AndroidBridge.Get<bool>(Channel, nameof(IsShowShare));

    public static void ShareApp(int Sharetype, string title, string content, string imgFile, string[]? Args, int count) =>
        AndroidBridge.Call(Channel, nameof(ShareApp), (nameof(Sharetype), Sharetype), (nameof(title), title), (nameof(content), content),
            (nameof(imgFile), imgFile), (nameof(Args), Args), (nameof(count), count));

    public static bool IsShowFeedback() => AndroidBridge.Get<bool>(Channel, nameof(IsShowFeedback));

    public static bool IsRequestLocationInEeaOrUnknownStatic() => AndroidBridge.Get<bool>(Channel, nameof(IsRequestLocationInEeaOrUnknownStatic));

    public static bool IsShowEvaluate() => AndroidBridge.Get<bool>(Channel, nameof(IsShowEvaluate));

    public static void ShowEvaluate() => AndroidBridge.Call(Channel, nameof(ShowEvaluate));

    public static int GetShareMode() => AndroidBridge.Get<int>(Channel, nameof(GetShareMode));

    public static string GetShareUrl() => AndroidBridge.Get<string>(Channel, nameof(GetShareUrl));

    public static void ShareText(string title, string content, string url) =>
        AndroidBridge.Call(Channel, nameof(ShareText), (nameof(title), title), (nameof(content), content), (nameof(url), url));

    public static void ShareImage(string title, string content, string url, string imgFile) =>
        AndroidBridge.Call(Channel, nameof(ShareImage), (nameof(title), title), (nameof(content), content), (nameof(url), url), (nameof(imgFile), imgFile));

    public static void GameShareDynamicLinks(string aJson) => AndroidBridge.Call(Channel, nameof(GameShareDynamicLinks), (nameof(aJson), aJson));

    public static string GameGetCurDynamicLinks() => AndroidBridge.Get<string>(Channel, nameof(GameGetCurDynamicLinks));

    public static bool IsShowForeignPolicy() => AndroidBridge.Get<bool>(Channel, nameof(IsShowForeignPolicy));

    public static void GotoPrivacyPolicyForeignStatic() => AndroidBridge.Call(Channel, nameof(GotoPrivacyPolicyForeignStatic));

    public static void GotoTermsServiceForeignStatic() => AndroidBridge.Call(Channel, nameof(GotoTermsServiceForeignStatic));

    public static void GameServiceUnlockAchievements(int atype, string achievementId, int increment) =>
        AndroidBridge.Call(Channel, nameof(GameServiceUnlockAchievements), (nameof(atype), atype), (nameof(achievementId), achievementId), (nameof(increment), increment));

    public static void GameServiceShowAchievements() => AndroidBridge.Call(Channel, nameof(GameServiceShowAchievements));

    public static bool GameServiceIsShowAchievements() => AndroidBridge.Get<bool>(Channel, nameof(GameServiceIsShowAchievements));

    public static int GetOrganicInstallStatic() => AndroidBridge.Get<int>(Channel, nameof(GetOrganicInstallStatic));

    public static int GetEvaluateMode() => AndroidBridge.Get<int>(Channel, nameof(GetEvaluateMode));
}
