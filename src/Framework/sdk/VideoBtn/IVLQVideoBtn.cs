namespace GameFramework;

/// <summary>A reward-video button as the SDK manager drives it: clickable only while a video is ready.</summary>
public interface IVLQVideoBtn
{
    void SetButtonState(BtnState state);

    /// <summary>Reports the button as shown (a video ready or not) or as unable to show.</summary>
    void VideoBtnShow(bool show);
}
