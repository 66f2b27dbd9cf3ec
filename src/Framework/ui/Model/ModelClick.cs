using System.Numerics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace GameFramework;

/// <summary>Runs the configured click calls when its model is pressed, unless the press is over the UI. A press is
/// a touch begin whose ray from the main camera meets a collider of this object first.</summary>
public sealed class ModelClick : Component
{
    public Action? clickEvent;

    /// <summary>When true, presses over a UI element are ignored.</summary>
    public bool needCheck = true;

    public void HandleClick()
    {
        if (needCheck && Utils.IsClickOnUI())
        {
            return;
        }
        clickEvent?.Invoke();
    }

    protected override void OnEnabled() => InputManager.AddTouchBeginListener(OnTouchBegin);

    protected override void OnDisabled() => InputManager.RemoveTouchBeginListener(OnTouchBegin);

    private void OnTouchBegin(float x, float y)
    {
        if (ViewCamera.Main is { } camera
            && SceneQueries.RayCast(camera.ScreenPointToRay(new Vector2(x, y)), out var hit, float.PositiveInfinity, LayerMask.Everything)
            && hit.SceneObject == SceneObject)
        {
            HandleClick();
        }
    }
}
