namespace Platform.UI.Events;

/// <summary>Told when a press on a box collider of its object (or below it) is released over that same collider.</summary>
public interface IModelClickReceiver : IUiEventReceiver
{
    void ModelClicked(PointerEventData data);
}
