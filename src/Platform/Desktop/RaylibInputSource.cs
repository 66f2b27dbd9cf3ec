using System.Numerics;
using System.Text;
using Platform.Input;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Reads the window's mouse and keyboard; y is turned to count from the bottom of the window. Presses, releases
/// and the wheel come from the window event hook when it is set, in the order they happened.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly MouseButton[] s_buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly StringBuilder _typed = new();

    public void Read(RawInput into)
    {
        var mouse = Raylib.GetMousePosition();
        into.MousePosition = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        for (var i = 0; i < s_buttons.Length; i++)
        {
            into.Buttons[i] = Raylib.IsMouseButtonDown(s_buttons[i]);
        }
        into.Keys.Clear();
        var map = RaylibKeys.Map;
        for (var i = 0; i < map.Count; i++)
        {
            var (key, code) = map[i];
            if (Raylib.IsKeyDown(code))
            {
                into.Keys.Add(key);
            }
        }
        if (WindowEventHook.Installed)
        {
            WindowEventHook.Drain(into);
        }
        else
        {
            into.Edges.Clear();
            into.Scroll = Raylib.GetMouseWheelMove();
        }
        into.Text = ReadTypedText();
    }

    /// <summary>Most frames type nothing: those make no string.</summary>
    private string ReadTypedText()
    {
        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            _typed.Append(char.ConvertFromUtf32(c));
        }
        return _typed.Length == 0 ? string.Empty : _typed.ToString();
    }
}
