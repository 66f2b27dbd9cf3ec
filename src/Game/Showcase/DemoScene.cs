/*
 * Builds a small still life from code: a camera, a floor, a spinning box and a frame-rate label,
 * each on its own scene object.
 */
using System.Numerics;
using GameFramework;
using Platform.Rendering;
using Platform.Scene;

namespace Proj_Pelloway.Showcase;

/// <summary>The scene shown until the game's own start-up takes over: a floor, a box and the frame rate.</summary>
public static class DemoScene
{
    public const string Name = "demo";

    public static void Build()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 4f, -8f);
        // The 25 degree pitch is close to the 26.6 degrees from this position down to the origin.
        camera.Transform.EulerAngles = new Vector3(25f, 0f, 0f);
        camera.AddComponent<ViewCamera>();

        var floor = new SceneObject("Floor").AddComponent<BoxShape>();
        floor.Size = new Vector3(10f, 0.2f, 10f);
        floor.Colour = new Rgba(0.35f, 0.55f, 0.35f);
        floor.Transform.Position = new Vector3(0f, -0.1f, 0f);

        var box = new SceneObject("Box").AddComponent<BoxShape>();
        box.Colour = new Rgba(0.9f, 0.55f, 0.2f);
        // Half the 1.5 height, so the box rests on the floor's top at y = 0.
        box.Transform.Position = new Vector3(0f, 0.75f, 0f);
        box.Size = new Vector3(1.5f);
        box.AddComponent<Spinner>();

        new SceneObject("FrameRate").AddComponent<FrameRateLabel>();
    }
}
