namespace Platform.UI.Events;

/// <summary>Told when a press starts over its object; the nearest one up the tree takes it.</summary>
public interface IPointerDownReceiver : IUiEventReceiver
{
    void PointerPressed(PointerEventData data);
}
