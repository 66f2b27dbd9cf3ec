/*
 * Checks how OutletObjects, built over a scene object, answers lookups by name when its outlet
 * list is missing or holds awkward entries. Results are checked through the returned values and
 * through the log lines an engine log recorder captures.
 */
using GameFramework.Tests.Support;
using Platform.Logging;
using Platform.Scene;

namespace GameFramework.Tests.Screens;

public sealed class OutletObjectsTests : HeadlessTest
{
    private readonly EngineLogRecorder _log = new();

    [Fact]
    public void An_object_without_an_outlet_list_answers_every_name_with_nothing_and_a_warning()
    {
        using var outlets = new OutletObjects(new SceneObject("Bare"));

        Assert.Null(outlets.GetSceneObject("title"));
        Assert.Null(outlets.GetComponen<UIOutlet>("title"));
        // The missing list is reported once, though two lookups follow. The second count is one
        // warning per failed lookup.
        Assert.Equal(1, _log.Count("[Bare]对象未挂载Outlet组件", LogSeverity.Warning));
        Assert.Equal(2, _log.Count("在[Bare]", LogSeverity.Warning));
    }

    [Fact]
    public void A_repeated_name_keeps_the_first_entry_and_is_logged()
    {
        var owner = new SceneObject("Owner");
        var first = new SceneObject("First");
        var outlet = owner.AddComponent<UIOutlet>();
        outlet.OutletInfos.Add(new OutletInfo { Name = "item", Object = first });
        outlet.OutletInfos.Add(new OutletInfo { Name = "item", Object = new SceneObject("Second") });
        outlet.OutletInfos.Add(new OutletInfo { Name = "component", Object = outlet });

        using var outlets = new OutletObjects(owner);

        Assert.Same(first, outlets.GetSceneObject("item"));
        // This entry holds a UIOutlet component, not a SceneObject, so asking for a scene object
        // by its name gives null.
        Assert.Null(outlets.GetSceneObject("component"));
        Assert.Equal(1, _log.Count("Outlet名称重复", LogSeverity.Error));
    }

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }
}
