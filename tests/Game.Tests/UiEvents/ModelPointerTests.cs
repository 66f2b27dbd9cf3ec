/*
 * Checks that presses and clicks reach a 3D model through a camera and a collider. The constructor
 * adds a camera and a box model to the canvas and event system that the fixture has already made.
 * The gestures then run frames, and ModelButton writes what it receives into the fixture's Calls
 * list, which the tests compare in order. A panel in front, the culling masks and a second camera
 * decide whether the model is reached.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Platform.UI.Events;

namespace GameFramework.Tests.UiEvents;

public sealed class ModelPointerTests : PointerFixture
{
    private static readonly Vector2 s_beside = new(20f, 640f);

    private readonly ModelButton _model;

    public ModelPointerTests()
    {
        new SceneObject("Camera").AddComponent<ViewCamera>();
        var obj = new SceneObject("VideoModel");
        // The camera keeps its default pose, so ten units along Z puts the box under the screen
        // centre, where Centre points.
        obj.Transform.Position = new Vector3(0f, 0f, 10f);
        obj.AddComponent<BoxCollider>().Size = new Vector3(2f);
        _model = obj.AddComponent<ModelButton>();
        _model.Calls = Calls;
    }

    [Fact]
    public void A_press_released_over_the_same_model_clicks_it()
    {
        Tap(Centre);

        Assert.Equal(["VideoModel:Pressed", "VideoModel:Clicked"], Calls);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_press_that_leaves_or_only_ends_on_the_model_does_not_click(bool startsOnModel, bool endsOnModel)
    {
        Swipe(startsOnModel ? Centre : s_beside, endsOnModel ? Centre : s_beside);

        // The press is reported even though the release misses the model; a release alone reports
        // nothing.
        Assert.Equal(startsOnModel ? ["VideoModel:Pressed"] : [], Calls);
    }

    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "VideoModel:Pressed", "VideoModel:Clicked" })]
    public void A_panel_in_front_shields_the_model_unless_its_canvas_casts_no_rays(bool casts, string[] expected)
    {
        // The panel spans 300 pixels around Centre. With the raycaster off it stays in place but
        // no longer stops the tap.
        Widget<UiImage>("Panel", Root.SceneObject, new Vector2(300f));
        Root.GetComponent<UiRaycaster>()!.Enabled = casts;

        Tap(Centre);

        Assert.Equal(expected, Calls);
    }

    [Fact]
    public void A_model_on_a_layer_the_camera_does_not_draw_is_not_clicked()
    {
        ViewCamera.Main!.CullingMask = LayerMask.Of(SceneLayers.Default);
        _model.SceneObject.Layer = SceneLayers.IndexOf("UI");

        Tap(Centre);

        Assert.Empty(Calls);
    }

    [Fact]
    public void A_camera_drawn_over_the_scene_takes_the_pointer_first_on_its_own_layers()
    {
        var trayLayer = SceneLayers.IndexOf("Scenes11");
        var overlay = new SceneObject("TrayCamera").AddComponent<ViewCamera>();
        overlay.Depth = 1;
        overlay.CullingMask = LayerMask.Of(trayLayer);
        // A hundred units to the side keeps the two cameras' subjects apart: the piece is ten
        // units in front of this camera, as the model is for the other.
        overlay.Transform.Position = new Vector3(100f, 0f, -10f);
        var trayPiece = new SceneObject("TrayPiece");
        trayPiece.Layer = trayLayer;
        trayPiece.Transform.Position = new Vector3(100f, 0f, 0f);
        trayPiece.AddComponent<BoxCollider>();
        trayPiece.AddComponent<ModelButton>().Calls = Calls;
        ViewCamera.Main!.CullingMask = ~LayerMask.Of(trayLayer).Bits;

        Tap(Centre);
        // Eighty pixels up misses the tray piece but is still on the larger model, so the tap
        // falls through to the scene camera.
        Tap(Centre + new Vector2(0f, 80f));

        Assert.Equal(["TrayPiece:Pressed", "TrayPiece:Clicked", "VideoModel:Pressed", "VideoModel:Clicked"], Calls);
    }

    private sealed class ModelButton : Component, IModelPressReceiver, IModelClickReceiver
    {
        public List<string> Calls { get; set; } = new();

        public void ModelPressed(PointerEventData data) => Calls.Add(Name + ":Pressed");

        public void ModelClicked(PointerEventData data) => Calls.Add(Name + ":Clicked");
    }
}
