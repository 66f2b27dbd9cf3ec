namespace Platform.UI.Events;

/// <summary>Told when its object becomes the selected one.</summary>
public interface ISelectReceiver : IUiEventReceiver
{
    void Selected(UiEventData data);
}
