using System.Numerics;
using Platform.Input;
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;

namespace Platform.UI.Events;

/// <summary>
/// Turns the platform's mouse (the phone's single finger, left button) and keyboard into events on UI objects.
/// Each frame it tells the selected object it is still selected, then hit-tests the pointer and sends enter and
/// exit, down, up, click, drag and drop, and scroll, then sends submit (Enter) and move (arrow keys) to the
/// selected object. Down, click, drop and scroll go to the nearest receiver up the tree from the graphic hit.
/// A release sends up, then click, then drop, then end-drag. A press and release that no UI graphic takes go
/// on to the box colliders of the 3D scene. Only the current system (the last one enabled) processes input.
/// </summary>
public sealed class PointerEventSystem : Component
{
    /// <summary>
    /// How far, in screen pixels, a press must move before it becomes a drag: large enough that a finger's wobble
    /// on a tap stays a tap, small enough that a deliberate drag starts at once.
    /// </summary>
    public const float DefaultDragThreshold = 10f;

    /// <summary>Two presses on the same object within this many unscaled seconds make a double click.</summary>
    public const double DoubleClickSeconds = 0.3;

    /// <summary>The enabled systems, latest last; the latest of the current world is the current one.</summary>
    private static readonly List<PointerEventSystem> s_enabledSystems = new();

    private readonly List<UiHit> _hits = new();
    private readonly List<UiHit> _queryHits = new();
    private readonly List<UiHit> _edgeHits = new();
    private readonly List<SceneObject> _entering = new();
    private UiEventData? _eventData;
    private ModelPointer _models = new();
    private PointerEventData? _pointer;
    private SceneObject? _lastPressed;
    private bool _hasPointerPosition;
    private bool _changingSelection;

    /// <summary>The event system of the current world enabled last, if any is enabled.</summary>
    public static PointerEventSystem? Current
    {
        get
        {
            for (var i = s_enabledSystems.Count - 1; i >= 0; i--)
            {
                if (s_enabledSystems[i] is { IsActiveAndEnabled: true, InCurrentWorld: true } system)
                {
                    return system;
                }
            }
            return null;
        }
    }

    public float DragThreshold { get; set; } = DefaultDragThreshold;

    public SceneObject? Selected { get; private set; }

    /// <summary>The pointer as tracked so far (position, press, drag, hover).</summary>
    public PointerEventData Pointer => _pointer ??= new PointerEventData(this);

    /// <summary>Whether a UI graphic that takes the pointer lies under the mouse now (hit-tested afresh, so it does
    /// not depend on whether this system has run yet this frame).</summary>
    public bool IsPointerOverUi()
    {
        RaycastAll(EngineInput.MousePosition, _queryHits);
        return _queryHits.Count > 0;
    }

    /// <summary>The event system of the current world, made on a persistent object when there is none.</summary>
    public static PointerEventSystem Ensure()
    {
        if (Current is { } current)
        {
            return current;
        }
        var obj = new SceneObject(nameof(PointerEventSystem));
        obj.KeepAcrossScenes();
        return obj.AddComponent<PointerEventSystem>();
    }

    /// <summary>Every graphic under a screen point, front-most first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<UiHit> results) => UiHitTester.RaycastAll(SceneObject.World, screenPoint, results);

    public void RaycastAll(PointerEventData data, List<UiHit> results) => RaycastAll(data.Position, results);

    /// <summary>Makes an object the selected one, telling the old one it lost the selection and the new one it got it.</summary>
    public void SetSelected(SceneObject? obj)
    {
        if (_changingSelection)
        {
            EngineLog.Error($"Selecting '{obj?.Name}' while the selection is changing is ignored.");
            return;
        }
        if (obj == Selected)
        {
            return;
        }
        _changingSelection = true;
        try
        {
            var data = new UiEventData(this);
            UiEventRouting.Send<IDeselectReceiver>(Selected, r => r.Deselected(data));
            Selected = obj;
            UiEventRouting.Send<ISelectReceiver>(Selected, r => r.Selected(data));
        }
        finally
        {
            _changingSelection = false;
        }
    }

    /// <summary>A copied system tracks a pointer and a selection of its own.</summary>
    protected override void OnCopied(Component original)
    {
        _pointer = null;
        _eventData = null;
        _models = new ModelPointer();
        _lastPressed = null;
        _hasPointerPosition = false;
        Selected = null;
    }

    private bool InCurrentWorld => World.HasCurrent && SceneObject.World == World.Current;

    protected override void OnEnabled()
    {
        // Systems of worlds gone by (a host per test) drop out here.
        s_enabledSystems.RemoveAll(s => s == this || !s.InCurrentWorld);
        s_enabledSystems.Add(this);
    }

    protected override void OnDisabled()
    {
        ReleasePointer();
        SetSelected(null);
        s_enabledSystems.Remove(this);
    }

    protected override void OnUpdate()
    {
        if (Current != this)
        {
            return;
        }
        DropDeadSelection();
        if (Selected is not null)
        {
            SendSelectedUpdate();
        }
        ProcessPointer();
        ProcessKeys();
    }

    private void DropDeadSelection()
    {
        if (Selected is not null && !SceneObject.IsAlive(Selected))
        {
            Selected = null;
        }
    }

    /// <summary>The data of the events that carry nothing but the system; it holds no state, so one serves them all.</summary>
    private UiEventData EventData => _eventData ??= new UiEventData(this);

    private void SendSelectedUpdate() =>
        UiEventRouting.Send<IUpdateSelectedReceiver, UiEventData>(Selected, EventData, static (r, data) => r.SelectedUpdate(data));

    private void ProcessPointer()
    {
        var data = Pointer;
        var position = EngineInput.MousePosition;
        data.Delta = _hasPointerPosition ? position - data.Position : Vector2.Zero;
        data.ScrollDelta = new Vector2(0f, EngineInput.ScrollDelta);
        _hasPointerPosition = true;
        var over = PointAt(data, position, _hits);
        var hitNow = data.CurrentHit;
        // In order, so that a click inside one frame presses and then releases.
        var edges = EngineInput.Edges;
        for (var i = 0; i < edges.Count; i++)
        {
            var edge = edges[i];
            if (edge is not { IsButton: true, Button: 0 })
            {
                continue;
            }
            var at = PointAt(data, edge.Position, _edgeHits);
            if (edge.IsDown)
            {
                Press(data, at);
                _models.Press(data, overUi: at is not null);
            }
            else
            {
                Release(data, at);
                _models.Release(data, overUi: at is not null);
            }
        }
        data.Position = position;
        data.CurrentHit = hitNow;
        if (over != data.Entered || (over is not null && !SceneObject.IsAlive(over)))
        {
            MoveHover(data, over);
        }
        if (data.Dragged is not null && data.IsMoving)
        {
            Drag(data);
        }
        if (data.ScrollDelta != Vector2.Zero)
        {
            Scroll(data, over);
        }
    }

    /// <summary>
    /// Puts the pointer at a point and gives what lies there. Presses and releases are put where they happened: a
    /// hand that clicks and moves on at once has left the spot by the time the frame reads the mouse.
    /// </summary>
    private SceneObject? PointAt(PointerEventData data, Vector2 position, List<UiHit> hits)
    {
        data.Position = position;
        RaycastAll(position, hits);
        data.CurrentHit = hits.Count > 0 ? hits[0] : null;
        return data.CurrentHit?.SceneObject;
    }

    private void Press(PointerEventData data, SceneObject? over)
    {
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PressHit = data.CurrentHit;
        SetSelected(NearestSelectable(over));
        var pressed = UiEventRouting.SendUpward<IPointerDownReceiver>(over, r => r.PointerPressed(data))
            ?? UiEventRouting.FindReceiver<IPointerClickReceiver>(over);
        var now = EngineTime.UnscaledTime;
        data.ClickCount = pressed is not null && pressed == _lastPressed && now - data.ClickTime < DoubleClickSeconds ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        _lastPressed = pressed;
        data.Pressed = pressed;
        data.RawPressed = over;
        data.Dragged = UiEventRouting.FindReceiver<IDragReceiver>(over);
        UiEventRouting.Send<IPotentialDragReceiver>(data.Dragged, r => r.DragMayStart(data));
    }

    private void Release(PointerEventData data, SceneObject? over)
    {
        UiEventRouting.Send<IPointerUpReceiver>(data.Pressed, r => r.PointerReleased(data));
        var clickReceiver = UiEventRouting.FindReceiver<IPointerClickReceiver>(over);
        if (data.EligibleForClick && data.Pressed is not null && data.Pressed == clickReceiver)
        {
            UiEventRouting.Send<IPointerClickReceiver>(data.Pressed, r => r.PointerClicked(data));
        }
        var dragging = data.Dragged is not null && data.Dragging;
        if (dragging)
        {
            UiEventRouting.SendUpward<IDropReceiver>(over, r => r.Dropped(data));
        }
        data.EligibleForClick = false;
        data.Pressed = null;
        data.RawPressed = null;
        if (dragging)
        {
            UiEventRouting.Send<IEndDragReceiver>(data.Dragged, r => r.DragEnded(data));
        }
        data.Dragging = false;
        data.Dragged = null;
    }

    private void Drag(PointerEventData data)
    {
        if (!data.Dragging && IsPastDragThreshold(data))
        {
            UiEventRouting.Send<IBeginDragReceiver>(data.Dragged, r => r.DragStarted(data));
            data.Dragging = true;
        }
        if (!data.Dragging)
        {
            return;
        }
        // A drag taken by another object than the press (a list behind its buttons) ends the press without a click.
        if (data.Pressed != data.Dragged)
        {
            UiEventRouting.Send<IPointerUpReceiver>(data.Pressed, r => r.PointerReleased(data));
            data.EligibleForClick = false;
            data.Pressed = null;
            data.RawPressed = null;
        }
        UiEventRouting.Send<IDragReceiver>(data.Dragged, r => r.Dragged(data));
    }

    private bool IsPastDragThreshold(PointerEventData data) =>
        !data.UseDragThreshold || Vector2.DistanceSquared(data.PressPosition, data.Position) >= DragThreshold * DragThreshold;

    private static void Scroll(PointerEventData data, SceneObject? over) =>
        UiEventRouting.SendUpward<IScrollReceiver>(over, r => r.Scrolled(data));

    /// <summary>
    /// Sends exit to the objects the pointer left and enter to those it came over, each up to the nearest
    /// parent the old and the new object share, which sees neither.
    /// </summary>
    private void MoveHover(PointerEventData data, SceneObject? over)
    {
        var hovered = data.HoveredList;
        var shared = over is null ? null : SharedAncestor(data.Entered, over);
        for (var i = 0; i < hovered.Count;)
        {
            var obj = hovered[i];
            if (shared is not null && SceneObject.IsAlive(obj) && IsAncestorOrSelf(obj, shared))
            {
                i++;
                continue;
            }
            hovered.RemoveAt(i);
            UiEventRouting.Send<IPointerExitReceiver, PointerEventData>(obj, data, static (r, data) => r.PointerExited(data));
        }
        data.Entered = over;
        for (var t = over?.Transform; t is not null && t.Owner != shared; t = t.Parent)
        {
            _entering.Add(t.Owner);
        }
        hovered.InsertRange(0, _entering);
        foreach (var obj in _entering)
        {
            UiEventRouting.Send<IPointerEnterReceiver, PointerEventData>(obj, data, static (r, data) => r.PointerEntered(data));
        }
        _entering.Clear();
    }

    private static SceneObject? SharedAncestor(SceneObject? a, SceneObject b)
    {
        for (var t = a is not null && SceneObject.IsAlive(a) ? a.Transform : null; t is not null; t = t.Parent)
        {
            if (IsAncestorOrSelf(t.Owner, b))
            {
                return t.Owner;
            }
        }
        return null;
    }

    private static bool IsAncestorOrSelf(SceneObject ancestor, SceneObject of) => of.Transform.IsChildOf(ancestor.Transform);

    private static SceneObject? NearestSelectable(SceneObject? over)
    {
        for (var t = over?.Transform; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<UiSelectable>() is { IsInteractable: true })
            {
                return t.Owner;
            }
        }
        return null;
    }

    private void ProcessKeys()
    {
        if (Selected is null)
        {
            return;
        }
        if (EngineInput.GetKeyDown(Key.Enter))
        {
            UiEventRouting.Send<ISubmitReceiver, UiEventData>(Selected, EventData, static (r, data) => r.Submitted(data));
        }
        if (PressedArrow() is var direction and not MoveDirection.None)
        {
            UiEventRouting.Send<IMoveReceiver, AxisEventData>(Selected, new AxisEventData(this, direction), static (r, move) => r.Moved(move));
        }
    }

    private static MoveDirection PressedArrow() =>
        EngineInput.GetKeyDown(Key.Left) ? MoveDirection.Left
        : EngineInput.GetKeyDown(Key.Right) ? MoveDirection.Right
        : EngineInput.GetKeyDown(Key.Up) ? MoveDirection.Up
        : EngineInput.GetKeyDown(Key.Down) ? MoveDirection.Down
        : MoveDirection.None;

    /// <summary>Forgets the press and the hover, telling the hovered objects the pointer left.</summary>
    private void ReleasePointer()
    {
        _models.Forget();
        if (_pointer is null)
        {
            return;
        }
        MoveHover(_pointer, null);
        _pointer.Pressed = null;
        _pointer.RawPressed = null;
        _pointer.Dragged = null;
        _pointer.Dragging = false;
        _pointer.EligibleForClick = false;
    }
}
