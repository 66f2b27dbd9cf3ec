using System.Numerics;

namespace Platform.Input;

/// <summary>
/// The frame's input as the game reads it. The left mouse button is the single finger of a phone;
/// positions are pixels from the bottom-left corner of the window. A frame keeps every press and release that
/// happened since the last one, in order: a click whose press and release fall between two frames reads as both a
/// button-down and a button-up in this frame.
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
    /// <summary>This frame's presses and releases of buttons and keys, oldest first (index it: a frame allocates nothing).</summary>
    public static IReadOnlyList<InputEdge> Edges => Current.Edges;

    public static int TouchCount => _touch is null ? 0 : 1;

    public static bool AnyKey => Current.Keys.Count > 0 || Current.Buttons.Any(b => b);

    public static bool AnyKeyDown => Current.Edges.Exists(static edge => edge.IsDown);

    public static Touch GetTouch(int index) =>
        index == 0 && _touch is { } touch ? touch : throw new ArgumentOutOfRangeException(nameof(index), "No touch at that index.");

    public static bool GetMouseButton(int button) => Current.Buttons[button];

    /// <summary>The button went down this frame (it may be up again already).</summary>
    public static bool GetMouseButtonDown(int button) => HasEdge(InputEdgeKind.ButtonDown, button, Key.None);

    /// <summary>The button came up this frame (it may have gone down in the same frame).</summary>
    public static bool GetMouseButtonUp(int button) => HasEdge(InputEdgeKind.ButtonUp, button, Key.None);

    public static bool GetKey(Key key) => Current.Keys.Contains(key);

    public static bool GetKeyDown(Key key) => HasEdge(InputEdgeKind.KeyDown, -1, key);

    public static bool GetKeyUp(Key key) => HasEdge(InputEdgeKind.KeyUp, -1, key);

    /// <summary>Starts a frame: the last frame's state becomes the previous one and the source fills the new one.</summary>
    public static void BeginFrame(IInputSource source)
    {
        Previous.CopyFrom(Current);
        source.Read(Current);
        AddMissingEdges();
        _touch = FingerFromMouse();
    }

    public static void Reset()
    {
        Previous.CopyFrom(new RawInput());
        Current.CopyFrom(new RawInput());
        _touch = null;
    }

    /// <summary>A backend that only reads states gives no edges: each change of state since the last frame becomes one.</summary>
    private static void AddMissingEdges()
    {
        for (var button = 0; button < RawInput.ButtonCount; button++)
        {
            var held = Current.Buttons[button];
            if (held != Previous.Buttons[button] && !HasEdge(held ? InputEdgeKind.ButtonDown : InputEdgeKind.ButtonUp, button, Key.None))
            {
                Current.Edges.Add(held ? InputEdge.ButtonDown(button, Current.MousePosition) : InputEdge.ButtonUp(button, Current.MousePosition));
            }
        }
        foreach (var key in Current.Keys)
        {
            if (!Previous.Keys.Contains(key) && !HasEdge(InputEdgeKind.KeyDown, -1, key))
            {
                Current.Edges.Add(InputEdge.KeyDown(key, Current.MousePosition));
            }
        }
        foreach (var key in Previous.Keys)
        {
            if (!Current.Keys.Contains(key) && !HasEdge(InputEdgeKind.KeyUp, -1, key))
            {
                Current.Edges.Add(InputEdge.KeyUp(key, Current.MousePosition));
            }
        }
    }

    private static bool HasEdge(InputEdgeKind kind, int button, Key key)
    {
        foreach (var edge in Current.Edges)
        {
            if (edge.Kind == kind && edge.Button == button && edge.Key == key)
            {
                return true;
            }
        }
        return false;
    }

    private static Touch? FingerFromMouse()
    {
        var held = Current.Buttons[0];
        var wasHeld = Previous.Buttons[0];
        if (!held && !wasHeld && GetMouseButtonDown(0))
        {
            // Pressed and lifted within the frame: a tap that ends here.
            return new Touch(0, Current.MousePosition, Vector2.Zero, TouchPhase.Ended);
        }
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
