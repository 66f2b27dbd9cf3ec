/*
 * Checks when objects and components receive their lifecycle calls, and when destruction,
 * activation and scene changes take effect. A test builds objects in the current world, moves it
 * on through Host.RunFrame, RunFrames or RunUntil, then compares the names gathered by a
 * CallRecorder or asks which objects are still alive. Whether an assertion stands before or after
 * a frame matters, because that is what separates immediate effects from deferred ones.
 * DestroyInUpdate supplies a destruction that happens inside a running frame.
 */
using GameFramework.Tests.Support;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Tests.Platform;

public sealed class LifecycleTests : HeadlessTest
{
    [Fact]
    public void Component_receives_its_calls_in_lifecycle_order()
    {
        EngineTime.FixedDeltaTime = 1f / 30f; // exactly one fixed step per headless frame
        var obj = new SceneObject("A");
        var recorder = obj.AddComponent<CallRecorder>();

        // Two frames run before Destroy and one after it. The third Fixed, Update, Late group is
        // there because the object lives through the frame that ends it; Disabled and Destroyed
        // come only after that Late.
        Host.RunFrames(2);
        SceneObject.Destroy(obj);
        Host.RunFrame();

        Assert.Equal(
            ["Created", "Enabled", "Start", "Fixed", "Update", "Late", "Fixed", "Update", "Late", "Fixed", "Update", "Late", "Disabled", "Destroyed"],
            recorder.Calls);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame()
    {
        var victim = new SceneObject("Victim");
        var child = new SceneObject("Child");
        child.Transform.SetParent(victim.Transform);
        var destroyer = new SceneObject("Destroyer").AddComponent<DestroyInUpdate>();
        destroyer.Target = victim;

        // One frame covers both halves: OnUpdate destroys the victim and still finds it, and once
        // RunFrame returns it is gone. The child is never passed to Destroy; it goes because its
        // parent goes.
        Host.RunFrame();

        Assert.True(destroyer.TargetWasAliveAfterDestroy);
        Assert.True(victim.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(SceneObject.Find("Victim"));
        Assert.False(SceneObject.IsAlive(child));
    }

    [Fact]
    public void Inactive_parent_silences_its_children_until_reactivated()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform);
        var recorder = child.AddComponent<CallRecorder>();
        Host.RunFrame();
        recorder.Calls.Clear();

        parent.SetActive(false);
        Host.RunFrame();
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the object's own switch and stays true, while ActiveInHierarchy follows
        // the parent too. The list below holds Disabled alone, so no Update reached the child in
        // the frame just run.
        Assert.True(child.ActiveSelf);
        Assert.Equal(["Disabled"], recorder.Calls);

        recorder.Calls.Clear();
        parent.SetActive(true);
        Host.RunFrame();
        Assert.Equal("Enabled", recorder.Calls[0]);
        Assert.Contains("Update", recorder.Calls);
    }

    [Fact]
    public void Component_on_an_inactive_object_is_created_only_when_the_object_activates()
    {
        var obj = new SceneObject("Sleeper");
        obj.SetActive(false);
        var recorder = obj.AddComponent<CallRecorder>();
        Host.RunFrame();
        Assert.Empty(recorder.Calls);

        obj.SetActive(true);
        // No frame runs between SetActive and this check, so Created and Enabled are raised inside
        // SetActive itself, and Start is still to come.
        Assert.Equal(["Created", "Enabled"], recorder.Calls);
    }

    [Fact]
    public void Scene_load_destroys_the_old_scene_but_not_the_survivors()
    {
        Host.World.Scenes.Register("First", () => new SceneObject("FirstOnly"));
        Host.World.Scenes.Register("Second", () => new SceneObject("SecondOnly"));
        Host.World.Scenes.Load("First");
        Host.RunFrame();
        var survivor = new SceneObject("Survivor");
        survivor.KeepAcrossScenes();
        // Taken before the load, because afterwards a lookup by name could no longer return the
        // object whose destruction is checked.
        var firstOnly = SceneObject.Find("FirstOnly");

        var load = Host.World.Scenes.LoadAsync("Second");
        // The limit of 10 frames turns a load that never finishes into a failed assertion instead
        // of an endless loop.
        Host.RunUntil(() => load.IsDone, 10);

        Assert.True(load.Succeeded);
        Assert.Equal("Second", Host.World.Scenes.ActiveScene);
        Assert.True(firstOnly!.IsDestroyed);
        Assert.False(survivor.IsDestroyed);
        Assert.NotNull(SceneObject.Find("SecondOnly"));
    }

    [Fact]
    public void Loading_an_unregistered_scene_fails_without_touching_the_current_one()
    {
        var kept = new SceneObject("Kept");
        var load = Host.World.Scenes.Load("Nowhere");
        Host.RunFrame();

        Assert.True(load.IsDone);
        Assert.False(load.Succeeded);
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void Objects_are_found_by_name_and_by_path()
    {
        var root = new SceneObject("Root");
        var middle = new SceneObject("Middle");
        var leaf = new SceneObject("Leaf");
        middle.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(middle.Transform);

        // A bare name matches at any depth, but a path must begin at a root: "Middle/Leaf" gives
        // null because Middle has a parent. Switching Middle off then hides Leaf from Find, though
        // Leaf's own switch was not touched.
        Assert.Same(leaf, SceneObject.Find("Leaf"));
        Assert.Same(leaf, SceneObject.Find("Root/Middle/Leaf"));
        Assert.Null(SceneObject.Find("Middle/Leaf"));
        middle.SetActive(false);
        Assert.Null(SceneObject.Find("Leaf"));
        Assert.Same(leaf, Host.World.FindIncludingInactive("Leaf"));
    }

    [Fact]
    public void Application_focus_pause_and_quit_reach_components()
    {
        var recorder = new SceneObject("Listener").AddComponent<CallRecorder>();
        Host.RunFrame();
        recorder.Calls.Clear();

        // Two frames follow these changes, yet focus and pause are each reported once, and the
        // second Quit adds no entry. Update and Late go on while minimised. Fixed is filtered out
        // below because this test does not set the fixed step.
        Host.Focused = false;
        Host.Minimised = true;
        Host.RunFrame();
        Host.RunFrame();
        Host.Quit();
        Host.Quit();

        Assert.Equal(["FocusFalse", "PauseTrue", "Update", "Late", "Update", "Late", "Quit"], recorder.Calls.Where(c => c != "Fixed"));
    }

    [Fact]
    public void Disposing_the_host_destroys_every_object_survivors_included()
    {
        var survivor = new SceneObject("Survivor");
        survivor.KeepAcrossScenes();
        var recorder = survivor.AddComponent<CallRecorder>();
        Host.RunFrame();

        Host.Dispose();

        Assert.False(SceneObject.IsAlive(survivor));
        Assert.Equal(["Quit", "Disabled", "Destroyed"], recorder.Calls.TakeLast(3));
    }

    [Fact]
    public void Component_queries_follow_additions_removals_and_liveness_after_the_first_ask()
    {
        var first = new SceneObject("First").AddComponent<CallRecorder>();
        // Asked once before the other objects exist, so the later answers must reflect what
        // changed since the first query and not repeat its result.
        string[] Found() => World.Current.FindComponents<Component>().Where(c => c is CallRecorder or DestroyInUpdate).Select(c => c.Name).ToArray();
        Assert.Equal(["First"], Found());

        var hidden = new SceneObject("Hidden").AddComponent<CallRecorder>();
        new SceneObject("Later").AddComponent<DestroyInUpdate>();
        var off = new SceneObject("Off").AddComponent<CallRecorder>();
        hidden.SceneObject.SetActive(false);
        off.Enabled = false;
        Assert.Equal(["First", "Later"], Found());

        SceneObject.Destroy(first);
        hidden.SceneObject.SetActive(true);
        Host.RunFrame();
        var found = new List<CallRecorder>();
        World.Current.FindComponents(found);

        // Hidden comes back ahead of Later, so the result follows the order of adding and not of
        // activation. Off is still disabled and stays out.
        Assert.Equal(["Hidden", "Later"], Found());
        Assert.Equal([hidden], found);
    }

    private sealed class DestroyInUpdate : Component
    {
        public SceneObject? Target { get; set; }

        public bool TargetWasAliveAfterDestroy { get; private set; }

        protected override void OnUpdate()
        {
            // Without a target the component does nothing, which lets the query test use it as a
            // plain second type.
            if (Target is null || Target.IsDestroyed)
            {
                return;
            }
            SceneObject.Destroy(Target);
            // Must run right after Destroy in the same update. The lookup uses the literal name,
            // so the target has to be called "Victim" for this to become true.
            TargetWasAliveAfterDestroy = SceneObject.IsAlive(Target) && SceneObject.Find("Victim") is not null;
        }
    }
}
