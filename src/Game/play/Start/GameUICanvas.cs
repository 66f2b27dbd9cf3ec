using System.Numerics;
using GameFramework;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Platform.UI.Events;

namespace Proj_Pelloway;

/// <summary>
/// The UI canvas of the game scene, which the screen module finds by its tag: a camera-mode canvas scaled from the
/// 720 × 1280 portrait design (matching height), its camera "UICamera" drawing the UI layer over the world, the
/// atlas loader answering late atlas requests, and the one pointer-event system.
/// </summary>
public static class GameUICanvas
{
    private const int UiLayer = 5;

    /// <summary>Drawn after every world camera, so the UI lies over the play.</summary>
    private const int CameraDepth = 100;

    public static SceneObject Build()
    {
        var canvas = new SceneObject(UIModule.CanvasTag) { Tag = UIModule.CanvasTag, Layer = UiLayer };
        var camera = new SceneObject(UIModule.CameraName) { Layer = UiLayer };
        camera.Transform.SetParent(canvas.Transform, keepWorldPlacement: false);
        var view = camera.AddComponent<ViewCamera>();
        view.Clear = CameraClear.DepthOnly;
        view.CullingMask = LayerMask.Of(UiLayer);
        view.Depth = CameraDepth;
        var ui = canvas.AddComponent<UiCanvas>();
        ui.Mode = CanvasMode.Camera;
        ui.WorldCamera = view;
        var scaler = canvas.AddComponent<UiScaler>();
        scaler.ReferenceResolution = new Vector2(720f, 1280f);
        scaler.MatchWidthOrHeight = 1f;
        canvas.AddComponent<CanvasAdaptive>();
        canvas.AddComponent<UiRaycaster>();
        canvas.AddComponent<AtlasLoader>();
        PointerEventSystem.Ensure();
        return canvas;
    }
}
