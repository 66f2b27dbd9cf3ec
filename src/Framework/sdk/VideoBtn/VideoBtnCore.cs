using System.Collections;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework;

/// <summary>What a reward-video button's kind does itself: its sound, its look and its object.</summary>
internal interface IVideoBtnOwner
{
    void PlayClickSound();

    void ShowNotClickable(bool notClickable);

    void OnNoReportLabel();

    void SetObjectActive(bool active);

    /// <summary>Whether a multiple-show button may re-arm after a video.</summary>
    bool CanRearm { get; }

    Routine StartRoutine(IEnumerator body);
}

/// <summary>
/// The state, cool-downs, funnel reports and video request shared by both kinds of reward-video button. The play
/// cool-down is one per kind of button, the click cool-down one per button; both run on unscaled time.
/// </summary>
internal sealed class VideoBtnCore(IVideoBtnOwner owner, Type kind)
{
    public const double ClickCoolDown = 1d;
    public const double PlayCoolDown = 5d;

    private double _clickCDEndTime;
    private bool _isClickCD;

    public VideoBtnData? Data { get; set; }

    /// <summary>The SDK's <see cref="SDKOpenFunction.AdsVideo"/> switch, as last bound.</summary>
    public bool IsAdsVideoOpen { get; private set; } = true;

    public BtnState State { get; private set; } = BtnState.Hide;

    public BtnReportState ReportState { get; set; }

    public string ReportLabel { get; private set; } = string.Empty;

    public string ReportParam1 { get; private set; } = string.Empty;

    public string ReportParam2 { get; private set; } = string.Empty;

    public bool HasCustomReport { get; private set; }

    public VideoBtnEvent? BtnEvent { get; set; }

    public VideoBtnEvent? PlayEvent { get; set; }

    /// <summary>Binds the row of the id; the report values follow it unless custom ones were set or they are to be kept.</summary>
    public void Bind(int id, bool keepReport)
    {
        IsAdsVideoOpen = SDKOpenFunction.AdsVideo.IsOpen();
        if (HasCustomReport)
        {
            return;
        }
        Data = VideoBtnManager.GetVideoBtnData(id);
        if (Data is not null && !keepReport)
        {
            (ReportLabel, ReportParam1, ReportParam2) = (Data.ReportLable, Data.Video_param1, Data.Video_param2);
        }
    }

    public void AddPlayListener(Action<bool> listener) => (PlayEvent ??= new VideoBtnEvent()).AddListener(listener);

    public void AddClickListener(Action<bool> listener) => (BtnEvent ??= new VideoBtnEvent()).AddListener(listener);

    public void RemoveListeners()
    {
        BtnEvent?.RemoveAllListeners();
        PlayEvent?.RemoveAllListeners();
    }

    /// <summary>Without the video switch or a row the button takes itself away; true when it did.</summary>
    public bool DeactivateWithoutVideo()
    {
        if (IsAdsVideoOpen && Data is not null)
        {
            return false;
        }
        owner.SetObjectActive(false);
        return true;
    }

    /// <summary>Shows a <see cref="BtnShowType.Condition"/> button exactly when a video is ready; true for the other kinds.</summary>
    public bool CheckCanShowVideo()
    {
        if (!IsAdsVideoOpen || Data is null)
        {
            return false;
        }
        if (Data.showType != BtnShowType.Condition)
        {
            return true;
        }
        ReportBtnCreate();
        var ready = SDKOpenFunction.VideoIsReady.IsOpen(refresh: true);
        owner.SetObjectActive(ready);
        State = ready ? BtnState.Active : BtnState.ActiveNotClick;
        if (ready)
        {
            ReportBtnReady();
        }
        return ready;
    }

    /// <summary>On each activation: the show report, and for the kinds that show by themselves the funnel a second later.</summary>
    public void OnActivated(bool autoCallBtnShow)
    {
        if (autoCallBtnShow)
        {
            VideoBtnShow(true);
        }
        if (Data!.showType != BtnShowType.Condition)
        {
            owner.StartRoutine(DelayRoutine(1d));
        }
    }

    public void SetReport(string label, string param1, string param2)
    {
        (ReportLabel, ReportParam1, ReportParam2) = (label, param1, param2);
        HasCustomReport = true;
    }

    public void SetState(BtnState state)
    {
        State = state;
        switch (state)
        {
            case BtnState.Active:
                owner.ShowNotClickable(false);
                if (ReportState == BtnReportState.Create)
                {
                    ReportBtnReady();
                }
                break;
            case BtnState.ActiveNotClick:
                owner.ShowNotClickable(true);
                break;
            default:
                owner.SetObjectActive(false);
                break;
        }
    }

    /// <summary>A state taken without its usual consequences (the SDK's "shown, not ready").</summary>
    public void StoreState(BtnState state) => State = state;

    public void VideoBtnShow(bool show)
    {
        var reports = ReportManager.Instance;
        if (!show)
        {
            reports.NewReportVideoUnable(ReportLabel);
        }
        else if (AdsManager.isVideoReady())
        {
            reports.NewReportVideoShow(ReportLabel, ReportParam1, ReportParam2);
        }
        else
        {
            reports.NewReportVideoNoAds(ReportLabel);
        }
    }

    public void UpdateCD()
    {
        var now = EngineTime.UnscaledTime;
        if (_isClickCD && now > _clickCDEndTime)
        {
            _isClickCD = false;
        }
        var play = PlayCoolDowns.Instance;
        if (play.IsRunning(kind) && now > play.EndOf(kind))
        {
            play.End(kind);
        }
    }

    /// <summary>A click: its sound, then the two cool-downs, the click report and event, the kind's own click, and
    /// in <see cref="BtnState.Active"/> the video request.</summary>
    public void Click(Action normalClick)
    {
        if (Data is null)
        {
            return;
        }
        owner.PlayClickSound();
        var now = EngineTime.UnscaledTime;
        var play = PlayCoolDowns.Instance;
        if (play.IsRunning(kind))
        {
            CLog.Log(Utility.Text.Format("目前正处于视频播放CD中:{0}", play.EndOf(kind) - now));
            return;
        }
        if (_isClickCD)
        {
            CLog.Log(Utility.Text.Format("目前正处于视频点击CD中{0}", _clickCDEndTime - now));
            return;
        }
        _isClickCD = true;
        _clickCDEndTime = now + ClickCoolDown;
        ReportManager.Instance.TrackVideo(3);
        ReportManager.Instance.NewReportVideoClick(ReportLabel, ReportParam1, ReportParam2);
        BtnEvent?.Invoke(State == BtnState.Active);
        normalClick();
        if (State != BtnState.Active)
        {
            return;
        }
        play.Start(kind, now + PlayCoolDown);
        ReportManager.Instance.NewReportVideoPlay(ReportLabel, ReportParam1, ReportParam2);
        RequestVideo(Data.videFlag);
    }

    /// <summary>Before the SDK has started there is no ads manager; the request then goes unanswered, like a refused one.</summary>
    private void RequestVideo(VideFlag flag)
    {
        if (AdsManager.Instance is { } ads)
        {
            ads.ShowVide(flag, OnVideoResult);
        }
        else
        {
            CLog.Warning("激励视频请求：广告管理未启动，flag[" + (int)flag + "]");
        }
    }

    /// <summary>Re-arms a multiple-show button, reports the result and passes it on; the flag text is not used.</summary>
    public void OnVideoResult(string flag, bool success)
    {
        if (Data?.showType == BtnShowType.MultipleShow && owner.CanRearm)
        {
            ReportState = BtnReportState.None;
            owner.StartRoutine(DelayRoutine(1d));
        }
        if (success)
        {
            ReportVideoSuccess();
        }
        else
        {
            ReportManager.Instance.NewReportVideoFail(ReportLabel, ReportParam1, ReportParam2);
        }
        PlayEvent?.Invoke(success);
    }

    public void ReportBtnCreate()
    {
        ReportManager.Instance.TrackVideo(1);
        ReportState = BtnReportState.Create;
    }

    public void ReportBtnReady()
    {
        ReportManager.Instance.TrackVideo(2);
        ReportState = BtnReportState.Ready;
    }

    /// <summary>After the seconds of game time, the creation report, then readiness when the SDK has a video.</summary>
    private IEnumerator DelayRoutine(double seconds)
    {
        yield return new WaitForGameSeconds(seconds);
        ReportBtnCreate();
        if (SDKOpenFunction.VideoIsReady.IsOpen())
        {
            ReportBtnReady();
        }
    }

    public void DropEvents()
    {
        BtnEvent = null;
        PlayEvent = null;
    }

    private void ReportVideoSuccess()
    {
        var reports = ReportManager.Instance;
        reports.NewReportVideoSuccess(ReportLabel, ReportParam1, ReportParam2);
        var key = ReportDefine.VideoKey(Data!.videFlag);
        var gameName = AppSetting.MineGameName;
        reports.ReportEvent(key, gameName, 1);
        if (string.IsNullOrEmpty(Data.ReportLable))
        {
            owner.OnNoReportLabel();
        }
        else
        {
            reports.ReportEvent(key + "_" + gameName, Data.ReportLable, 1);
        }
    }
}

/// <summary>The play cool-down of each kind of button: one running end time per kind, for the run.</summary>
internal sealed class PlayCoolDowns
{
    private readonly Dictionary<Type, double> _endTimes = new();

    public static PlayCoolDowns Instance => WorldServices.Current.Get<PlayCoolDowns>();

    public bool IsRunning(Type kind) => _endTimes.ContainsKey(kind);

    public double EndOf(Type kind) => _endTimes.GetValueOrDefault(kind);

    public void Start(Type kind, double endTime) => _endTimes[kind] = endTime;

    public void End(Type kind) => _endTimes.Remove(kind);
}
