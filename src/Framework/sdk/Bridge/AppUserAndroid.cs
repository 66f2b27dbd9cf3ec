namespace GameFramework;

/// <summary>The user facade's bridge calls; trace lines on the SDK channel.</summary>
public static class AppUserAndroid
{
    private const LogTAG Channel = LogTAG.SDK;

    public static void ShowUpdateDalogStatic() => AndroidBridge.Call(Channel, nameof(ShowUpdateDalogStatic));

    public static void LoginComStatic(int inOrOut) => AndroidBridge.Call(Channel, nameof(LoginComStatic), (nameof(inOrOut), inOrOut));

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
