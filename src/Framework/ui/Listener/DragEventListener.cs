using Platform.Scene;
using Platform.UI.Events;

namespace GameFramework;

/// <summary>
/// Drag, drop and click slots of its object. A release sends its click before the drop and the end of the drag,
/// so a click that arrives while a drag is in progress belongs to that drag and is dropped.
/// </summary>
public sealed class DragEventListener : Component, IBeginDragReceiver, IDragReceiver, IEndDragReceiver, IDropReceiver,
    IPointerClickReceiver
{
    public EventListener.PointerDataDelegate? onDrag;
    public EventListener.PointerDataDelegate? onBeginDrag;
    public EventListener.PointerDataDelegate? onEndDrag;
    public EventListener.PointerDataDelegate? onDrop;
    public EventListener.PointerDataDelegate? onClick;

    /// <summary>A value kept for the caller; the listener does not pass it on.</summary>
    public object? arg;

    public bool isDragging { get; private set; }

    public static DragEventListener Get(SceneObject obj, object? arg = null)
    {
        var listener = obj.GetOrAddComponent<DragEventListener>();
        listener.arg = arg;
        return listener;
    }

    void IBeginDragReceiver.DragStarted(PointerEventData data)
    {
        onBeginDrag?.Invoke(data);
        isDragging = true;
    }

    void IDragReceiver.Dragged(PointerEventData data) => onDrag?.Invoke(data);

    void IEndDragReceiver.DragEnded(PointerEventData data)
    {
        onEndDrag?.Invoke(data);
        isDragging = false;
    }

    void IDropReceiver.Dropped(PointerEventData data)
    {
        onDrop?.Invoke(data);
        isDragging = false;
    }

    void IPointerClickReceiver.PointerClicked(PointerEventData data)
    {
        if (!isDragging)
        {
            onClick?.Invoke(data);
        }
    }
}
