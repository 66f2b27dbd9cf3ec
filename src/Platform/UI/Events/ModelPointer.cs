using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI.Events;

/// <summary>
/// The pointer on 3D objects: a ray from a screen camera through the pointer to the nearest box collider on the
/// layers that camera draws. UI in front of the scene takes the pointer first, and a canvas that casts no rays
/// lets it through. A press tells the collider's object (or the nearest receiver above it); a release over the
/// same collider clicks it.
/// </summary>
internal sealed class ModelPointer
{
    private SceneObject? _pressed;

    public void Press(PointerEventData data, bool overUi)
    {
        _pressed = ColliderUnderPointer(data, overUi);
        UiEventRouting.SendUpward<IModelPressReceiver>(_pressed, r => r.ModelPressed(data));
    }

    public void Release(PointerEventData data, bool overUi)
    {
        var pressed = _pressed;
        _pressed = null;
        if (pressed is not null && ColliderUnderPointer(data, overUi) == pressed)
        {
            UiEventRouting.SendUpward<IModelClickReceiver>(pressed, r => r.ModelClicked(data));
        }
    }

    public void Forget() => _pressed = null;

    /// <summary>
    /// The nearest collider under the pointer for the screen camera drawn last that sees one on its layers; a
    /// camera drawn over another (a tray camera above the scene's) thus takes the pointer first.
    /// </summary>
    private static SceneObject? ColliderUnderPointer(PointerEventData data, bool overUi)
    {
        if (overUi)
        {
            return null;
        }
        var cameras = World.Current.FindComponents<ViewCamera>()
            .Where(c => c.TargetTexture is null)
            .OrderByDescending(c => c.Depth);
        foreach (var camera in cameras)
        {
            var ray = camera.ScreenPointToRay(data.Position);
            if (SceneQueries.RayCast(ray, out var hit, camera.FarClip, camera.CullingMask))
            {
                return hit.SceneObject;
            }
        }
        return null;
    }
}
