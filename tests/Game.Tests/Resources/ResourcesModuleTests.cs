/*
 * Drives ResourcesModule through real frames: a test writes a bundle, asks the module for it and
 * runs the host until the callbacks have come. Requests for one bundle share a loader and a
 * handle, so the tests count callbacks, references and free load slots to catch a request answered
 * twice or a slot lost. Further tests cover unloading by handle, by path and all at once, the
 * immediate LoadBundleByName route, and scenes, which hand out no handle.
 * AssetBundleManager.LoadedBundles and GameFrameEntry are static state that the module works on.
 */
using GameFramework.Tests.Bundles;
using Platform.Bundles;
using Platform.Hosting;
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;
using Proj_Pelloway.Showcase;

namespace GameFramework.Tests.Resources;

public sealed class ResourcesModuleTests : ResourcesFixture
{
    private const string ConfigBundle = "data/config.gbundle";

    [Fact]
    public void Paths_differing_in_case_share_one_loader_and_handle_and_call_back_once_on_a_later_frame_in_call_order()
    {
        WriteTextBundle(ConfigBundle, "SampleConfig");
        var calls = new List<(string Who, ResourcesInfo? Info, int Frame)>();
        var requestFrame = EngineTime.FrameCount;

        var first = Module.LoadAsset("data/config", info => calls.Add(("first", info, EngineTime.FrameCount)));
        var second = Module.LoadAsset("Data/Config", info => calls.Add(("second", info, EngineTime.FrameCount)));
        RunUntil(() => calls.Count == 2);
        // Extra frames after the awaited count give a duplicate callback time to show up.
        Host.RunFrames(5);

        Assert.Same(first, second);
        Assert.Equal(["first", "second"], calls.Select(c => c.Who));
        Assert.Same(calls[0].Info, calls[1].Info);
        // The callback must come on a strictly later frame, so callers can rely on LoadAsset
        // returning first.
        Assert.True(calls[0].Frame > requestFrame);
        Assert.Equal(ConfigBundle, calls[0].Info!.bundleName);
        Assert.Equal("SampleConfig", calls[0].Info!.mainObject!.Name);
        Assert.False(Module.HasWork);
        // A finished load must give its slot back, or later loads would run short of slots.
        Assert.Equal(ResourcesModule.LoadSlotCount, Module.FreeLoadSlots);
    }

    [Fact]
    public void A_bundle_that_is_not_on_the_device_calls_back_once_with_an_empty_handle()
    {
        var calls = new List<ResourcesInfo?>();

        Module.LoadAsset("missing/thing", calls.Add);
        RunUntil(() => calls.Count == 1);
        Host.RunFrames(5);

        var info = Assert.Single(calls);
        // The callback still receives a handle, not null; only its bundle and main object are
        // missing, so callers must check those.
        Assert.Null(info!.MyAssetBundle);
        Assert.Null(info.mainObject);
        Assert.Equal(1, Log.Count("LoadrID" + "missing/thing.gbundle" + "异常"));
        Assert.Equal(1, Log.Count("加载资源发生错误", LogSeverity.Error));
    }

    [Fact]
    public void A_finished_bundle_answers_the_next_request_at_the_next_update_with_the_first_arguments()
    {
        WriteTextBundle("notes/a.txt.gbundle");
        ResourcesInfo? first = null;
        Module.LoadAsset("notes/a.txt", info => first = info, ["first"]);
        RunUntil(() => first is not null);

        ResourcesInfo? second = null;
        Module.LoadAsset("notes/a.txt", info => second = info, ["second"]);
        // The bundle is already loaded, yet the answer waits for the next update, unlike
        // LoadBundleByName, which answers inside the call.
        Assert.Null(second);
        Host.RunFrame();

        Assert.Same(first, second);
        // Both requests share one handle, and it keeps the arguments of the request that created
        // it; "second" is dropped.
        Assert.Equal("first", second!.GetArg<string>());
        // Reusing the handle takes no further reference, so a single unload is enough to free the
        // bundle.
        Assert.Equal(1, AssetBundleManager.LoadedBundles["notes/a.txt.gbundle"].m_ReferencedCount);
    }

    [Fact]
    public void Unloading_releases_the_shared_handle_for_every_requester_and_the_next_request_loads_again()
    {
        WriteBundle("ui/main.object.gbundle", ("Main", BundleAssetKind.Template, BundleFixtures.Utf8("{}")));
        ResourcesInfo? a = null, b = null;
        Module.LoadPrefab("UI/Main", info => a = info);
        Module.LoadPrefab("UI/Main", info => b = info);
        RunUntil(() => a is not null && b is not null);

        // LoadPrefab finds ui/main.object.gbundle from "UI/Main" alone, while the unload is given
        // the template extension. One call releases the handle for both requesters, since holders
        // are not counted.
        Module.UnloadUnusedBundle("UI/Main" + BundleNaming.TemplateExtension);

        Assert.True(b!.IsReleased);
        Assert.Null(b.mainObject);
        Assert.Equal(1, Log.Count("LoadrID" + "ui/main.object.gbundle" + "异常"));
        ResourcesInfo? again = null;
        Module.LoadPrefab("UI/Main", info => again = info);
        RunUntil(() => again is not null);
        // A released handle is not revived: the new request gets a new one, and a and b stay dead.
        Assert.NotSame(a, again);
        Assert.False(again!.IsReleased);
        Assert.NotNull(again.mainObject);
    }

    [Fact]
    public void A_second_unload_only_warns()
    {
        WriteTextBundle("notes/a.txt.gbundle");
        ResourcesInfo? info = null;
        Module.LoadAsset("notes/a.txt", loaded => info = loaded);
        RunUntil(() => info is not null);

        Module.UnloadUnusedBundle(info);
        Module.UnloadUnusedBundle(info);
        // The second unload by handle finds it already released, while the unload by path finds no
        // entry at all, so two different warnings are expected. The first message has an ASCII
        // comma and the second a full-width one.
        Module.UnloadUnusedBundle("notes/a.txt");

        Assert.Equal(1, Log.Count("卸载资源失败,资源已经被释放了[notes/a.txt.gbundle]", LogSeverity.Warning));
        Assert.Equal(1, Log.Count("卸载资源失败，未找到资源：[notes/a.txt.gbundle]", LogSeverity.Warning));
    }

    [Fact]
    public void Loading_at_once_calls_back_inside_the_call_for_a_loaded_bundle_and_never_grows_the_slot_budget()
    {
        WriteTextBundle("uiatlas/icons.spriteatlas.gbundle");
        var calls = 0;
        Module.LoadBundleByName("UIAtlas/Icons.spriteatlas", _ => calls++);
        Module.LoadAsset("UIAtlas/Icons.spriteatlas", _ => calls++);
        RunUntil(() => calls == 2);

        Module.LoadBundleByName("UIAtlas/Icons.spriteatlas", _ => calls++);

        // No frame runs between the request and this check, so the third callback must have come
        // from inside the call.
        Assert.Equal(3, calls);
        // An immediate answer takes no slot and so must not return one; otherwise the count would
        // climb above LoadSlotCount.
        Assert.Equal(ResourcesModule.LoadSlotCount, Module.FreeLoadSlots);
    }

    [Fact]
    public void Loading_at_once_while_the_bundle_loads_joins_the_running_load()
    {
        WriteTextBundle("notes/a.txt.gbundle");
        var calls = 0;

        Module.LoadBundleByName("notes/a.txt", _ => calls++);
        Module.LoadBundleByName("notes/a.txt", _ => calls++);
        RunUntil(() => calls == 2);
        Host.RunFrames(3);

        Assert.Equal(2, calls);
        // Two callers of the immediate route still make one load and one reference.
        Assert.Equal(1, AssetBundleManager.LoadedBundles["notes/a.txt.gbundle"].m_ReferencedCount);
    }

    [Fact]
    public void The_module_alone_is_updated_only_once_the_framework_has_started()
    {
        GameFrameEntry.RestoreDefaults();
        // An update before Start must do nothing, and in particular must not create the module as
        // a side effect.
        GameFrameEntry.ResourcesModuleUpdate(0f, 0f);
        Assert.Null(GameFrameEntry.HaveModule<ResourcesModule>());

        GameFrameEntry.Start();
        GameFrameEntry.ResourcesModuleUpdate(0f, 0f);

        Assert.NotNull(GameFrameEntry.HaveModule<ResourcesModule>());
    }

    [Fact]
    public void Unload_all_keeps_only_the_configuration_bundle_and_a_kept_loader_cut_off_mid_load_loads_again()
    {
        WriteTextBundle(ConfigBundle, "SampleConfig");
        WriteTextBundle("notes/a.txt.gbundle");
        var configCalls = 0;
        ResourcesInfo? note = null;
        Module.LoadAsset("notes/a.txt", info => note = info);
        Module.LoadAsset("data/config", _ => configCalls++);
        // One frame gets the loads going, so that the unload below interrupts them before the
        // note's callback has run.
        Host.RunFrame();
        var keep = new List<string>();

        Module.UnloadAllAssetBundle(keep);

        // The list was passed in empty: the module itself adds the configuration path to the
        // caller's list.
        Assert.Equal([BundleNaming.ConfigBundlePath], keep);
        Assert.Equal(1, Log.Count("ResourcesModule:保留资源[data/config.gbundle]"));
        Module.LoadAsset("data/config", _ => configCalls++);
        RunUntil(() => configCalls > 0);
        Host.RunFrames(3);
        // The request cut off by the unload is answered by the restarted load, together with the new one.
        Assert.Equal(2, configCalls);
        // The note's loader was not kept, so its pending callback is dropped rather than answered
        // with an empty handle.
        Assert.Null(note);
        Assert.Equal(ResourcesModule.LoadSlotCount, Module.FreeLoadSlots);
    }

    [Fact]
    public void A_scene_loaded_twice_loads_twice_and_hands_no_handle()
    {
        WriteBundle(BundleNaming.SceneBundle("Levels/Main"), ("Main", BundleAssetKind.Scene, BundleFixtures.Utf8("{}")));
        var built = 0;
        World.Current.Scenes.Register("Main", () => built++);
        var handles = new List<ResourcesInfo?>();
        var progress = new List<float>();

        Module.LoadScene("Levels/Main", handles.Add, false, progress.Add);
        RunUntil(() => handles.Count == 1);
        Module.LoadScene("Levels/Main", handles.Add);
        RunUntil(() => handles.Count == 2);

        // Scene requests call back with null, so the callback only signals completion. Nothing is
        // unloaded between the two requests, and still the scene is built twice.
        Assert.Equal([null, null], handles);
        Assert.Equal(2, built);
        Assert.Equal(1f, progress[^1]);
        Assert.Equal("Main", World.Current.Scenes.ActiveScene);
    }
}
