namespace Platform.UI.Events;

/// <summary>Told when a press starts over a box collider of its object (or of an object below it) with no UI in front.</summary>
public interface IModelPressReceiver : IUiEventReceiver
{
    void ModelPressed(PointerEventData data);
}
