using System.Numerics;
using Platform.Scene;

namespace Platform.UI.Events;

/// <summary>
/// The one pointer's state as the event system tracks it across frames: where it is and how far it moved since
/// the last frame (screen pixels from the bottom left), where the press started, and which objects took the
/// press, the drag and the hover.
/// </summary>
public sealed class PointerEventData : UiEventData
{
    private readonly List<SceneObject> _hovered = new();

    public PointerEventData(PointerEventSystem system) : base(system) { }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame's event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame, y up.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public PointerButton Button { get; internal set; } = PointerButton.Left;

    /// <summary>Presses in quick succession on the same object: 2 for a double click.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Unscaled time of the last press.</summary>
    public double ClickTime { get; internal set; }

    /// <summary>The front-most graphic under the pointer this frame.</summary>
    public UiHit? CurrentHit { get; internal set; }

    /// <summary>The front-most graphic under the pointer when the press started.</summary>
    public UiHit? PressHit { get; internal set; }

    /// <summary>The object the pointer is over, as far as enter and exit go.</summary>
    public SceneObject? Entered { get; internal set; }

    /// <summary>The objects that have had an enter and no exit yet, innermost first.</summary>
    public IReadOnlyList<SceneObject> Hovered => _hovered;

    /// <summary>The object that took the press (the nearest down or click receiver); it gets the release.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object under the pointer at the press, whether or not it took it.</summary>
    public SceneObject? RawPressed { get; internal set; }

    /// <summary>The object that takes the drag of this press.</summary>
    public SceneObject? Dragged { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Whether a release over <see cref="Pressed"/> still counts as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Cleared by a receiver (a slider) that wants the drag to start on the first move.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsMoving => Delta != Vector2.Zero;

    internal List<SceneObject> HoveredList => _hovered;
}
