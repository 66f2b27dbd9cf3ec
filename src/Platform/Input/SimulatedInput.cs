using System.Numerics;

namespace Platform.Input;

/// <summary>Input for the headless host: tests press, move and release, and the next frame sees it.</summary>
public sealed class SimulatedInput : IInputSource
{
    private readonly RawInput _state = new();
    private float _scroll;
    private string _text = string.Empty;

    public void MoveTo(Vector2 position) => _state.MousePosition = position;

    public void Press(Vector2 position, int button = 0)
    {
        _state.MousePosition = position;
        _state.Buttons[button] = true;
    }

    public void Release(int button = 0) => _state.Buttons[button] = false;

    public void KeyDown(Key key) => _state.Keys.Add(key);

    public void KeyUp(Key key) => _state.Keys.Remove(key);

    public void Scroll(float amount) => _scroll += amount;

    public void Type(string text) => _text += text;

    public void Read(RawInput into)
    {
        into.CopyFrom(_state);
        into.Scroll = _scroll;
        into.Text = _text;
        _scroll = 0f;
        _text = string.Empty;
    }
}
