namespace GameFramework;

/// <summary>A reward-video button: the SDK manager shows it clickable only while a video is ready.</summary>
public interface IVLQVideoBtn
{
    void SetButtonState(BtnState state);
}
