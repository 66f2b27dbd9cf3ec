using GameFramework.Login;
using GameFramework.Net.Http;
using Platform.Resources;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The user facade, a component on the SDK manager's object: holds the game's login procedure and, while it
/// exists, turns the server's lost-token codes into a lost login.
/// </summary>
public sealed class AppUserManager : Component
{
    /// <summary>The built-in template of the minor-protection banner.</summary>
    public const string AntiAddictionTemplate = "AntiAddiction";

    private const string PublicInfoPageShown = "显示防沉迷失败----启用公共信息页";

    private IAntiAddiction? _antiAddiction;
    private bool _antiAddictionMade;

    public static AppUserManager Instance =>
        PersistentComponent.Find<AppUserManager>() ?? VLQSDKManager.Instance.AddSdkMonoComponent<AppUserManager>()!;

    /// <summary>Whether the account server is in use: a tourist or account login not marked invalid.</summary>
    public static bool IsUseServer => ILoginProcedure.accountType > AccountType.None && !ILoginProcedure.IsLoginInvalid;

    public ILoginProcedure? LoginProcedure { get; set; }

    protected override void OnCreated()
    {
        PersistentComponent.Keep(this);
        MsgDispatcher.AddEventListener(GlobalEventType.HttpServerErrorCode, OnHttpServerErrorCode);
    }

    protected override void OnDestroyed()
    {
        PersistentComponent.Forget(this);
        MsgDispatcher.RemoveEventListener(GlobalEventType.HttpServerErrorCode, OnHttpServerErrorCode);
    }

    /// <summary>The player's under-age level as the native side reports it; 0 for none known.</summary>
    public static int GetUnderAgeLimitLevelStatic() => SdkRoute.Get(static s => s.GetUnderAgeLimitLevelStatic(), AppUserAndroid.GetUnderAgeLimitLevelStatic);

    /// <summary>
    /// Places the minor-protection banner on the UI's message layer across the UI root and shows it, unless the
    /// native side shows its own public information page instead.
    /// </summary>
    public static void ShowAntiAddiction(bool top, float offsetY, string colour, string text)
    {
        if (ShowsPublicInfoPage())
        {
            CLog.Log(PublicInfoPageShown);
            return;
        }
        var ui = GameFrameEntry.HaveModule<UIModule>();
        if (Instance.AntiAddictionBanner is not { } banner || ui?.UIRoot is not { } root || ui._GetUINode(nameof(EUINode.UIMessage)) is not { } layer)
        {
            CLog.Warning("ShowAntiAddiction: 没有防沉迷提示或UI根节点");
            return;
        }
        banner.InitAntiAddiction(layer, root.Rect, top, offsetY);
        banner.ShowAntiAddiction(colour, text);
    }

    public static void CloseAntiAddiction()
    {
        if (!ShowsPublicInfoPage())
        {
            Instance._antiAddiction?.CloseAntiAddiction();
        }
    }

    /// <summary>Asks the native side to show its update dialog when one is pending.</summary>
    public static void ShowUpdateDalogStatic() => SdkRoute.Do(static s => s.ShowUpdateDalogStatic(), AppUserAndroid.ShowUpdateDalogStatic);

    /// <summary>The native login (1) or log-off (0) page.</summary>
    public static void LoginComStatic(int inOrOut) => SdkRoute.Do(s => s.LoginComStatic(inOrOut), () => AppUserAndroid.LoginComStatic(inOrOut));

    public static void ShowFeedback() => SdkRoute.Do(static s => s.ShowFeedback(), AppUserAndroid.ShowFeedback);

    public static void ShowGDPRDialogStatic() => SdkRoute.Do(static s => s.ShowGDPRDialogStatic(), AppUserAndroid.ShowGDPRDialogStatic);

    public static bool IsShowShare() => SdkRoute.Get(static s => s.IsShowShare(), AppUserAndroid.IsShowShare);

    /// <summary>A version package never offers sharing, whatever the native side says.</summary>
    public static bool IsShowShare_Override() => !AppSetting.IsVersionPackage && IsShowShare();

    /// <summary>Shares the app with no picture and no extra arguments.</summary>
    public static void ShowShareApp(int shareType, string title, string defaulContent) =>
        SdkRoute.Do(s => s.ShareApp(shareType, title, defaulContent, string.Empty, [], 0),
            () => AppUserAndroid.ShareApp(shareType, title, defaulContent, string.Empty, [], 0));

    public static bool IsShowFeedback() => SdkRoute.Get(static s => s.IsShowFeedback(), AppUserAndroid.IsShowFeedback);

    /// <summary>Whether the player may be in the data-protection region, so that the consent page is offered.</summary>
    public static bool IsRequestLocationInEeaOrUnknownStatic() =>
        SdkRoute.Get(static s => s.IsRequestLocationInEeaOrUnknownStatic(), AppUserAndroid.IsRequestLocationInEeaOrUnknownStatic);

    /// <summary>The SDK's rating switch.</summary>
    public static bool IsShowEvaluate() => SdkRoute.Get(static s => s.IsShowEvaluate(), AppUserAndroid.IsShowEvaluate);

    /// <summary>
    /// Asks the native side for its rating page when the SDK's rating switch is on; true when it was asked. The
    /// native page answers nothing, so the close callback runs once it has been handed over.
    /// </summary>
    public static bool ShowEvaluate_M(Action? closeBackCall)
    {
        if (!VLQSDKManager.Instance.GetSDKOpenFunctionState(SDKOpenFunction.ShowEvaluate, false))
        {
            CLog.SDKLog("显示评价失败----评价开关被关闭");
            return false;
        }
        SdkRoute.Do(static s => s.ShowEvaluate(), AppUserAndroid.ShowEvaluate);
        closeBackCall?.Invoke();
        return true;
    }

    private static bool ShowsPublicInfoPage() => SDKToolManager.GetAppInfoPageVersion() == 2;

    /// <summary>
    /// The banner, made at its first showing: most runs never show it, and its template and font cost the start
    /// a tenth of a second. A close before any showing has nothing to hide.
    /// </summary>
    private IAntiAddiction? AntiAddictionBanner
    {
        get
        {
            if (!_antiAddictionMade)
            {
                _antiAddictionMade = true;
                _antiAddiction = CreateAntiAddiction();
            }
            return _antiAddiction;
        }
    }

    /// <summary>The banner made from its built-in template as a child of this object; null (logged) when missing.</summary>
    private IAntiAddiction? CreateAntiAddiction()
    {
        var banner = BuiltinResources.Default.Instantiate(AntiAddictionTemplate, Transform)?.Root.GetComponent<IAntiAddiction>();
        if (banner is null)
        {
            CLog.Error("内置资源未找到：" + AntiAddictionTemplate);
        }
        return banner;
    }

    private void OnHttpServerErrorCode(object?[]? args)
    {
        if (args is not { Length: > 0 } || args[0] is not int code || !HttpErrorCode.IsTokenLost(code))
        {
            return;
        }
        ILoginProcedure.IsLoginInvalid = true;
        if (LoginProcedure != null)
        {
            LoginProcedure.LoginInvalid();
            LoginProcedure.LoginInvalid(code);
        }
    }
}
