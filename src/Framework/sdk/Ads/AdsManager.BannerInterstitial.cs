using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.Routines;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// Banners and interstitials. An interstitial passes a gate first: none while adverts are removed, none before the
/// app has run <see cref="FirstInterstTimes"/> seconds. A caller may ask for the game to freeze for half a second
/// of real time around it; overlapping freezes share one, which puts back what the first found.
/// </summary>
public sealed partial class AdsManager
{
    /// <summary>The kind the SDK is told for a normal interstitial.</summary>
    public const string NormalInterstitial = "0";

    /// <summary>The kind the SDK is told for a timer interstitial.</summary>
    public const string TimerInterstitial = "1";

    /// <summary>Real seconds the game stays frozen after an interstitial request.</summary>
    public const double InterstitialPauseSeconds = 0.5d;

    public const string PauseLine = "暂停游戏---开始";

    /// <summary>The device log's line, trailing blank included.</summary>
    public const string ResumeLine = "激活游戏---开始 ";

    private readonly InterstitialPause _pause = new();

    /// <summary>Seconds of app run time before the first interstitial may show.</summary>
    public float FirstInterstTimes;

    /// <summary>The native side's answer to an interstitial: true when it opened.</summary>
    public event Action<bool>? InterstPlayCallBack;

    public event Action? InterstCloseCallBack;

    /// <summary>The event system's object the running freeze switched off; null when it found none or none runs.</summary>
    public SceneObject? eventSystem => _pause.SwitchedOff;

    /// <summary>The banner at the position, unless adverts are removed.</summary>
    public void ShowBanner(int Pos, bool filterHighMemorySDK)
    {
        if (GetRemoveAdsState_Override() != 1)
        {
            ShowBannerStatic(Pos, filterHighMemorySDK);
        }
    }

    public static void ShowBannerStatic(int pos, bool filterHighMemorySDK) =>
        SdkRoute.Do(s => s.ShowBannerStatic(pos, filterHighMemorySDK), () => AdsAndroid.ShowBannerStatic(pos, filterHighMemorySDK));

    /// <summary>The banner at the position whatever the remove-ads state.</summary>
    public static void ShowBannerStatic(int pos) => SdkRoute.Do(s => s.ShowBannerStatic(pos), () => AdsAndroid.ShowBannerStatic(pos));

    public void HideBanner() => HideBannerStatic();

    public static void HideBannerStatic() => SdkRoute.Do(static s => s.HideBannerStatic(), AdsAndroid.HideBannerStatic);

    public static float GetBannerSizeScale(int pos) => SdkRoute.Get(s => s.GetBannerSizeScale(pos), () => AdsAndroid.GetBannerSizeScale(pos));

    /// <summary>Whether an interstitial may show now; a pass is announced on the message bus, even for a mere query.</summary>
    public bool CheckCanShowInterst()
    {
        if (GetRemoveAdsState_Override() == 1)
        {
            return false;
        }
        var duration = SDKToolManager.GetDurationTimeStatic();
        if (FirstInterstTimes > duration)
        {
            CLog.AdsLog(string.Format(CultureInfo.InvariantCulture, "Ads:App运行时长为[{0}],设置的插屏第一次显示时间为[{1}] 是否显示插屏[{2}]",
                duration, FirstInterstTimes, Util.ValueText(duration >= FirstInterstTimes)));
            return false;
        }
        MsgDispatcher.SendMessage(GlobalEventType.ShowInterst);
        return true;
    }

    /// <summary>The game's interstitial; the freeze, when asked for, starts without asking whether one is loaded.</summary>
    public void ShowInterst(bool IsPauseGame)
    {
        if (!CheckCanShowInterst())
        {
            return;
        }
        ShowInterstitialStatic(GameName);
        if (IsPauseGame)
        {
            StartRoutine(Wait05());
        }
    }

    public void ShowInterstNew(string interName, bool IsPauseGame) => ShowNamedInterstitial(interName, NormalInterstitial, IsPauseGame);

    public void ShowTimerInterst(string interName, bool IsPauseGame) => ShowNamedInterstitial(interName, TimerInterstitial, IsPauseGame);

    public static void ShowInterstitialStatic(string game) => SdkRoute.Do(s => s.ShowInterstitialStatic(game), () => AdsAndroid.ShowInterstitialStatic(game));

    public static bool ShowInterstitialResult(string game, string interName, string mtype)
    {
        var shown = SdkRoute.Get(s => s.ShowInterstitialResult(game, interName, mtype), () => AdsAndroid.ShowInterstitialResult(game, interName, mtype));
        CLog.AdsLog(string.Format(CultureInfo.InvariantCulture, "调用代理层showInterstitialResult:game[{0}]interName[{1}]mtype[{2}] 结果为:[{3}]",
            game, interName, mtype, Util.ValueText(shown)));
        return shown;
    }

    public static bool IsInterstitialReadyStatic(string game, string mtype)
    {
        var ready = SdkRoute.Get(s => s.IsInterstitialReadyStatic(game, mtype), () => AdsAndroid.IsInterstitialReadyStatic(game, mtype));
        CLog.AdsLog(string.Format(CultureInfo.InvariantCulture, "调用代理层isInterstitialReadyStatic:game[{0}]mtype[{1}] 结果为:[{2}]", game, mtype, Util.ValueText(ready)));
        return ready;
    }

    public bool IsCanShowInters() => IsCanShowInters(NormalInterstitial);

    /// <summary>The gate, then whether an interstitial of the kind is loaded; readiness is not asked when the gate fails.</summary>
    public bool IsCanShowInters(string mtype) => CheckCanShowInterst() && IsInterstitialReadyStatic(GameName, mtype);

    public bool IsCanShowTimerInters() => IsCanShowInters(TimerInterstitial);

    public void SetFirstInterstTimes(float tiems) => FirstInterstTimes = tiems;

    public static bool DelayShowBigAdsStatic() => SdkRoute.Get(static s => s.DelayShowBigAdsStatic(), AdsAndroid.DelayShowBigAdsStatic);

    /// <summary>The native answer to an interstitial request: result "1" when it opened.</summary>
    public void showInterstitialResult(string? data)
    {
        CLog.AdsLog("Ads:收到插屏打开结果回调：" + data);
        var opened = Util.DataParse(data).GetText("result") == "1";
        InterstPlayCallBack?.Invoke(opened);
    }

    public void showInterstitialClose()
    {
        CLog.AdsLog("Ads:收到插屏关闭回调");
        InterstCloseCallBack?.Invoke();
    }

    /// <summary>Freezes the game for half a second of real time: no UI input, time scale 0.</summary>
    public IEnumerator Wait05()
    {
        EngineLog.Info(PauseLine);
        _pause.Begin();
        yield return new WaitForRealSeconds(InterstitialPauseSeconds);
        _pause.End();
        EngineLog.Info(ResumeLine);
    }

    /// <summary>The freeze waits for the SDK to say one is loaded, asked after the request.</summary>
    private void ShowNamedInterstitial(string interName, string mtype, bool IsPauseGame)
    {
        if (!CheckCanShowInterst())
        {
            return;
        }
        ShowInterstitialResult(GameName, interName, mtype);
        if (IsPauseGame && IsInterstitialReadyStatic(GameName, mtype))
        {
            StartRoutine(Wait05());
        }
    }
}
