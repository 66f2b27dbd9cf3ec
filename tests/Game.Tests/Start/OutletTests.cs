/*
 * Checks two components that sit on models: ModelClick, which turns a pointer press into its
 * clickEvent, and ModelOutlet, which finds nodes by name. Clicks are tested both through scripted
 * input with a camera and a collider, and by calling HandleClick directly with a scripted answer
 * to whether the pointer is over the UI.
 */
using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Logging;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI.Events;

namespace GameFramework.Tests.Start;

public sealed class OutletTests : HeadlessTest
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_press_on_the_models_collider_clicks_it(bool onTheModel, int clicks)
    {
        var camera = new SceneObject("Main").AddComponent<ViewCamera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // The game always has an event system; without one every point counts as over the UI.
        new SceneObject("Events").AddComponent<PointerEventSystem>();
        var box = new SceneObject("Box").AddComponent<BoxCollider>();
        var click = box.SceneObject.AddComponent<ModelClick>();
        var fired = 0;
        click.clickEvent = () => fired++;
        Host.RunFrame();

        // Camera and box are both centred on x = 0, y = 0, so the origin projects onto the box and
        // (4, 4, 0) beside it. Projecting through the camera keeps the test independent of the
        // screen size.
        var screen = camera.WorldToScreenPoint(onTheModel ? Vector3.Zero : new Vector3(4f, 4f, 0f));
        Host.Input.Press(new Vector2(screen.X, screen.Y));
        Host.RunFrame();

        Assert.Equal(clicks, fired);
    }

    [Fact]
    public void A_repeated_node_name_is_logged_and_the_first_node_kept()
    {
        using var log = new EngineLogRecorder();
        var first = new SceneObject("Wheel").Transform;
        var second = new SceneObject("Spare").Transform;
        var outlet = new SceneObject("Truck").AddComponent<ModelOutlet>();
        outlet.OutletInfos.Add(new ModelOutletInfo { NodeName = "wheel", transform = first });
        outlet.OutletInfos.Add(new ModelOutletInfo { NodeName = "wheel", transform = second });

        Assert.Same(first, outlet.GetNode("wheel"));
        Assert.Null(outlet.GetNode("door"));
        // Still one error after two lookups: the repeat is reported once, not per call.
        Assert.Equal(1, log.Count("模型节点名重复：[wheel]", LogSeverity.Error));

        // An entry added after the first lookup is not found, so the list has to be complete
        // before GetNode is first called.
        outlet.OutletInfos.Add(new ModelOutletInfo { NodeName = "late", transform = second });
        Assert.Null(outlet.GetNode("late"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_model_click_over_the_ui_fires_only_without_the_check(bool needCheck, int clicks)
    {
        ScriptedUiHitTest.Use((_, _) => true);
        var click = new SceneObject("Box").AddComponent<ModelClick>();
        var fired = 0;
        click.needCheck = needCheck;
        click.clickEvent = () => fired++;
        Host.Input.Press(new Vector2(10, 10));
        Host.RunFrame();

        // This object has no collider to hit, so the handler is called directly.
        click.HandleClick();

        Assert.Equal(clicks, fired);
    }
}
