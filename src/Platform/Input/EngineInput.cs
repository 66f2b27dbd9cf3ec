using System.Numerics;

namespace Platform.Input;

/// <summary>
/// The frame's input as the game reads it. The left mouse button is the single finger of a phone;
/// positions are pixels from the bottom-left corner of the window.
/// </summary>
public static class EngineInput
{
    private static readonly RawInput Previous = new();
    private static readonly RawInput Current = new();
    private static Touch? _touch;

    public static Vector2 MousePosition => Current.MousePosition;

    public static float ScrollDelta => Current.Scroll;

    /// <summary>Text typed during the frame.</summary>
    public static string InputText => Current.Text;

    /// <summary>Whether several fingers are reported; off, only the first one is. The mouse is one finger either way.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    public static int TouchCount => _touch is null ? 0 : 1;

    public static bool AnyKey => Current.Keys.Count > 0 || Current.Buttons.Any(b => b);

    public static bool AnyKeyDown => Current.Keys.Except(Previous.Keys).Any() || Enumerable.Range(0, RawInput.ButtonCount).Any(GetMouseButtonDown);

    public static Touch GetTouch(int index) =>
        index == 0 && _touch is { } touch ? touch : throw new ArgumentOutOfRangeException(nameof(index), "No touch at that index.");

    public static bool GetMouseButton(int button) => Current.Buttons[button];

    public static bool GetMouseButtonDown(int button) => Current.Buttons[button] && !Previous.Buttons[button];

    public static bool GetMouseButtonUp(int button) => !Current.Buttons[button] && Previous.Buttons[button];

    public static bool GetKey(Key key) => Current.Keys.Contains(key);

    public static bool GetKeyDown(Key key) => Current.Keys.Contains(key) && !Previous.Keys.Contains(key);

    public static bool GetKeyUp(Key key) => !Current.Keys.Contains(key) && Previous.Keys.Contains(key);

    /// <summary>Starts a frame: the last frame's state becomes the previous one and the source fills the new one.</summary>
    public static void BeginFrame(IInputSource source)
    {
        Previous.CopyFrom(Current);
        source.Read(Current);
        _touch = FingerFromMouse();
    }

    public static void Reset()
    {
        Previous.CopyFrom(new RawInput());
        Current.CopyFrom(new RawInput());
        _touch = null;
    }

    private static Touch? FingerFromMouse()
    {
        var held = Current.Buttons[0];
        var wasHeld = Previous.Buttons[0];
        if (!held && !wasHeld)
        {
            return null;
        }
        var delta = wasHeld ? Current.MousePosition - Previous.MousePosition : Vector2.Zero;
        var phase = (wasHeld, held) switch
        {
            (false, true) => TouchPhase.Began,
            (true, false) => TouchPhase.Ended,
            _ => delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
        };
        return new Touch(0, Current.MousePosition, delta, phase);
    }
}
