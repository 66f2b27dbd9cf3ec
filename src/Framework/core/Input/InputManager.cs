/*
 * Polls the engine on each update and passes what it finds to the registered listeners. OnUpdate
 * runs CheckTouch, which takes either the finger path (GetTouchInput, then SingleTouch or
 * MultiTouch) or the mouse path (GetMouseInput, then OnButtonEdge), and after that CheckKeys. Both
 * pointer paths share the position, the press point in _start and the scale value, so IsClick
 * serves both. Listeners are added through Instance and removed through Live, and stay registered
 * until they are removed or Shutdown clears them.
 */
using System.Numerics;
using Platform.Input;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// Turns the pointer and keyboard into touch, click, multi-touch, scale and key events. Screen points have their
/// origin at the bottom left. On the desktop the mouse stands in for the finger.
/// </summary>
public sealed class InputManager : Component
{
    public const string ObjectName = "InputManager";

    /// <summary>A press lifted less than this many pixels from where it began is also a click.</summary>
    public static int MoveStep = 50;

    /// <summary>
    /// Pixels of change in finger distance that make a scale value of 1.
    /// </summary>
    private const float PinchUnit = 50f;

    private float _x;
    private float _y;
    private float _previousX;
    private float _previousY;
    /// <summary>
    /// Where the current press began; written only at a begin and read by IsClick at the lift.
    /// </summary>
    private Vector2 _start;
    /// <summary>
    /// Fingers seen by the last touch step; the mouse step never writes it.
    /// </summary>
    private int _touchCount;
    /// <summary>
    /// Fingers of the last MultiTouch step, kept so that the next one can work out the pinch.
    /// </summary>
    private List<MulTouchData>? _touches;
    /// <summary>
    /// Keys now down, in the order they were pressed; created by the first OnKeyEvent.
    /// </summary>
    private List<Key>? _heldKeys;
    private Key _lastKey;
    private float _scaleValue;

    private OnTouchHandle? _begin;
    private OnTouchHandle? _hold;
    private OnTouchHandle? _move;
    private OnTouchHandle? _end;
    private OnTouchHandle? _click;
    private OnTouchDebugHandle? _debug;
    private OnMulTouchHandle? _mulBegin;
    private OnMulTouchHandle? _mulHold;
    private OnMulTouchHandle? _mulMove;
    private OnMulTouchEndHandle? _mulEnd;
    private OnScaleHandle? _scale;
    private OnKeyHandle? _keyUp;
    private OnKeyHoldHandle? _keyHold;
    private OnKeyHandle? _keyDown;

    public static InputManager Instance => PersistentComponent.Get<InputManager>(ObjectName);

    // Removing never makes the object: without one there is nothing to remove.
    private static InputManager? Live => PersistentComponent.Find<InputManager>();

    /// <summary>True on phones, where the engine reports fingers; the desktop runs the mouse step.</summary>
    internal static bool UseTouchStep { get; set; }

    public float MouseX => _x;

    public float MouseY => _y;

    public int MulTouchLen => _touchCount;

    internal Key LastKey => _lastKey;

    /// <summary>
    /// Last pinch or wheel value; it is not cleared when scaling stops, so it does not show that a
    /// scale is under way.
    /// </summary>
    internal float ScaleValue => _scaleValue;

    public static void AddTouchBeginListener(OnTouchHandle handle) => Instance._begin += handle;
    public static void RemoveTouchBeginListener(OnTouchHandle handle) => Live?._begin -= handle;
    public static void AddTouchMoveListener(OnTouchHandle handle) => Instance._move += handle;
    public static void RemoveTouchMoveListener(OnTouchHandle handle) => Live?._move -= handle;
    public static void AddTouchHoldListener(OnTouchHandle handle) => Instance._hold += handle;
    public static void RemoveTouchHoldListener(OnTouchHandle handle) => Live?._hold -= handle;
    public static void AddTouchEndListener(OnTouchHandle handle) => Instance._end += handle;
    public static void RemoveTouchEndListener(OnTouchHandle handle) => Live?._end -= handle;
    public static void AddClickListener(OnTouchHandle handle) => Instance._click += handle;
    public static void RemoveClickListener(OnTouchHandle handle) => Live?._click -= handle;
    public static void AddTouchDebugListener(OnTouchDebugHandle handle) => Instance._debug += handle;
    public static void RemoveTouchDebugListener(OnTouchDebugHandle handle) => Live?._debug -= handle;
    public static void AddMulTouchBeginListener(OnMulTouchHandle handle) => Instance._mulBegin += handle;
    public static void RemoveMulTouchBeginListener(OnMulTouchHandle handle) => Live?._mulBegin -= handle;
    public static void AddMulTouchMoveListener(OnMulTouchHandle handle) => Instance._mulMove += handle;
    public static void RemoveMulTouchMoveListener(OnMulTouchHandle handle) => Live?._mulMove -= handle;
    public static void AddMulTouchHoldListener(OnMulTouchHandle handle) => Instance._mulHold += handle;
    public static void RemoveMulTouchHoldListener(OnMulTouchHandle handle) => Live?._mulHold -= handle;
    public static void AddMulTouchEndListener(OnMulTouchEndHandle handle) => Instance._mulEnd += handle;
    public static void RemoveMulTouchEndListener(OnMulTouchEndHandle handle) => Live?._mulEnd -= handle;
    public static void AddScaleListener(OnScaleHandle handle) => Instance._scale += handle;
    public static void RemoveScaleListener(OnScaleHandle handle) => Live?._scale -= handle;
    public static void AddKeyDownListener(OnKeyHandle handle) => Instance._keyDown += handle;
    public static void RemoveKeyDownListener(OnKeyHandle handle) => Live?._keyDown -= handle;
    public static void AddKeyUpListener(OnKeyHandle handle) => Instance._keyUp += handle;
    public static void RemoveKeyUpListener(OnKeyHandle handle) => Live?._keyUp -= handle;
    public static void AddKeyHoldListener(OnKeyHoldHandle handle) => Instance._keyHold += handle;
    public static void RemoveKeyHoldListener(OnKeyHoldHandle handle) => Live?._keyHold -= handle;

    /// <summary>Drops every listener of the live instance; positions and counts stay. Makes no instance.</summary>
    public static void ShutdownExisting() => Live?.Shutdown();

    /// <summary>
    /// Clears the listeners only. Held keys and the press point survive, so a listener added in
    /// mid-press can still get its end and click.
    /// </summary>
    public void Shutdown()
    {
        _begin = _hold = _move = _end = _click = null;
        _debug = null;
        _mulBegin = _mulHold = _mulMove = null;
        _mulEnd = null;
        _scale = null;
        _keyUp = _keyDown = null;
        _keyHold = null;
    }

    /// <summary>
    /// Puts the static settings back to their initial values; keep the 50 here equal to MoveStep's
    /// initialiser.
    /// </summary>
    internal static void RestoreDefaults()
    {
        MoveStep = 50;
        UseTouchStep = false;
    }

    protected override void OnUpdate()
    {
        CheckTouch();
        CheckKeys();
    }

    /// <summary>
    /// Runs one pointer path per call, never both, so a press is not reported twice when an engine
    /// mirrors touches to the mouse.
    /// </summary>
    internal void CheckTouch()
    {
        if (UseTouchStep)
        {
            // Takes the registered touch source, with EngineTouches as the fallback.
            GetTouchInput(WorldServices.Current.Get<ITouchSource>(static () => new EngineTouches()).Read());
        }
        else
        {
            GetMouseInput();
        }
    }

    /// <summary>
    /// Picks the step by the number of touches in the list, ended ones included, so the frame in
    /// which one of two fingers lifts still goes to MultiTouch.
    /// </summary>
    private void GetTouchInput(IReadOnlyList<Touch> touches)
    {
        if (touches.Count == 1)
        {
            SingleTouch(touches[0]);
        }
        else if (touches.Count > 1)
        {
            MultiTouch(touches);
        }
        else if (_touchCount >= 1)
        {
            // Zeroing the count makes the end event fire once, on the first empty frame, and not
            // on each one after it. A single finger sets the count to 1, so its release leads here
            // too.
            _touchCount = 0;
            _mulEnd?.Invoke();
        }
    }

    private void SingleTouch(Touch touch)
    {
        _touchCount = 1;
        // The position is stored before any event, so a listener that reads MouseX and MouseY sees
        // the same point as its arguments.
        _x = touch.Position.X;
        _y = touch.Position.Y;
        // A cancelled touch matches no case: it raises neither end nor click.
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _start = touch.Position;
                _begin?.Invoke(_x, _y);
                break;
            case TouchPhase.Ended:
                // End comes before click, as in the mouse step.
                _end?.Invoke(_x, _y);
                if (IsClick(touch.Position))
                {
                    _click?.Invoke(_x, _y);
                }
                break;
            case TouchPhase.Moved:
                _move?.Invoke(_x, _y);
                break;
            case TouchPhase.Stationary:
                _hold?.Invoke(_x, _y);
                break;
        }
    }

    /// <summary>
    /// Rebuilds the list of active fingers, then raises either hold or move for the whole group,
    /// and a scale when the distance between the first two has changed.
    /// </summary>
    private void MultiTouch(IReadOnlyList<Touch> touches)
    {
        var previous = _touches;
        // A new list each time: the old one is still needed for the pinch, and listeners may have
        // kept it.
        var current = new List<MulTouchData>(touches.Count);
        var moved = false;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            // Lifted fingers are left out, but the id stays the index in the frame's list, so ids
            // can have gaps: with the middle of three fingers ended, the ids are 0 and 2.
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                continue;
            }
            current.Add(new MulTouchData(i, touch.Position.X, touch.Position.Y));
            // One moving finger is enough to report the whole group as moved.
            moved |= touch.Phase == TouchPhase.Moved;
        }
        _touches = current;
        _touchCount = current.Count;
        // The list and count are stored before this return, so a step that drops below two fingers
        // also stops the next one from measuring a pinch against it.
        if (current.Count < 2)
        {
            return;
        }
        if (!moved)
        {
            _mulHold?.Invoke(current.Count, current);
            return;
        }
        _mulMove?.Invoke(current.Count, current);
        // A pinch needs two fingers in both steps. Without a scale listener the value is not
        // computed, and _scaleValue keeps its old content.
        if (previous is { Count: >= 2 } && _scale is not null)
        {
            // Positive when the fingers part. From 200 to 300 pixels apart gives (300 - 200) / 50
            // = 2; from 300 to 275 gives -0.5.
            var value = (Separation(current) - Separation(previous)) / PinchUnit;
            _scaleValue = value;
            if (value != 0f)
            {
                _scale(value);
            }
        }
    }

    /// <summary>The mouse as the finger, one press or lift at a time in the order they happened, so a click inside
    /// one frame still gives begin, end and click. A lift reports the end before the click, so that a listener
    /// which locks input on the click cannot swallow the end of the same press.</summary>
    private void GetMouseInput()
    {
        // Set when the left button went down or up in this frame; the move or hold below is then
        // skipped, as the edge has already reported the position.
        var edged = false;
        var edges = EngineInput.Edges;
        for (var i = 0; i < edges.Count; i++)
        {
            var edge = edges[i];
            if (edge.IsButton && edge.Button == 0)
            {
                edged = true;
                OnButtonEdge(edge);
            }
        }
        if (!edged && EngineInput.GetMouseButton(0))
        {
            // The old position must be saved before ReadMouse overwrites it, or each frame would
            // look like a hold.
            _previousX = _x;
            _previousY = _y;
            ReadMouse(EngineInput.MousePosition);
            if (_x != _previousX || _y != _previousY)
            {
                _move?.Invoke(_x, _y);
            }
            else
            {
                _hold?.Invoke(_x, _y);
            }
        }
        // The wheel is read whether or not a button is down, and its delta is passed on without
        // the division by 50 that a pinch gets.
        var wheel = EngineInput.ScrollDelta;
        if (wheel != 0f)
        {
            _scaleValue = wheel;
            _scale?.Invoke(wheel);
        }
    }

    private void OnButtonEdge(InputEdge edge)
    {
        ReadMouse(edge.Position);
        // Previous and current are made equal, so the next held frame measures movement from this
        // edge.
        _previousX = _x;
        _previousY = _y;
        if (edge.IsDown)
        {
            _start = edge.Position;
            _begin?.Invoke(_x, _y);
            return;
        }
        _end?.Invoke(_x, _y);
        if (IsClick(edge.Position))
        {
            _click?.Invoke(_x, _y);
        }
    }

    /// <summary>Key events in the order the keys went down and up; a frame without any repeats the hold once.</summary>
    private void CheckKeys()
    {
        var changed = false;
        var edges = EngineInput.Edges;
        for (var i = 0; i < edges.Count; i++)
        {
            var edge = edges[i];
            if (!edge.IsButton)
            {
                OnKeyEvent(edge.Key, edge.IsDown);
                changed = true;
            }
        }
        // Only frames without key edges get the repeat, because OnKeyEvent already raises the hold
        // for each edge.
        if (!changed && _heldKeys is { Count: > 0 })
        {
            // Sends the most recently pressed key that is still down. It is already in the list,
            // so no second key-down is raised, only the hold.
            OnKeyEvent(_heldKeys[^1], down: true);
        }
    }

    /// <summary>
    /// Updates the held keys and raises down or up, then the hold with the keys that remain. With A
    /// and B down, releasing B raises up for B and then a hold with A alone; releasing A as well
    /// raises only the up.
    /// </summary>
    internal void OnKeyEvent(Key key, bool down)
    {
        _heldKeys ??= new List<Key>();
        if (key != Key.None)
        {
            _lastKey = key;
            if (down)
            {
                // A repeated down for a held key raises no further key-down and adds no duplicate,
                // so a single Remove is enough at release.
                if (!_heldKeys.Contains(key))
                {
                    _heldKeys.Add(key);
                    _keyDown?.Invoke(key);
                }
            }
            else
            {
                _keyUp?.Invoke(key);
                _heldKeys.Remove(key);
            }
        }
        // Reached for Key.None too, which changes nothing but still raises the hold while keys are
        // down.
        if (_heldKeys.Count > 0)
        {
            _keyHold?.Invoke(_heldKeys);
        }
    }

    private void ReadMouse(Vector2 position)
    {
        _x = position.X;
        _y = position.Y;
    }

    /// <summary>
    /// Straight-line distance, with the limit itself excluded. At a MoveStep of 50, a press at
    /// (100, 100) lifted at (130, 140) is exactly 50 away and no click; lifted at (130, 139) it is
    /// about 49.2 away and is one. The path in between does not count.
    /// </summary>
    private bool IsClick(Vector2 liftedAt) => Vector2.Distance(_start, liftedAt) < MoveStep;

    /// <summary>
    /// Distance between the first two entries; the caller must make sure there are two.
    /// </summary>
    private static float Separation(List<MulTouchData> touches) =>
        Vector2.Distance(new Vector2(touches[0].x, touches[0].y), new Vector2(touches[1].x, touches[1].y));

    /// <summary>
    /// The fallback source; it gives an empty list or the first engine touch alone, so its frames
    /// go to SingleTouch and not to MultiTouch.
    /// </summary>
    private sealed class EngineTouches : ITouchSource
    {
        public IReadOnlyList<Touch> Read() => EngineInput.TouchCount == 0 ? [] : [EngineInput.GetTouch(0)];
    }
}
