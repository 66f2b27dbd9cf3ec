using Platform.Resources;
using Platform.Scene;

namespace GameFramework;

/// <summary>Minor protection: the notice banner, real-name certification and the player's under-age level.</summary>
public sealed partial class AppUserManager
{
    /// <summary>The built-in template of the minor-protection banner.</summary>
    public const string AntiAddictionTemplate = "AntiAddiction";

    private const string PublicInfoPageShown = "显示防沉迷失败----启用公共信息页";

    private IAntiAddiction? _antiAddiction;
    private bool _antiAddictionLoaded;

    /// <summary>The banner's object, a child of this one; null until its first showing, or when its template is missing.</summary>
    public SceneObject? AntiAddictionObject { get; private set; }

    /// <summary>The player's under-age level as the native side reports it; 0 for none known.</summary>
    public static int GetUnderAgeLimitLevelStatic() => SdkRoute.Get(static s => s.GetUnderAgeLimitLevelStatic(), AppUserAndroid.GetUnderAgeLimitLevelStatic);

    public static void CheckNeedCertification() => SdkRoute.Do(static s => s.CheckNeedCertification(), AppUserAndroid.CheckNeedCertification);

    public static void ShowCertification() => SdkRoute.Do(static s => s.ShowCertification(), AppUserAndroid.ShowCertification);

    public static void ShowEligibleAgeAlertStatic() => SdkRoute.Do(static s => s.ShowEligibleAgeAlertStatic(), AppUserAndroid.ShowEligibleAgeAlertStatic);

    /// <summary>
    /// Places the minor-protection banner on the UI's message layer across the UI root and shows it, unless the
    /// native side shows its own public information page instead.
    /// </summary>
    public static void ShowAntiAddiction(bool top, float offsetY, string colour, string text)
    {
        if (ShowsPublicInfoPage())
        {
            CLog.SDKLog(PublicInfoPageShown);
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

    private static bool ShowsPublicInfoPage() => SDKToolManager.GetAppInfoPageVersion() == 2;

    /// <summary>
    /// The banner, loaded at its first showing rather than when the facade is made: most runs never show it, and
    /// its template and font cost the start a tenth of a second. A close before any showing has nothing to hide.
    /// </summary>
    private IAntiAddiction? AntiAddictionBanner
    {
        get
        {
            if (!_antiAddictionLoaded)
            {
                _antiAddictionLoaded = true;
                LoadAntiAddiction();
            }
            return _antiAddiction;
        }
    }

    /// <summary>Makes the banner from its built-in template as a child of this object; a missing template is logged once.</summary>
    private void LoadAntiAddiction()
    {
        AntiAddictionObject = BuiltinResources.Default.Instantiate(AntiAddictionTemplate, Transform)?.Root;
        _antiAddiction = AntiAddictionObject?.GetComponent<IAntiAddiction>();
        if (_antiAddiction is null)
        {
            CLog.Error("内置资源未找到：" + AntiAddictionTemplate);
        }
    }
}
