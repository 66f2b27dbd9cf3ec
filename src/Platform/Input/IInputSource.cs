namespace Platform.Input;

/// <summary>A backend that fills the raw input of the frame being started.</summary>
public interface IInputSource
{
    void Read(RawInput into);
}
