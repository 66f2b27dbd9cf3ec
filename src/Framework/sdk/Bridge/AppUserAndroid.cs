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
}
