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
    public void Click(Action normalClick, Action<string, bool> onVideoResult)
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
        ReportManager.TrackVideo(3);
        ReportManager.Instance.NewReportVideoClick(ReportLabel, ReportParam1, ReportParam2);
        BtnEvent?.Invoke(State == BtnState.Active);
        normalClick();
        if (State != BtnState.Active)
        {
            return;
        }
        play.Start(kind, now + PlayCoolDown);
        ReportManager.Instance.NewReportVideoPlay(ReportLabel, ReportParam1, ReportParam2);
        VideoAds.Instance.ShowVide(Data.videFlag, onVideoResult);
    }

    /// <summary>Reports the result and passes it on; the caller re-arms a multiple-show button first.</summary>
    public void ReportResult(bool success)
    {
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
        ReportManager.TrackVideo(1);
        ReportState = BtnReportState.Create;
    }

    public void ReportBtnReady()
    {
        ReportManager.TrackVideo(2);
        ReportState = BtnReportState.Ready;
    }

    /// <summary>The creation report, then readiness when the SDK has a video.</summary>
    public void ReportFunnelStart()
    {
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
        var key = Data!.videFlag switch
        {
            VideFlag.Flag2 => "videoalive",
            VideFlag.Flag3 => "videounlock",
            _ => "videoreward",
        };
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
