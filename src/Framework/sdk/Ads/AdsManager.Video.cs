using System.Globalization;
using Platform.Logging;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// Reward videos: a request within 4 seconds of an accepted one is dropped, the native side shows the video and
/// answers on <see cref="afterVideo"/>, which pays the waiting callback once.
/// </summary>
public sealed partial class AdsManager
{
    /// <summary>Unscaled seconds an accepted request keeps the next one out.</summary>
    public const double RepeatGuardSeconds = 4d;

    /// <summary>Real seconds between an accepted request and its video.</summary>
    public const double Wait2Seconds = 0.2d;

    /// <summary>A rewarded video is also reported as watched.</summary>
    public bool IsOpenAdsRepory;

    /// <summary>Unscaled time before which a new request is dropped.</summary>
    public double ShowVideoInterval;

    /// <summary>The callback of the video being shown; cleared once it is paid, so a repeated answer pays nothing.</summary>
    public Action<string, bool>? videoPlayAction { get; private set; }

    /// <summary>Asks for a video of that kind; the callback gets the answer's flag text and whether it rewards.</summary>
    public void ShowVide(VideFlag videFlag, Action<string, bool>? CallBack) => new ShowVideoTask(videFlag, CallBack, this).Start();

    /// <summary>True in a version package; otherwise the native readiness, unless the app is in store review.</summary>
    public static bool isVideoReady()
    {
        if (AppSetting.IsVersionPackage)
        {
            return true;
        }
        return VLQSDKManager.Instance.GetSDKOpenFunctionState(SDKOpenFunction.DesignMode, false) && IsVideoReadyStatic();
    }

    public static bool IsCanShowVideo() => AppSetting.IsVersionPackage || IsShowVideoStatic();

    public static bool IsShowVideoStatic() => SdkRoute.Get(static s => s.IsShowVideoStatic(), AdsAndroid.IsShowVideoStatic);

    public static bool IsVideoReadyStatic() => SdkRoute.Get(static s => s.IsVideoReadyStatic(), AdsAndroid.IsVideoReadyStatic);

    public static void ShowVideoStatic(int flag) => SdkRoute.Do(s => s.ShowVideoStatic(flag), () => AdsAndroid.ShowVideoStatic(flag));

    public static void RequestVideoStatic(int flag)
    {
        SdkRoute.Do(s => s.RequestVideoStatic(flag), () => AdsAndroid.RequestVideoStatic(flag));
        CLog.AdsLog(string.Format(CultureInfo.InvariantCulture, "调用代理层requestVideoStatic:flag[{0}]", flag));
    }

    public static bool IsCustomVideoReadyStatic(int flag)
    {
        var ready = SdkRoute.Get(s => s.IsCustomVideoReadyStatic(flag), () => AdsAndroid.IsCustomVideoReadyStatic(flag));
        CLog.AdsLog(string.Format(CultureInfo.InvariantCulture, "调用代理层isCustomVideoReadyStatic:flag[{0}] 结果为:[{1}]", flag, ready ? "True" : "False"));
        return ready;
    }

    public static int GetVideoStatus() => SdkRoute.Get(static s => s.GetVideoStatus(), AdsAndroid.GetVideoStatus);

    /// <summary>The native answer to a shown video: "0" rewards, anything else does not.</summary>
    /// <summary>Whatever fails on the way, the waiting callback is still paid (unrewarded unless the answer said "0").</summary>
    public void afterVideo(string? data)
    {
        GlobalData.IsLookVideo = false;
        var videoFlag = string.Empty;
        var success = false;
        try
        {
            var answer = Util.DataParse(data);
            videoFlag = answer.GetText("videoFlag");
            var result = answer.GetText("result");
            EngineLog.Info("Ads:解析视频回调：videoFlag[" + videoFlag + "] result[" + result + "] ");
            success = result == "0";
            if (success && IsOpenAdsRepory)
            {
                ReportManager.Instance.ReportVideo(videoFlag);
            }
        }
        finally
        {
            Finish(videoFlag, success);
        }
    }

    /// <summary>The native side's video-button state, passed on to the buttons once the SDK runs and outside store review.</summary>
    public void setVideoButtonStatus(string? data)
    {
        var status = Util.DataParse(data).GetText("status");
        EngineLog.Info("Ads:收到插件视频按钮状态：status[" + status + "]");
        if (PersistentComponent.Find<VLQSDKManager>() is not { IsInstance: true } manager)
        {
            return;
        }
        if (AppSetting.IsVersionPackage || !manager.GetSDKOpenFunctionState(SDKOpenFunction.DesignMode, false))
        {
            return;
        }
        EngineLog.Info("发送按钮状态到业务层：status[" + status + "]");
        manager.ChangeVideoBtnState(status == "2");
        MsgDispatcher.SendMessage(GlobalEventType.VideoButtonStatus, status);
    }

    /// <summary>Shows the accepted request's video; with the SDK ignored no answer would come, so it answers now, unrewarded.</summary>
    internal void Show(ShowVideoTask task)
    {
        videoPlayAction = task.CallBack;
        if (VLQSDKManager.IsIgnoreSDK)
        {
            Finish(task.FlagText, false);
            return;
        }
        GlobalData.IsLookVideo = true;
        ShowVideoStatic(task.FlagNumber);
    }

    private void Finish(string videoFlag, bool success)
    {
        MsgDispatcher.SendMessage(GlobalEventType.AdsPlayCallBack, success);
        var callBack = videoPlayAction;
        videoPlayAction = null;
        callBack?.Invoke(videoFlag, success);
    }
}
