using System.Diagnostics.CodeAnalysis;
using Platform.Timing;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// A reward-video button on a screen, bound to a row of "VideoBtnConfig" by <see cref="videoID"/>. The SDK manager
/// makes it clickable while a video is ready; a click in <see cref="BtnState.Active"/> asks for the video.
/// </summary>
public class UIVideoBtn : UiButton, IVLQVideoBtn, IVideoBtnOwner
{
    /// <summary>Seconds of game time in which a second activation is ignored.</summary>
    public const double EnableGuard = 0.5;

    private VideoBtnCore? _core;
    private double _enableGuardTime;
    private bool _isDestroyed;

    [SuppressMessage("Style", "IDE1006", Justification = "the templates' field name")]
    public int videoID { get; set; }

    /// <summary>Reports the show event each time the button becomes active.</summary>
    public bool AutoCallBtnShow { get; set; } = true;

    public BtnState ButtonState => Core.State;

    public BtnReportState ReportState => Core.ReportState;

    public VideoBtnData? Data => Core.Data;

    private VideoBtnCore Core => _core ??= new VideoBtnCore(this, typeof(UIVideoBtn));

    public void AddVideoPlayCallBack(Action<bool> listener) => Core.AddPlayListener(listener);

    public void AddVideoBtnEvent(Action<bool> listener) => Core.AddClickListener(listener);

    public void RemoveVideoBtnListeners() => Core.RemoveListeners();

    public void SetVideoBtnData(string label, string param1, string param2) => Core.SetReport(label, param1, param2);

    public void ResetVideoBtnData(int id)
    {
        if (id == videoID)
        {
            CLog.Log(Utility.Text.Format("设置的ID与已有的ID是一样的=[{0}]", id));
            return;
        }
        videoID = id;
        RefreshVideoBtnData();
        Core.DeactivateWithoutVideo();
    }

    /// <summary>Shows a <see cref="BtnShowType.Condition"/> button exactly when a video is ready; true for the other kinds.</summary>
    public bool CheckCanShowVideo()
    {
        RefreshVideoBtnData();
        return Core.CheckCanShowVideo();
    }

    public void SetButtonState(BtnState state)
    {
        if (Core.Data is not null)
        {
            Core.SetState(state);
        }
    }

    public void VideoBtnShow(bool show) => Core.VideoBtnShow(show);

    /// <summary>The click runs the cool-downs and reports first; the button's own listeners fire only for an accepted click.</summary>
    public override void Click() => Core.Click(base.Click);

    public virtual void OnNoReportLabel() { }

    public virtual void ShowNotClickable(bool notClickable) { }

    public virtual void PlayClickSound()
    {
        if (Core.Data is { AudioId: not -1 } data)
        {
            UIAudioManager.Instance.Play(AudioCompositeType.Parallel, [data.AudioId]);
        }
    }

    void IVideoBtnOwner.SetObjectActive(bool active) => SceneObject.SetActive(active);

    bool IVideoBtnOwner.CanRearm => !_isDestroyed && SceneObject.ActiveInHierarchy;

    protected override void OnCreated()
    {
        base.OnCreated();
        RefreshVideoBtnData();
        if (Core.Data is null || Core.Data.showType == BtnShowType.Condition)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (EngineTime.Time < _enableGuardTime)
        {
            CLog.Log("激励视频多次激活，CD未好");
            return;
        }
        _enableGuardTime = EngineTime.Time + EnableGuard;
        if (Core.DeactivateWithoutVideo())
        {
            return;
        }
        Core.OnActivated(AutoCallBtnShow);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (Core.DeactivateWithoutVideo() || Core.Data!.showType == BtnShowType.Condition)
        {
            return;
        }
        SDKOpenFunction.AdsVideo.BindFunctionBtn(this);
        VLQSDKManager.Instance.CheckVideoIsReady();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Core.UpdateCD();
    }

    protected override void OnDestroyed()
    {
        _isDestroyed = true;
        Core.DropEvents();
        base.OnDestroyed();
    }

    private void RefreshVideoBtnData()
    {
        Core.Bind(videoID, keepReport: false);
    }


}
