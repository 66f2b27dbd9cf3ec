/*
 * Runs PointerScene as a whole: the constructor builds it on top of the fixture's canvas and event
 * system and runs a frame, then the tests tap and drag at fixed offsets from the screen centre.
 * Objects are looked up by path, so the names and layout that Build produces are part of what
 * these tests rely on.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Proj_Pelloway.Showcase;

namespace GameFramework.Tests.UiEvents;

public sealed class PointerSceneTests : PointerFixture
{
    public PointerSceneTests()
    {
        PointerScene.Build();
        Host.RunFrame();
    }

    [Fact]
    public void Taps_count_on_the_button_and_the_cube_under_the_open_canvas()
    {
        var cube = World.Current.Find("Cube")!;
        var onScreen = ViewCamera.Main!.WorldToScreenPoint(cube.Transform.Position);

        Tap(Centre + new Vector2(0f, 360f));
        Tap(Centre + new Vector2(0f, 360f));
        // The cube is tapped where the camera projects it, so this tap does not depend on a fixed
        // screen position; only X and Y matter.
        Tap(new Vector2(onScreen.X, onScreen.Y));

        Assert.Equal("2", World.Current.Find("Canvas/Button/Label")!.GetComponent<UiText>()!.Text);
        Assert.Equal(1, cube.GetComponent<ModelTapColour>()!.Clicks);
        Assert.Equal(cube.GetComponent<ModelTapColour>()!.Second, cube.GetComponent<MeshRenderer>()!.SharedMaterial!.Colour);
    }

    [Fact]
    public void The_square_follows_a_drag_and_the_slider_follows_its_press()
    {
        var square = World.Current.Find("Canvas/Square")!.GetComponent<UiRect>()!;
        var slider = World.Current.Find("Canvas/Slider")!.GetComponent<UiSlider>()!;

        Host.Input.Press(Centre + new Vector2(0f, 100f));
        Host.RunFrame();
        foreach (var step in new[] { 20f, 60f, 90f })
        {
            // The pointer goes from (0, 100) through (20, 80) and (60, 40) to (90, 10) from the
            // centre, and the square must end at that last offset.
            Host.Input.MoveTo(Centre + new Vector2(step, 100f - step));
            Host.RunFrame();
        }
        Host.Input.Release();
        Host.RunFrame();
        Tap(Centre + new Vector2(-120f, -150f));

        AssertClose(new Vector2(90f, 10f), square.AnchoredPosition);
        Assert.Equal(0.25f, slider.Value, 3);
    }
}
