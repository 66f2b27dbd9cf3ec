namespace Platform.UI.Events;

/// <summary>Told when an arrow key is pressed while its object is selected.</summary>
public interface IMoveReceiver : IUiEventReceiver
{
    void Moved(AxisEventData data);
}
