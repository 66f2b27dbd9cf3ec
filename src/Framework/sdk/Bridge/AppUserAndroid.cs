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

    public static void ShareApp(int Sharetype, string title, string content, string imgFile, string[] Args, int count) =>
        AndroidBridge.Call(Channel, nameof(ShareApp), (nameof(Sharetype), Sharetype), (nameof(title), title), (nameof(content), content),
            (nameof(imgFile), imgFile), (nameof(Args), Args), (nameof(count), count));

    public static bool IsShowFeedback() => AndroidBridge.Get<bool>(Channel, nameof(IsShowFeedback));

    public static bool IsRequestLocationInEeaOrUnknownStatic() => AndroidBridge.Get<bool>(Channel, nameof(IsRequestLocationInEeaOrUnknownStatic));

    public static bool IsShowEvaluate() => AndroidBridge.Get<bool>(Channel, nameof(IsShowEvaluate));

    public static void ShowEvaluate() => AndroidBridge.Call(Channel, nameof(ShowEvaluate));
}
