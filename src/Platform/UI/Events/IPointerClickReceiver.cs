namespace Platform.UI.Events;

/// <summary>Told when a press is released over the same object it started on.</summary>
public interface IPointerClickReceiver : IUiEventReceiver
{
    void PointerClicked(PointerEventData data);
}
