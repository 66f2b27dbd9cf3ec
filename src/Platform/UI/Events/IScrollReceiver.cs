namespace Platform.UI.Events;

/// <summary>Told when the wheel turns while the pointer is over its object.</summary>
public interface IScrollReceiver : IUiEventReceiver
{
    void Scrolled(PointerEventData data);
}
