namespace Platform.UI.Events;

/// <summary>Told when the submit key (Enter) is pressed while its object is selected.</summary>
public interface ISubmitReceiver : IUiEventReceiver
{
    void Submitted(UiEventData data);
}
