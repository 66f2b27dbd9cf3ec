using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;

namespace GameFramework;

/// <summary>Widens the camera on its object for screens taller than the design, so the design width stays in view.</summary>
public sealed class CameraAdjust : Component
{
    public int ManualWidth { get; set; } = 720;

    public int ManualHeight { get; set; } = 1280;

    /// <summary>How much taller than the design a screen of that size shows the design width.</summary>
    public float ScaleFor(int screenWidth, int screenHeight)
    {
        var screenRatio = (float)screenHeight / screenWidth;
        var designRatio = (float)ManualHeight / ManualWidth;
        var height = screenRatio > designRatio
            ? MathF.Round((float)ManualWidth / screenWidth * screenHeight, MidpointRounding.ToEven)
            : ManualHeight;
        return height / ManualHeight;
    }

    protected override void OnStart()
    {
        if (GetComponent<ViewCamera>() is not { } camera)
        {
            return;
        }
        var scale = ScaleFor(ScreenInfo.Width, ScreenInfo.Height);
        if (camera.Orthographic)
        {
            camera.OrthographicSize *= scale;
        }
        else
        {
            camera.FieldOfView *= scale;
        }
    }
}
