using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The reward-video request as the buttons make it: it answers with the flag text and the result. The request is
/// the advert manager's to make; until it makes it, a request is logged and never answered, like one the manager
/// refuses.
/// </summary>
public sealed class VideoAds
{
    public static VideoAds Instance => WorldServices.Current.Get<VideoAds>();

    public Action<VideFlag, Action<string, bool>> ShowVide { get; set; } = static (flag, _) =>
        CLog.AdsLog("激励视频请求未接入广告管理：flag[" + (int)flag + "]");
}
