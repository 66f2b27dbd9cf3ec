using System.Numerics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Platform.UI.Events;

namespace GameFramework.Tests.UiEvents;

public sealed class ModelPointerTests : PointerFixture
{
    private static readonly Vector2 Beside = new(20f, 640f);

    private readonly ModelButton _model;

    public ModelPointerTests()
    {
        new SceneObject("Camera").AddComponent<ViewCamera>();
        var obj = new SceneObject("VideoModel");
        obj.Transform.Position = new Vector3(0f, 0f, 10f);
        obj.AddComponent<BoxCollider>().Size = new Vector3(2f);
        _model = obj.AddComponent<ModelButton>();
        _model.Calls = Calls;
    }

    [Fact]
    public void A_press_released_over_the_same_model_clicks_it()
    {
        Tap(Centre);

        Assert.Equal(["Pressed", "Clicked"], Calls);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_press_that_leaves_or_only_ends_on_the_model_does_not_click(bool startsOnModel, bool endsOnModel)
    {
        Swipe(startsOnModel ? Centre : Beside, endsOnModel ? Centre : Beside);

        Assert.Equal(startsOnModel ? ["Pressed"] : [], Calls);
    }

    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "Pressed", "Clicked" })]
    public void A_panel_in_front_shields_the_model_unless_its_canvas_casts_no_rays(bool casts, string[] expected)
    {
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

    private sealed class ModelButton : Component, IModelPressReceiver, IModelClickReceiver
    {
        public List<string> Calls { get; set; } = new();

        public void ModelPressed(PointerEventData data) => Calls.Add("Pressed");

        public void ModelClicked(PointerEventData data) => Calls.Add("Clicked");
    }
}
