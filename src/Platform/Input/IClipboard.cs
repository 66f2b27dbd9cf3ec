namespace Platform.Input;

/// <summary>Where copied text goes: the desktop's clipboard in a window, a string of our own headless.</summary>
public interface IClipboard
{
    string GetText();

    void SetText(string text);
}
