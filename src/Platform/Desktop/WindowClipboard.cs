/*
 * Passes text straight to raylib's clipboard calls; a null read comes back as an empty string.
 */
using Platform.Input;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>The desktop's clipboard, through the window.</summary>
internal sealed class WindowClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? string.Empty;

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
