using System.Numerics;

namespace Platform.Input;

/// <summary>
/// Input for the headless host: tests press, move and release, and the next frame sees it. Presses and releases
/// between two frames all reach that frame in order, as a fast hand's do in the window.
/// </summary>
public sealed class SimulatedInput : IInputSource
{
    private readonly RawInput _state = new();
    private float _scroll;
    private string _text = string.Empty;

    public void MoveTo(Vector2 position) => _state.MousePosition = position;

    public void Press(Vector2 position, int button = 0)
    {
        _state.MousePosition = position;
        if (!_state.Buttons[button])
        {
            _state.Buttons[button] = true;
            _state.Edges.Add(InputEdge.ButtonDown(button, position));
        }
    }

    public void Release(int button = 0)
    {
        if (_state.Buttons[button])
        {
            _state.Buttons[button] = false;
            _state.Edges.Add(InputEdge.ButtonUp(button, _state.MousePosition));
        }
    }

    /// <summary>A press and release at one point before the next frame.</summary>
    public void Click(Vector2 position, int button = 0)
    {
        Press(position, button);
        Release(button);
    }

    public void KeyDown(Key key)
    {
        if (_state.Keys.Add(key))
        {
            _state.Edges.Add(InputEdge.KeyDown(key, _state.MousePosition));
        }
    }

    public void KeyUp(Key key)
    {
        if (_state.Keys.Remove(key))
        {
            _state.Edges.Add(InputEdge.KeyUp(key, _state.MousePosition));
        }
    }

    public void Scroll(float amount) => _scroll += amount;

    public void Type(string text) => _text += text;

    public void Read(RawInput into)
    {
        into.CopyFrom(_state);
        into.Scroll = _scroll;
        into.Text = _text;
        _state.Edges.Clear();
        _scroll = 0f;
        _text = string.Empty;
    }
}
