namespace Platform.UI.Events;

/// <summary>Told when the pointer comes over its object or one of its children.</summary>
public interface IPointerEnterReceiver : IUiEventReceiver
{
    void PointerEntered(PointerEventData data);
}
