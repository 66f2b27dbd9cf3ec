namespace Platform.UI.Events;

/// <summary>Told when the pointer leaves its object and all of its children.</summary>
public interface IPointerExitReceiver : IUiEventReceiver
{
    void PointerExited(PointerEventData data);
}
