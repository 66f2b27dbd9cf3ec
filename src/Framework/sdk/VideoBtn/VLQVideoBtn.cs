using Platform.Logging;
using Platform.UI;

namespace GameFramework;

/// <summary>A button with the three video states and no advert logic: clicks while not ready go to <see cref="TSonClick"/>.</summary>
public class VLQVideoBtn : UiButton, IVLQVideoBtn
{
    public BtnState btnState { get; private set; } = BtnState.Active;

    /// <summary>Fired by a click while no video is ready.</summary>
    public UiEvent TSonClick { get; private set; } = new();

    public override void Click()
    {
        switch (btnState)
        {
            case BtnState.Active:
                base.Click();
                break;
            case BtnState.ActiveNotClick:
                TSonClick.Invoke();
                break;
        }
    }

    public override void Submit()
    {
        base.Submit();
        EngineLog.Info("VLQVideoBtn+OnSubmit");
    }

    public void SetButtonState(BtnState state) => btnState = state;

    public void VideoBtnShow(bool show) { }

    protected override void OnDestroyed()
    {
        TSonClick.RemoveAllListeners();
        base.OnDestroyed();
    }
}
