namespace Platform.UI.Events;

/// <summary>Told on every move of a drag that its object took at the press.</summary>
public interface IDragReceiver : IUiEventReceiver
{
    void Dragged(PointerEventData data);
}
