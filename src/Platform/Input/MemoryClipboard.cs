namespace Platform.Input;

/// <summary>The clipboard of a run without a window: text copied is kept in memory for the next paste.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = string.Empty;

    public string GetText() => _text;

    public void SetText(string text) => _text = text;
}
