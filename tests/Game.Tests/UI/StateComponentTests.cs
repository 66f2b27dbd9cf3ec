/*
 * Checks a component that switches sets of objects on and off by state name. The constructor
 * builds one shared panel with four states and attaches recorders to the target objects, which
 * write their callbacks into a common list; tests then set states and compare active flags and
 * recorded calls. Other tests cover copying a state, a new component's default and loading states
 * from a template.
 */
using GameFramework.Tests.Support;
using Platform.Scene;
using Platform.Templates;

namespace GameFramework.Tests.UI;

public sealed class StateComponentTests : HeadlessTest
{
    private readonly SceneObject _star;
    private readonly SceneObject _init;
    private readonly SceneObject _gone;
    private readonly StateComponent _states;
    private readonly List<string> _calls = new();

    public StateComponentTests()
    {
        _star = new SceneObject("Star");
        _init = new SceneObject("Init");
        _gone = new SceneObject("Gone");
        _states = new SceneObject("Panel").AddComponent<StateComponent>();
        // A new component already holds one unnamed state, which would otherwise stay in front of
        // these.
        _states.States.Clear();
        // The name star1 appears twice with opposite flags for the star, so the tests can tell
        // that the first entry is used.
        _states.States.AddRange([
            Item("", (_star, false)),
            Item("Init", (_init, true), (_star, false), (_gone, false)),
            Item("star1", (_star, true), (_init, false)),
            Item("star1", (_star, false)),
        ]);
        _init.SetActive(false);
        foreach (var obj in new[] { _star, _init, _gone })
        {
            var recorder = obj.AddComponent<CallRecorder>();
            recorder.Calls = _calls;
            recorder.Tag = obj.Name;
        }
        Host.RunFrame();
        // Init still lists this object, so applying that state must get past a destroyed target.
        // Clearing the calls afterwards drops what set-up and this destruction recorded.
        SceneObject.DestroyImmediate(_gone);
        _calls.Clear();
    }

    /// <summary>
    /// The star starts active and Init inactive. Null, empty and unknown names leave both alone,
    /// even though the unnamed state lists the star as off. For star1 both flags already match, so
    /// no callback is expected.
    /// </summary>
    [Theory]
    [InlineData(null, "", true, false)]
    [InlineData("", "", true, false)]
    [InlineData("nosuch", "", true, false)]
    [InlineData("Init", "Init", false, true)]
    [InlineData("star1", "star1", true, false)]
    public void A_state_switches_only_objects_whose_flag_differs(string? name, string current, bool starActive, bool initActive)
    {
        _states.SetState(name);

        Assert.Equal(current, _states.GetState());
        Assert.Equal(starActive, _star.ActiveSelf);
        Assert.Equal(initActive, _init.ActiveSelf);
        // Expected calls follow the order of the state's list, where Init comes before the star.
        // The ending "abled" matches both Enabled and Disabled and filters out other callbacks.
        var expected = new List<string>();
        if (initActive)
        {
            expected.Add("InitEnabled");
        }
        if (!starActive)
        {
            expected.Add("StarDisabled");
        }
        Assert.Equal(expected, _calls.Where(c => c.EndsWith("abled")));
    }

    [Fact]
    public void Applying_a_state_again_touches_nothing_and_an_unknown_name_keeps_the_current_one()
    {
        _states.SetState("Init");
        // Drops the calls of the first switch, so that anything recorded from here on comes from
        // the repeated or unknown name.
        _calls.Clear();

        _states.SetState("Init");
        _states.SetState("nosuch");

        Assert.DoesNotContain(_calls, c => c.EndsWith("abled"));
        Assert.Equal("Init", _states.GetState());
    }

    [Fact]
    public void A_copied_state_keeps_the_targets_with_every_flag_off_and_an_empty_component_gets_one_unnamed_state()
    {
        Assert.True(_states.TryGetState("star1", out var original));
        var copy = new StateComponent.State(original);

        Assert.Equal([_star, _init], copy.StateObjects.Select(o => o.Target));
        // The original has the star's flag on, so the copy must reset flags and not carry them
        // over.
        Assert.All(copy.StateObjects, o => Assert.False(o.Active));
        Assert.False(_states.TryGetState("nosuch", out var missing));
        // A failed lookup still hands back a usable state with an empty list, not null.
        Assert.Empty(missing.StateObjects);
        var empty = new SceneObject("Empty").AddComponent<StateComponent>();
        Assert.Equal([""], empty.States.Select(s => s.Name));
    }

    [Fact]
    public void A_template_carries_the_states_with_references_to_its_own_objects()
    {
        // The ref numbers point at ids within the template and must resolve to the objects of this
        // instance. obj starts inactive and FillArea active, so Init has to flip both.
        const string json = """
            { "format": "pelloway.template", "root": { "id": 1, "name": "Panel",
              "components": [ { "type": "StateComponent", "fields": { "States": [
                { "Name": "Init", "State": { "StateObjects": [ { "Target": { "ref": 2 }, "Active": true }, { "Target": { "ref": 3 }, "Active": false } ] } },
                { "Name": "star0", "State": { "StateObjects": [ { "Target": { "ref": 3 }, "Active": true } ] } } ] } } ],
              "children": [ { "id": 2, "name": "obj", "active": false }, { "id": 3, "name": "FillArea" } ] } }
            """;
        var instance = TemplateInstantiator.Instantiate(TemplateDocument.Parse(json, "States"));
        var states = instance.Root.GetComponent<StateComponent>()!;
        var (obj, fill) = (instance.Root.Transform.Find("obj")!.Owner, instance.Root.Transform.Find("FillArea")!.Owner);

        states.SetState("Init");

        Assert.Empty(instance.Issues);
        Assert.True(obj.ActiveSelf);
        Assert.False(fill.ActiveSelf);
        // star0 lists just FillArea, which Init had turned off.
        states.SetState("star0");
        Assert.True(fill.ActiveSelf);
    }

    /// <summary>
    /// Builds a state entry from pairs of target and flag, keeping their order, on which the
    /// expected call order depends.
    /// </summary>
    private static StateComponent.StateDicItem Item(string name, params (SceneObject Target, bool Active)[] objects)
    {
        var item = new StateComponent.StateDicItem { Name = name };
        item.State.StateObjects.AddRange(objects.Select(o => new StateComponent.StateObject { Target = o.Target, Active = o.Active }));
        return item;
    }
}
