using Platform.Rendering;
using Platform.Scene;
using Platform.UI.Events;

namespace Platform.UI;

/// <summary>
/// The base of the controls: whether it takes input, and the graphic it tints (white when usable, grey when not).
/// It takes the presses on it, so a list or panel behind it does not.
/// </summary>
public abstract class UiSelectable : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerEnterReceiver, IPointerExitReceiver, IMoveReceiver
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the state; the one on the same object unless set.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public Rgba DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Usable now: interactable, active, and not inside a non-interactable group.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && UiGroup.InteractableAt(SceneObject);

    /// <summary>A press that started on the control is still held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The pointer is over the control or one of its children.</summary>
    public bool IsHovered { get; private set; }

    void IPointerDownReceiver.PointerPressed(PointerEventData data) => OnPointerPressed(data);

    void IPointerUpReceiver.PointerReleased(PointerEventData data) => IsPressed = false;

    void IPointerEnterReceiver.PointerEntered(PointerEventData data) => IsHovered = true;

    void IPointerExitReceiver.PointerExited(PointerEventData data) => IsHovered = false;

    void IMoveReceiver.Moved(AxisEventData data) => OnMoved(data);

    /// <summary>An arrow key walks the selection to the nearest usable control that way; a slider takes its own axis.</summary>
    protected virtual void OnMoved(AxisEventData data)
    {
        if (UiNavigation.FindNext(this, data.Vector) is { } next)
        {
            data.System.SetSelected(next.SceneObject);
        }
    }

    /// <summary>A press on the control; a slider also jumps to the pointer.</summary>
    protected virtual void OnPointerPressed(PointerEventData data) => IsPressed = true;

    protected override void OnCreated()
    {
        // A copy of a control that was held or hovered starts released.
        IsPressed = false;
        IsHovered = false;
        TargetGraphic ??= SceneObject.GetComponent<UiGraphic>();
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (TargetGraphic is not null)
        {
            TargetGraphic.TintMultiplier = _interactable ? Rgba.White : DisabledTint;
        }
    }
}
