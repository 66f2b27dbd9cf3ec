using Platform.Scene;
using Platform.UI;
using Platform.UI.Events;

namespace Proj_Pelloway.UI.Guide;

/// <summary>
/// Hands the touches it takes on to its target, when the target lies under the pointer too: the guide's
/// pass-through area over the hole.
/// </summary>
public sealed class EventPermeate : Component, IPointerClickReceiver, IPointerDownReceiver, IPointerUpReceiver, IPointerExitReceiver
{
    private readonly List<UiHit> _hits = new();
    private UiRect? _rect;

    /// <summary>The object that receives the passed events.</summary>
    public SceneObject? target { get; set; }

    public UiRect? RectTrans => _rect ??= GetComponent<UiRect>();

    void IPointerClickReceiver.PointerClicked(PointerEventData data) => PassEvent<IPointerClickReceiver>(data, r => r.PointerClicked(data));

    void IPointerDownReceiver.PointerPressed(PointerEventData data) => PassEvent<IPointerDownReceiver>(data, r => r.PointerPressed(data));

    void IPointerExitReceiver.PointerExited(PointerEventData data) => PassEvent<IPointerExitReceiver>(data, r => r.PointerExited(data));

    /// <summary>The release goes to the target whatever lies under the pointer, so a press passed on always ends.</summary>
    void IPointerUpReceiver.PointerReleased(PointerEventData data) => UiEventRouting.Send<IPointerUpReceiver>(target, r => r.PointerReleased(data));

    /// <summary>Raises the event on the target when it is among the UI objects under the pointer; else nothing happens.</summary>
    public void PassEvent<T>(PointerEventData data, Action<T> raise) where T : class, IUiEventReceiver
    {
        if (target is null || PointerEventSystem.Current is not { } system)
        {
            return;
        }
        system.RaycastAll(data, _hits);
        if (_hits.Exists(hit => hit.SceneObject == target))
        {
            UiEventRouting.Send(target, raise);
        }
    }
}
