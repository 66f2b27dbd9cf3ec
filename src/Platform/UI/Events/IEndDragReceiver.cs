namespace Platform.UI.Events;

/// <summary>Told when the drag its object took ends, after the drop.</summary>
public interface IEndDragReceiver : IUiEventReceiver
{
    void DragEnded(PointerEventData data);
}
