using Platform.Scene;

namespace Platform.UI.Events;

/// <summary>What every event carries: the event system that sent it.</summary>
public class UiEventData
{
    public UiEventData(PointerEventSystem system) => System = system;

    public PointerEventSystem System { get; }

    /// <summary>The object selected when the event was sent.</summary>
    public SceneObject? SelectedObject => System.Selected;
}
