using Platform.Logging;

namespace GameFramework;

/// <summary>
/// The facade a mini-game build runs the game's SDK services through: each call goes to the handler given to
/// <see cref="Init"/>, and does nothing before. Nothing in the framework makes one.
/// </summary>
public sealed class WXSdkManager
{
    public WXSdkHandler? adsHandler;

    public void Init(WXSdkHandler handler) => adsHandler = handler;

    public void Update() => adsHandler?.Update();

    public void CreateBanner(WXCreateBannerAdParam[] param) => adsHandler?.CreateBanner(param);

    public void CreateInterstitial(WXCreateInterstitialAdParam[] param) => adsHandler?.CreateInterstitial(param);

    public void CreateVideo(WXCreateRewardedVideoAdParam[] param) => adsHandler?.CreateVideo(param);

    public void ShowBanner() => adsHandler?.ShowBanner();

    public void HideBanner() => adsHandler?.HideBanner();

    public void ShowInterstitial() => adsHandler?.ShowInterstitial();

    public void ShowVideo(Action<string, bool> callback) => adsHandler?.ShowVideo(callback);

    /// <summary>The handler's answer; without one a warning and false.</summary>
    public bool AdsIsReady()
    {
        if (adsHandler is null)
        {
            EngineLog.Warning("微信广告实例未初始化");
            return false;
        }
        return adsHandler.AdsIsReady();
    }

    public void ReportEventNow(string eventStr, string labelStr) => adsHandler?.ReportEventNow(eventStr, labelStr);

    public void ReportEventCount(string eventStr, string labelStr, WxReportType reportType) => adsHandler?.ReportEventCount(eventStr, labelStr, reportType);

    public void OnNewEvent(string eventId, string jsonProperties) => adsHandler?.OnNewEvent(eventId, jsonProperties);

    /// <summary>
    /// Sends the event once per game on this device, sharing the analytics' once-only marks. Without a handler
    /// nothing is sent, so the event is not marked either, and a later handler still sends it.
    /// </summary>
    public void OnNewEventOnlyOnce(string eventId, string jsonProperties)
    {
        if (!ReportManager.IsNewOnceEvent(eventId) || adsHandler is null)
        {
            return;
        }
        adsHandler.OnNewEvent(eventId, jsonProperties);
        ReportManager.MarkOnceEvent(eventId);
    }

    public void ShareAppMessage(string title, string imgURL) => adsHandler?.ShareAppMessage(title, imgURL);

    public string? GetOnlineConfigParams(string paramKey) => adsHandler?.GetOnlineConfigParams(paramKey);

    public void ShowToast(string msg) => adsHandler?.ShowToast(msg);

    public WXAccountInfo? GetAccountInfoSync() => adsHandler?.GetAccountInfoSync();

    public void Login(int inOrOut, Action<int, string> callback) => adsHandler?.Login(inOrOut, callback);
}
