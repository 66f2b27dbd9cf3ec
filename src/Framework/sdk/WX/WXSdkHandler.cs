/*
 * Sets the contract that a platform subclass fulfils and that WXSdkManager forwards its calls to
 * once Init has been given an instance. The subclass must supply each abstract member, while Login
 * has an empty body, so without an override its callback is not invoked.
 */
namespace GameFramework;

/// <summary>A mini-game platform's adverts, analytics, sharing, parameters, toasts, account and login, which a
/// mini-game build provides.</summary>
public abstract class WXSdkHandler
{
    public abstract void Update();

    public abstract void CreateBanner(WXCreateBannerAdParam[] param);

    public abstract void CreateInterstitial(WXCreateInterstitialAdParam[] param);

    public abstract void CreateVideo(WXCreateRewardedVideoAdParam[] param);

    public abstract void ShowBanner();

    public abstract void HideBanner();

    public abstract void ShowInterstitial();

    public abstract void ShowVideo(Action<string, bool> callback);

    public abstract bool AdsIsReady();

    public abstract void ReportEventNow(string eventStr, string labelStr);

    public abstract void ReportEventCount(string eventStr, string labelStr, WxReportType reportType);

    public abstract void OnNewEvent(string eventId, string jsonProperties);

    public abstract void ShareAppMessage(string title, string imgURL);

    /// <summary>
    /// WXSdkManager returns null in place of this answer while it has no handler.
    /// </summary>
    public abstract string GetOnlineConfigParams(string paramKey);

    public abstract void ShowToast(string msg);

    public abstract WXAccountInfo GetAccountInfoSync();

    /// <summary>Does nothing unless the platform has a login.</summary>
    public virtual void Login(int inOrOut, Action<int, string> callback)
    {
    }
}
