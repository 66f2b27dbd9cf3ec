using System.Collections;
using System.Globalization;
using Platform.Routines;
using Platform.Timing;

namespace GameFramework;

/// <summary>One reward-video request: the guard, the short real-time wait, then the grant or the native show.</summary>
public sealed class ShowVideoTask(VideFlag flag, Action<string, bool>? callBack, AdsManager ads)
{
    public VideFlag Flag { get; } = flag;

    public int FlagNumber => (int)Flag;

    public string FlagText => FlagNumber.ToString(CultureInfo.InvariantCulture);

    public Action<string, bool>? CallBack { get; } = callBack;

    public AdsManager Ads { get; } = ads;

    /// <summary>Runs the guard now and the rest after the wait; a dropped request leaves the pending callback alone.</summary>
    public void Start()
    {
        if (EngineTime.UnscaledTime < Ads.ShowVideoInterval)
        {
            return;
        }
        Ads.ShowVideoInterval = EngineTime.UnscaledTime + AdsManager.RepeatGuardSeconds;
        Ads.StartRoutine(AfterWait());
    }

    private IEnumerator AfterWait()
    {
        yield return new WaitForRealSeconds(AdsManager.Wait2Seconds);
        MsgDispatcher.SendMessage(GlobalEventType.ShowAdsVideo);
        if (AppSetting.IsVersionPackage)
        {
            Ads.ShowVideoInterval = EngineTime.UnscaledTime;
            CallBack?.Invoke(FlagText, true);
        }
        else if (GlobalData.JumpVideo)
        {
            CallBack?.Invoke(FlagText, true);
        }
        else
        {
            Ads.Show(this);
        }
    }
}
