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
    private static readonly RawInput s_previous = new();
    private static readonly RawInput s_current = new();
    private static Touch? s_touch;

    public static Vector2 MousePosition => s_current.MousePosition;

    public static float ScrollDelta => s_current.Scroll;

    /// <summary>Text typed during the frame.</summary>
    public static string InputText => s_current.Text;

    /// <summary>Whether several fingers are reported; off, only the first one is. The mouse is one finger either way.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;
    /// <summary>This frame's presses and releases of buttons and keys, oldest first (index it: a frame allocates nothing).</summary>
    public static IReadOnlyList<InputEdge> Edges => s_current.Edges;

    public static int TouchCount => s_touch is null ? 0 : 1;

    public static bool AnyKey => s_current.Keys.Count > 0 || s_current.Buttons.Any(b => b);

    public static bool AnyKeyDown => s_current.Edges.Exists(static edge => edge.IsDown);

    public static Touch GetTouch(int index) =>
        index == 0 && s_touch is { } touch ? touch : throw new ArgumentOutOfRangeException(nameof(index), "No touch at that index.");

    public static bool GetMouseButton(int button) => s_current.Buttons[button];

    /// <summary>The button went down this frame (it may be up again already).</summary>
    public static bool GetMouseButtonDown(int button) => HasEdge(InputEdgeKind.ButtonDown, button, Key.None);

    /// <summary>The button came up this frame (it may have gone down in the same frame).</summary>
    public static bool GetMouseButtonUp(int button) => HasEdge(InputEdgeKind.ButtonUp, button, Key.None);

    /// <summary>Where the button went down this frame, if it did: the pointer may have moved on since.</summary>
    public static Vector2? MouseButtonDownAt(int button) => EdgePosition(InputEdgeKind.ButtonDown, button);

    /// <summary>Where the button came up this frame, if it did: the pointer may have moved on since.</summary>
    public static Vector2? MouseButtonUpAt(int button) => EdgePosition(InputEdgeKind.ButtonUp, button);

    public static bool GetKey(Key key) => s_current.Keys.Contains(key);

    public static bool GetKeyDown(Key key) => HasEdge(InputEdgeKind.KeyDown, -1, key);

    public static bool GetKeyUp(Key key) => HasEdge(InputEdgeKind.KeyUp, -1, key);

    /// <summary>Starts a frame: the last frame's state becomes the previous one and the source fills the new one.</summary>
    public static void BeginFrame(IInputSource source)
    {
        s_previous.CopyFrom(s_current);
        source.Read(s_current);
        AddMissingEdges();
        s_touch = FingerFromMouse();
    }

    /// <summary>Keeps this frame's presses, releases, typing, wheel and touch from the game: a native dialog over it takes them.</summary>
    public static void Withhold()
    {
        s_current.Edges.Clear();
        s_current.Text = string.Empty;
        s_current.Scroll = 0f;
        s_touch = null;
    }

    public static void Reset()
    {
        s_previous.CopyFrom(new RawInput());
        s_current.CopyFrom(new RawInput());
        s_touch = null;
        MultiTouchEnabled = true;
    }

    /// <summary>A backend that only reads states gives no edges: each change of state since the last frame becomes one.</summary>
    private static void AddMissingEdges()
    {
        for (var button = 0; button < RawInput.ButtonCount; button++)
        {
            var held = s_current.Buttons[button];
            if (held != s_previous.Buttons[button] && !HasEdge(held ? InputEdgeKind.ButtonDown : InputEdgeKind.ButtonUp, button, Key.None))
            {
                s_current.Edges.Add(held ? InputEdge.ButtonDown(button, s_current.MousePosition) : InputEdge.ButtonUp(button, s_current.MousePosition));
            }
        }
        foreach (var key in s_current.Keys)
        {
            if (!s_previous.Keys.Contains(key) && !HasEdge(InputEdgeKind.KeyDown, -1, key))
            {
                s_current.Edges.Add(InputEdge.KeyDown(key, s_current.MousePosition));
            }
        }
        foreach (var key in s_previous.Keys)
        {
            if (!s_current.Keys.Contains(key) && !HasEdge(InputEdgeKind.KeyUp, -1, key))
            {
                s_current.Edges.Add(InputEdge.KeyUp(key, s_current.MousePosition));
            }
        }
    }

    private static Vector2? EdgePosition(InputEdgeKind kind, int button) => FirstEdge(kind, button, Key.None)?.Position;

    private static bool HasEdge(InputEdgeKind kind, int button, Key key) => FirstEdge(kind, button, key) is not null;

    private static InputEdge? FirstEdge(InputEdgeKind kind, int button, Key key)
    {
        foreach (var edge in s_current.Edges)
        {
            if (edge.Kind == kind && edge.Button == button && edge.Key == key)
            {
                return edge;
            }
        }
        return null;
    }

    private static Touch? FingerFromMouse()
    {
        var held = s_current.Buttons[0];
        var wasHeld = s_previous.Buttons[0];
        if (!held && !wasHeld && GetMouseButtonDown(0))
        {
            // Pressed and lifted within the frame: a tap that ends here.
            return new Touch(0, s_current.MousePosition, Vector2.Zero, TouchPhase.Ended);
        }
        if (!held && !wasHeld)
        {
            return null;
        }
        var delta = wasHeld ? s_current.MousePosition - s_previous.MousePosition : Vector2.Zero;
        var phase = (wasHeld, held) switch
        {
            (false, true) => TouchPhase.Began,
            (true, false) => TouchPhase.Ended,
            _ => delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
        };
        return new Touch(0, s_current.MousePosition, delta, phase);
    }
}
