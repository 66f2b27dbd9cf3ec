using Platform.NativeSdk;

namespace GameFramework;

/// <summary>
/// The handles on the native SDK's classes, each made on first use and kept for the run. While
/// <see cref="VLQSDKManager.useCommonGameActHelper"/> is on (the default) every handle is the one common class.
/// </summary>
public static class AndroidClass
{
    public const string CommonClassName = "com.common.game.GameActHelper";
    public const string GameActHelperClassName = "com.quorvex.game.GameActHelper";
    public const string BaseActivityHelperClassName = SdkDefine.ReportClassName;
    public const string UserAppHelperClassName = "com.quorvex.common.UserAppHelper";
    public const string AdsManagerTemplateClassName = SdkDefine.AdsClassName;
    public const string Cocos2dxAdsViewHelperClassName = "com.quorvex.game.feed.Cocos2dxAdsViewHelper";
    public const string FeedAdsGameHelperClassName = "com.quorvex.game.feed.FeedAdsGameHelper";
    public const string AdsManagerClassName = "com.quorvex.ad.AdsManager";
    public const string ShareHelperClassName = "com.quorvex.game.helper.ShareHelper";

    private static INativeClass? m_GameCommonActHelper;
    private static INativeClass? GameActHelper_javaClass;
    private static INativeClass? BaseActivityHelper_javaClass;
    private static INativeClass? UserAppHelper_javaClass;
    private static INativeClass? AdsManagerTemplate_javaClass;
    private static INativeClass? Cocos2dxAdsViewHelper_javaClass;
    private static INativeClass? FeedAdsGameHelper_javaClass;
    private static INativeClass? AdsManager_javaClass;
    private static INativeClass? ShareHelper_javaClass;

    /// <summary>The methods that live on a class other than <see cref="GameActHelper"/>.</summary>
    private static readonly Dictionary<string, Func<INativeClass>> s_ClassOfMethod = BuildClassTable();

    public static INativeClass GameCommonActHelper_javaClass => m_GameCommonActHelper ??= NativeClasses.Create(CommonClassName);

    public static INativeClass GameActHelper => Handle(ref GameActHelper_javaClass, GameActHelperClassName);

    public static INativeClass BaseActivityHelper => Handle(ref BaseActivityHelper_javaClass, BaseActivityHelperClassName);

    public static INativeClass UserAppHelper => Handle(ref UserAppHelper_javaClass, UserAppHelperClassName);

    public static INativeClass AdsManagerTemplate => Handle(ref AdsManagerTemplate_javaClass, AdsManagerTemplateClassName);

    public static INativeClass Cocos2dxAdsViewHelper => Handle(ref Cocos2dxAdsViewHelper_javaClass, Cocos2dxAdsViewHelperClassName);

    public static INativeClass FeedAdsGameHelper => Handle(ref FeedAdsGameHelper_javaClass, FeedAdsGameHelperClassName);

    public static INativeClass AdsManager => Handle(ref AdsManager_javaClass, AdsManagerClassName);

    public static INativeClass ShareHelper => Handle(ref ShareHelper_javaClass, ShareHelperClassName);

    /// <summary>The handle a native method is called on.</summary>
    public static INativeClass ForMethod(string method) => s_ClassOfMethod.TryGetValue(method, out var handle) ? handle() : GameActHelper;

    /// <summary>Forgets every handle, so the next use makes them again from the current factory.</summary>
    internal static void ResetHandles()
    {
        m_GameCommonActHelper = GameActHelper_javaClass = BaseActivityHelper_javaClass = UserAppHelper_javaClass = null;
        AdsManagerTemplate_javaClass = Cocos2dxAdsViewHelper_javaClass = FeedAdsGameHelper_javaClass = AdsManager_javaClass = ShareHelper_javaClass = null;
    }

    private static INativeClass Handle(ref INativeClass? cached, string className) =>
        VLQSDKManager.useCommonGameActHelper ? GameCommonActHelper_javaClass : cached ??= NativeClasses.Create(className);

    private static Dictionary<string, Func<INativeClass>> BuildClassTable()
    {
        var table = new Dictionary<string, Func<INativeClass>>(StringComparer.Ordinal);
        void On(Func<INativeClass> handle, params string[] methods)
        {
            foreach (var method in methods)
            {
                table[method] = handle;
            }
        }
        On(() => BaseActivityHelper, "onEvent", "onEventDuration", "onEventOnlyOnce", "onNewEvent", "onNewEventOnlyOnce",
            "getOnlineConfigParams", "getOnlineConfigParamsByAppVer", "setAppDebugStatic", "getAppDebugStatic");
        On(() => UserAppHelper, "getUmengAppKey");
        On(() => AdsManagerTemplate, "showBannerStatic", "hideBannerStatic", "showInterstitialStatic", "isShowVideoStatic",
            "isVideoReadyStatic", "showVideoStatic", "requestVideoStatic", "isCustomVideoReadyStatic", "getVideoStatus",
            "setRemoveAdsStatic", "getRemoveAdsState", "isOpenRemoveAds", "setRestoreAdsStatic", "getBannerSizeScale", "trackVideoStatic");
        On(() => Cocos2dxAdsViewHelper, "getAdsStatusStatic", "showAdsStatic", "removeAdsWidgetStatic", "setAdsVisibleStatic");
        On(() => FeedAdsGameHelper, "requestGameOverBigAdsStatic");
        On(() => AdsManager, "getDrawVideoButtonStatusStatic", "showDrawVideoStatic", "showInterstitialResult", "isInterstitialReadyStatic");
        On(() => ShareHelper, "shareApp");
        return table;
    }
}
