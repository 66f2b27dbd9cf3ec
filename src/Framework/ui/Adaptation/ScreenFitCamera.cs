using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;

namespace GameFramework;

/// <summary>Enlarges the orthographic camera on its object until at least <see cref="DesignWidth"/> world units fit across.</summary>
public sealed class ScreenFitCamera : Component
{
    public float DesignWidth { get; set; } = 7.2f;

    protected override void OnStart()
    {
        if (GetComponent<ViewCamera>() is not { } camera)
        {
            return;
        }
        var aspect = (float)ScreenInfo.Width / ScreenInfo.Height;
        if (DesignWidth > 2f * camera.OrthographicSize * aspect)
        {
            camera.OrthographicSize = DesignWidth / (2f * aspect);
        }
    }
}
