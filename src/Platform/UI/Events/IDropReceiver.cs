namespace Platform.UI.Events;

/// <summary>Told when a drag is released over its object.</summary>
public interface IDropReceiver : IUiEventReceiver
{
    void Dropped(PointerEventData data);
}
