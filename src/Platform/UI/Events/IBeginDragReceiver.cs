namespace Platform.UI.Events;

/// <summary>Told once when a press over its object has moved past the drag threshold.</summary>
public interface IBeginDragReceiver : IUiEventReceiver
{
    void DragStarted(PointerEventData data);
}
