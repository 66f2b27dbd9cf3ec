/*
 * Lets a model in the scene offer a reward video, leaving state, cool-downs, funnel reports and
 * the video request to a VideoBtnCore it creates on first use. Creation binds the row for videoID,
 * enabling starts the reports, and start subscribes to status messages and sets the first state. A
 * model click passes to the core, which calls back through IVideoBtnOwner for the sound, the look
 * and the object's activity. Buttons of the Condition kind never subscribe; they wait hidden for
 * CheckCanShowVideo.
 */
using System.Diagnostics.CodeAnalysis;
using Platform.Logging;
using Platform.Scene;
using Platform.UI.Events;

namespace GameFramework;

/// <summary>
/// A reward-video button in the 3D scene: a press released on its collider is its click. It follows the SDK's
/// video-button status from the message "VideoButtonStatus".
/// </summary>
public class ModelVideoBtn : Component, IVLQVideoBtn, IVideoBtnOwner, IModelClickReceiver
{
    public const string StatusMessage = "VideoButtonStatus";

    private VideoBtnCore? _core;
    private bool _isListening;

    [SuppressMessage("Style", "IDE1006", Justification = "the templates' field name")]
    public int videoID { get; set; }

    public bool AutoCallBtnShow { get; set; } = true;

    /// <summary>Clicks on the model are accepted.</summary>
    public bool UseThisMousDwon { get; set; } = true;

    public BtnState ButtonState => Core.State;

    public VideoBtnData? Data => Core.Data;

    /// <summary>
    /// The type passed here keys the play cool-down, so model buttons, subclasses included, share
    /// one, apart from that of UIVideoBtn.
    /// </summary>
    private VideoBtnCore Core => _core ??= new VideoBtnCore(this, typeof(ModelVideoBtn));

    public void AddVideoPlayCallBack(Action<bool> listener) => Core.AddPlayListener(listener);

    public void AddVideoBtnEvent(Action<bool> listener) => Core.AddClickListener(listener);

    public void RemoveVideoBtnListeners() => Core.RemoveListeners();

    public void SetVideoBtnData(string label, string param1, string param2) => Core.SetReport(label, param1, param2);

    /// <summary>Rebinds to another row; the report values stay as they are.</summary>
    public void ResetVideoBtnData(int id)
    {
        if (id == videoID)
        {
            CLog.Log(Utility.Text.Format("设置的ID与已有的ID是一样的=[{0}]", id));
            return;
        }
        videoID = id;
        // Takes the new row but keeps the old label and parameters, so later reports still go out
        // under them.
        Core.Bind(id, keepReport: true);
        Core.DeactivateWithoutVideo();
    }

    public bool CheckCanShowVideo()
    {
        return Core.CheckCanShowVideo();
    }

    public void SetButtonState(BtnState state) => Core.SetState(state);

    public void VideoBtnShow(bool show) => Core.VideoBtnShow(show);

    public virtual void ShowNotClickable(bool notClickable) { }

    public virtual void OnNoReportLabel() { }

    public virtual void PlayClickSound()
    {
        if (Core.Data is { } data)
        {
            UIAudioManager.Instance.Play(AudioCompositeType.Parallel, [data.AudioId]);
        }
    }

    void IVideoBtnOwner.SetObjectActive(bool active) => SceneObject.SetActive(active);

    bool IVideoBtnOwner.CanRearm => true;

    void IModelClickReceiver.ModelClicked(PointerEventData data)
    {
        if (!UseThisMousDwon)
        {
            return;
        }
        EngineLog.Info("点击OnMouseDown");
        // The empty action stands where a screen button would fire its own listeners. A click at
        // 10.0 in the Active state blocks this button until past 11.0 and its whole kind until
        // past 15.0.
        Core.Click(static () => { });
    }

    protected override void OnCreated()
    {
        Core.Bind(videoID, keepReport: false);
        if (Core.Data is null || Core.Data.showType == BtnShowType.Condition)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnEnabled()
    {
        // Must precede OnActivated, which reads the row without a null check.
        if (Core.DeactivateWithoutVideo())
        {
            return;
        }
        Core.OnActivated(AutoCallBtnShow);
    }

    protected override void OnStart()
    {
        if (Core.DeactivateWithoutVideo() || Core.Data!.showType == BtnShowType.Condition)
        {
            return;
        }
        MsgDispatcher.AddListener(StatusMessage, OnVideoButtonStatus);
        _isListening = true;
        SetButtonState(SDKOpenFunction.VideoIsReady.IsOpen(refresh: true) ? BtnState.Active : BtnState.ActiveNotClick);
    }

    /// <summary>
    /// Click only tests whether a cool-down is running, so an expired one keeps blocking until this
    /// call clears it.
    /// </summary>
    protected override void OnUpdate() => Core.UpdateCD();

    protected override void OnDestroyed()
    {
        StopListening();
        // A video result arriving after this is still reported but reaches no listener.
        Core.DropEvents();
    }

    private void OnVideoButtonStatus(object?[]? args)
    {
        if (IsDestroyed)
        {
            StopListening();
            return;
        }
        // Empty arguments or a first one that is not a string give null, which matches no case and
        // leaves the state alone.
        switch (args is { Length: > 0 } ? args[0] as string : null)
        {
            case "0":
                SetButtonState(BtnState.Hide);
                break;
            case "1":
                Core.StoreState(BtnState.ActiveNotClick);
                ShowNotClickable(true);
                break;
            case "2":
                SetButtonState(BtnState.Active);
                break;
        }
    }

    private void StopListening()
    {
        // The flag makes a second call harmless, as when a late message has already unsubscribed
        // before OnDestroyed.
        if (_isListening)
        {
            MsgDispatcher.RemoveEventListener(StatusMessage, OnVideoButtonStatus);
            _isListening = false;
        }
    }


}
