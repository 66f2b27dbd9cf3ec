namespace Platform.UI.Events;

/// <summary>Told at the press when its object could be dragged, before the drag threshold is passed.</summary>
public interface IPotentialDragReceiver : IUiEventReceiver
{
    void DragMayStart(PointerEventData data);
}
