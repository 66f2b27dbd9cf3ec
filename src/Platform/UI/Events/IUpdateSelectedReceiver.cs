namespace Platform.UI.Events;

/// <summary>Told every frame while its object is the selected one.</summary>
public interface IUpdateSelectedReceiver : IUiEventReceiver
{
    void SelectedUpdate(UiEventData data);
}
