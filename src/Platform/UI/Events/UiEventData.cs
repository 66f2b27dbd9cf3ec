using Platform.Scene;

namespace Platform.UI.Events;

/// <summary>What every event carries: the event system that sent it and whether a receiver has used it up.</summary>
public class UiEventData
{
    public UiEventData(PointerEventSystem system) => System = system;

    public PointerEventSystem System { get; }

    /// <summary>The object selected when the event was sent.</summary>
    public SceneObject? SelectedObject => System.Selected;

    public bool Used { get; private set; }

    /// <summary>Marks the event as handled, so the event system does not act on it further.</summary>
    public void Use() => Used = true;

    internal void ClearUse() => Used = false;
}
