/*
 * Lets code handle an object's input by assigning delegates instead of writing a component. A
 * caller obtains the listener through Get and fills the slots it needs; the event system then
 * calls the receiver methods, each of which hands its data unchanged to one slot. An event whose
 * slot is null is ignored.
 */
using Platform.Scene;
using Platform.UI.Events;

namespace GameFramework;

/// <summary>One callback slot per pointer, selection and move event of its object; assigning a slot replaces it.</summary>
public sealed class EventListener : Component, IPointerClickReceiver, IPointerDownReceiver, IPointerEnterReceiver,
    IPointerExitReceiver, IPointerUpReceiver, ISelectReceiver, IUpdateSelectedReceiver, IMoveReceiver
{
    /// <summary>
    /// DragEventListener declares its slots with this type too, so a changed signature affects both
    /// listeners.
    /// </summary>
    public delegate void PointerDataDelegate(PointerEventData eventData);

    public delegate void BaseDataDelegate(UiEventData eventData);

    public delegate void AxisDataDelegate(AxisEventData eventData);

    public PointerDataDelegate? onClick;
    public PointerDataDelegate? onDown;
    public PointerDataDelegate? onEnter;
    public PointerDataDelegate? onExit;
    public PointerDataDelegate? onUp;
    public BaseDataDelegate? onSelect;
    public BaseDataDelegate? onUpdateSelect;
    public AxisDataDelegate? onMove;

    public static EventListener Get(Component component) => Get(component.SceneObject);

    /// <summary>
    /// An existing listener is reused, so slots filled by an earlier caller stay until overwritten.
    /// </summary>
    public static EventListener Get(SceneObject obj) => obj.GetOrAddComponent<EventListener>();

    /// <summary>
    /// Unlike DragEventListener, this passes on a click even during a drag.
    /// </summary>
    void IPointerClickReceiver.PointerClicked(PointerEventData data) => onClick?.Invoke(data);

    void IPointerDownReceiver.PointerPressed(PointerEventData data) => onDown?.Invoke(data);

    void IPointerEnterReceiver.PointerEntered(PointerEventData data) => onEnter?.Invoke(data);

    void IPointerExitReceiver.PointerExited(PointerEventData data) => onExit?.Invoke(data);

    void IPointerUpReceiver.PointerReleased(PointerEventData data) => onUp?.Invoke(data);

    void ISelectReceiver.Selected(UiEventData data) => onSelect?.Invoke(data);

    void IUpdateSelectedReceiver.SelectedUpdate(UiEventData data) => onUpdateSelect?.Invoke(data);

    void IMoveReceiver.Moved(AxisEventData data) => onMove?.Invoke(data);
}
