using Platform.NativeSdk;

namespace GameFramework;

/// <summary>
/// The handles on the native SDK's classes, each made on first use and kept for the run. While
/// <see cref="VLQSDKManager.useCommonGameActHelper"/> is on (the default) every handle is the one common class.
/// </summary>
public static partial class AndroidClass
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

    private static INativeClass? s_gameCommonActHelper;
    private static INativeClass? s_gameActHelper_javaClass;
    private static INativeClass? s_baseActivityHelper_javaClass;
    private static INativeClass? s_userAppHelper_javaClass;
    private static INativeClass? s_adsManagerTemplate_javaClass;
    private static INativeClass? s_cocos2dxAdsViewHelper_javaClass;
    private static INativeClass? s_feedAdsGameHelper_javaClass;
    private static INativeClass? s_adsManager_javaClass;
    private static INativeClass? s_shareHelper_javaClass;

    public static INativeClass GameCommonActHelper_javaClass => s_gameCommonActHelper ??= NativeClasses.Create(CommonClassName);

    public static INativeClass GameActHelper => Handle(ref s_gameActHelper_javaClass, GameActHelperClassName);

    public static INativeClass BaseActivityHelper => Handle(ref s_baseActivityHelper_javaClass, BaseActivityHelperClassName);

    public static INativeClass UserAppHelper => Handle(ref s_userAppHelper_javaClass, UserAppHelperClassName);

    public static INativeClass AdsManagerTemplate => Handle(ref s_adsManagerTemplate_javaClass, AdsManagerTemplateClassName);

    public static INativeClass Cocos2dxAdsViewHelper => Handle(ref s_cocos2dxAdsViewHelper_javaClass, Cocos2dxAdsViewHelperClassName);

    public static INativeClass FeedAdsGameHelper => Handle(ref s_feedAdsGameHelper_javaClass, FeedAdsGameHelperClassName);

    public static INativeClass AdsManager => Handle(ref s_adsManager_javaClass, AdsManagerClassName);

    public static INativeClass ShareHelper => Handle(ref s_shareHelper_javaClass, ShareHelperClassName);

    /// <summary>The handle a native method is called on, from the native-call catalogue; <see cref="GameActHelper"/> for a method it lacks.</summary>
    public static INativeClass ForMethod(string method) => s_classOfMethod.TryGetValue(method, out var handle) ? handle() : GameActHelper;

    /// <summary>The methods the catalogue places on a class.</summary>
    internal static IEnumerable<string> MappedMethods => s_classOfMethod.Keys;

    /// <summary>Forgets every handle, so the next use makes them again from the current factory.</summary>
    internal static void ResetHandles()
    {
        s_gameCommonActHelper = s_gameActHelper_javaClass = s_baseActivityHelper_javaClass = s_userAppHelper_javaClass = null;
        s_adsManagerTemplate_javaClass = s_cocos2dxAdsViewHelper_javaClass = s_feedAdsGameHelper_javaClass = s_adsManager_javaClass = s_shareHelper_javaClass = null;
    }

    private static INativeClass Handle(ref INativeClass? cached, string className) =>
        VLQSDKManager.useCommonGameActHelper ? GameCommonActHelper_javaClass : cached ??= NativeClasses.Create(className);
}
