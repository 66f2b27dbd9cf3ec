namespace Platform.UI.Events;

/// <summary>Told when its object stops being the selected one.</summary>
public interface IDeselectReceiver : IUiEventReceiver
{
    void Deselected(UiEventData data);
}
