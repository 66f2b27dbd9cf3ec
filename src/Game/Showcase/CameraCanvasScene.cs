using System.Numerics;
using GameFramework;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// A camera-mode canvas whose full-screen panel is set back from the canvas plane: through the camera's
/// perspective it shows as a smaller panel in the middle of the screen, the background around it.
/// </summary>
public static class CameraCanvasScene
{
    public const string Name = "cameracanvas";

    /// <summary>How far behind the canvas plane the panel lies, in canvas pixels: enough to show it at under half its size.</summary>
    public const float PanelDepthPixels = 1000f;

    public static readonly Rgba PanelColour = new(0.9f, 0.1f, 0.1f);

    public static void Build()
    {
        var camera = new SceneObject("UICamera").AddComponent<ViewCamera>();
        camera.Background = new Rgba(0.1f, 0.1f, 0.4f);
        var canvas = new SceneObject("CameraCanvas").AddComponent<UiCanvas>();
        canvas.Mode = CanvasMode.Camera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 10f;
        var panel = new SceneObject("Panel");
        panel.Transform.SetParent(canvas.Transform, keepWorldPlacement: false);
        var rect = panel.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        panel.AddComponent<UiImage>().Colour = PanelColour;
        panel.Transform.LocalPosition = new Vector3(0f, 0f, PanelDepthPixels);
    }
}
