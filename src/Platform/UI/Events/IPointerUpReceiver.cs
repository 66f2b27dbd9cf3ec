namespace Platform.UI.Events;

/// <summary>Told when the press its object took ends, wherever the pointer is then.</summary>
public interface IPointerUpReceiver : IUiEventReceiver
{
    void PointerReleased(PointerEventData data);
}
