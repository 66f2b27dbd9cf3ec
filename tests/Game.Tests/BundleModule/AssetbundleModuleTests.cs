/*
 * Checks the asset-bundle module from start-up through shutdown, then its prefab, asset and scene
 * loads. The fixture's constructor writes the manifest and LoadingUI bundles and this class adds a
 * text and a scene bundle, so the files exist before a test calls InitModule. Loads are started
 * inside a frame and frames are run until the result arrives. The reference count of an opened
 * bundle then shows whether a request reached the bundle manager or was answered from the module's
 * cache.
 */
using GameFramework.Tests.Bundles;
using Platform.Bundles;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Tests.BundleModule;

public sealed class AssetbundleModuleTests : AssetbundleModuleFixture
{
    /// <summary>
    /// Requests for "Data/Notes" end up here: the path is lower-cased and gets the bundle
    /// extension, while the asset name "Note" keeps its case.
    /// </summary>
    private const string NotesBundle = "data/notes.gbundle";
    private const string MainScene = "scene/main.scene.gbundle";

    public AssetbundleModuleTests()
    {
        WriteBundle(NotesBundle, ("Note", BundleAssetKind.Text, BundleFixtures.Utf8("hello")));
        WriteBundle(MainScene, ("Main", BundleAssetKind.Scene, BundleFixtures.Utf8("{\"objects\":[]}")));
    }

    [Fact]
    public void Init_loads_the_manifest_bundle_named_like_the_game_once_and_logs_two_frames_after_it_is_set()
    {
        // The manifest object is static state, so it is cleared first; the later not-null check
        // then proves that this Init set it.
        AssetBundleManager.AssetBundleManifestObject = null;
        var calls = 0;
        AssetModule.InitCallback = () => calls++;
        AssetModule.Init();
        // The second Init comes before any frame has run. It must neither start another load nor
        // queue the callback again, which is why one log line and one call are expected below.
        AssetModule.Init();

        RunUntil(() => AssetModule.IsInitialized);
        Assert.NotNull(AssetBundleManager.AssetBundleManifestObject);
        // IsInitialized turns true before the completion log is written, so code that polls the
        // flag can run up to two frames ahead of the log and the callback.
        Assert.Equal(0, Log.Count("AssetbundleModule初始化完成"));
        Host.RunFrames(2);
        Assert.Equal((1, 1), (Log.Count("AssetbundleModule初始化完成"), calls));

        // On an initialised module Init calls back synchronously: the count is 2 before another
        // frame runs, and the frames after it add no second log line.
        AssetModule.Init();
        Assert.Equal(2, calls);
        Host.RunFrames(3);
        Assert.Equal((1, 2), (Log.Count("AssetbundleModule初始化完成"), calls));
    }

    [Fact]
    public void A_missing_manifest_bundle_is_logged_and_start_up_goes_on()
    {
        // The constructor has already written the manifest bundle, so it has to be deleted here to
        // get the failing case.
        File.Delete(Folder.File(AppSetting.MineGameName));
        AssetBundleManager.AssetBundleManifestObject = null;

        // InitModule waits for the completion callback, so getting past this line already shows
        // that a failed manifest load does not block start-up. Only the completion log is left
        // out.
        InitModule();

        Assert.True(AssetModule.IsInitialized);
        Assert.Equal(1, Log.Count(AppSetting.MineGameName + "的Manifest文件加载失败"));
        Assert.Equal(0, Log.Count("AssetbundleModule初始化完成"));
    }

    [Fact]
    public void Shutdown_then_init_starts_from_empty_caches_and_loads_the_manifest_again()
    {
        InitModule();
        var texture = TextureImage.Solid("t", 1, 1, default);
        AssetModule.AddSprite("icon", Sprite.FromTexture(texture));
        AssetModule.AddGetTexture2D("icon", texture);
        AssetModule.SetCachedObject("key", texture);
        var replacement = TextureImage.Solid("u", 1, 1, default);
        // Adding under a key already in use replaces the earlier texture, so the last one added
        // wins.
        AssetModule.AddGetTexture2D("icon", replacement);
        Assert.Same(replacement, AssetModule.GetTexture2D("icon"));

        AssetModule.Shutdown();
        Assert.False(AssetModule.IsInitialized);
        Assert.Null(AssetBundleManager.AssetBundleManifestObject);
        InitModule();

        Assert.NotNull(AssetBundleManager.AssetBundleManifestObject);
        // The log count runs over the whole test: one line for each InitModule, which shows that
        // Shutdown made the module load again.
        Assert.Equal(2, Log.Count("AssetbundleModule初始化完成"));
        Assert.Null(AssetModule.GetSprite("icon"));
        Assert.Null(AssetModule.GetTexture2D("icon"));
        Assert.Null(AssetModule.GetCachedObject("key"));
    }

    [Fact]
    public void LoadPrefab_asks_the_manager_once_and_returns_a_new_instance_at_the_scene_root_each_call()
    {
        InitModule();

        var first = Await(() => AssetModule.LoadPrefab("UI/LoadingUI"));
        var second = Await(() => AssetModule.LoadPrefab("UI/LoadingUI"));

        Assert.NotSame(first, second);
        Assert.All(new[] { first, second }, instance =>
        {
            Assert.Equal("LoadingUI", instance.Name);
            Assert.Null(instance.Transform.Parent);
            Assert.NotNull(instance.Transform.Find("Bar"));
        });
        // Two instances but one reference: the first call caches the template and the second call
        // instantiates from it. The cache key is the bundle name directly followed by the asset
        // name, here "ui/loadingui.object.gbundle" + "LoadingUI".
        Assert.Equal(1, References(LoadingUIBundle));
        Assert.IsType<TemplateContent>(AssetModule.GetCachedObject(LoadingUIBundle + "LoadingUI"));
    }

    [Fact]
    public void A_template_that_is_not_there_fails_the_awaitable_form_and_calls_back_null_in_the_callback_form()
    {
        InitModule();

        // Await unwraps the task with GetAwaiter().GetResult(), so the module's own exception type
        // surfaces instead of an AggregateException.
        var error = Assert.Throws<GameFrameworkException>(() => Await(() => AssetModule.LoadPrefab("UI/Missing")));
        Assert.Contains("Missing", error.Message, StringComparison.Ordinal);
        var calls = new List<SceneObject?>();
        InFrame(() => AssetModule.SynLoadPrefab("UI/Missing", calls.Add));
        RunUntil(() => calls.Count == 1);

        Assert.Null(calls[0]);
        // Both forms log the failure, hence 2. The failed template is not remembered, so the
        // second request fails and logs anew.
        Assert.Equal(2, Log.Count("加载资源失败:ui/missing.object.gbundle  AssName:Missing", LogSeverity.Error));
    }

    [Fact]
    public void LoadAsset_asks_on_every_call_while_SynLoadAsset_serves_its_cache_at_once()
    {
        InitModule();

        Await(() => AssetModule.LoadAsset<TextContent>("Data/Notes", "Note"));
        Await(() => AssetModule.LoadAsset<TextContent>("Data/Notes", "Note"));
        // LoadAsset does not consult the cache, so two calls leave two references on the bundle.
        Assert.Equal(2, References(NotesBundle));

        var results = new List<TextContent?>();
        InFrame(() => AssetModule.SynLoadAsset<TextContent>("Data/Notes", "Note", results.Add));
        RunUntil(() => results.Count == 1);
        // Called outside a frame, with no frame run afterwards: a cached asset has to reach the
        // callback before SynLoadAsset returns.
        AssetModule.SynLoadAsset<TextContent>("Data/Notes", "Note", results.Add);

        Assert.Equal(2, results.Count);
        Assert.Same(results[0], results[1]);
        Assert.Equal("hello", results[1]!.Text);
        // Two references from LoadAsset plus one from the first SynLoadAsset make 3; the cached
        // call adds none.
        Assert.Equal(3, References(NotesBundle));
    }

    [Fact]
    public void A_missing_asset_logs_and_calls_back_with_null_on_every_call()
    {
        InitModule();
        var results = new List<TextContent?>();

        // The second pass shows that a failure is not cached: the request is made again, logs
        // again and calls back with null again.
        for (var call = 1; call <= 2; call++)
        {
            InFrame(() => AssetModule.SynLoadAsset<TextContent>("Data/Notes", "Absent", results.Add));
            RunUntil(() => results.Count == call);
        }

        Assert.Equal([null, null], results);
        Assert.Equal(2, Log.Count("加载资源失败:data/notes.gbundle  AssName:Absent", LogSeverity.Error));
        Assert.True(AssetModule.GetCachedObject(NotesBundle + "Absent") is null);
    }

    [Fact]
    public void LoadScene_reports_at_most_one_progress_a_frame_then_1_and_logs_the_scene()
    {
        InitModule();
        var progress = new List<(int Frame, float Value)>();

        // The frame number is stored with each value so that two reports within one frame can be
        // detected afterwards.
        Await(() => AssetModule.LoadScene("Main", false, value => progress.Add((EngineTime.FrameCount, value))));

        Assert.Equal("Main", World.Current.Scenes.ActiveScene);
        Assert.Equal(1f, progress[^1].Value);
        Assert.True(progress.Count >= 2);
        // The closing 1 is left out because it may share a frame with the report before it. Frames
        // 10, 11, 11 would pass, whereas 10, 10, 11 would not.
        var framesBeforeTheLast = progress.Take(progress.Count - 1).Select(p => p.Frame).ToList();
        Assert.Equal(framesBeforeTheLast.Distinct().Count(), framesBeforeTheLast.Count);
        Assert.Equal(1, Log.Count("Finished loading scene Main in ", LogSeverity.Info));
        Assert.Equal(1, Log.Count("当前场景 Main", LogSeverity.Info));
    }

    [Fact]
    public void SynLoadScene_takes_the_level_from_the_path_and_gives_the_active_scene_name_even_when_the_bundle_is_missing()
    {
        // "Levels/Main" maps to this bundle, and the level to open is the last path segment,
        // "Main".
        WriteBundle("scene/levels/main.scene.gbundle", ("Main", BundleAssetKind.Scene, BundleFixtures.Utf8("{\"objects\":[]}")));
        InitModule();
        var completed = new List<string>();

        InFrame(() => AssetModule.SynLoadScene("Levels/Main", false, completed.Add));
        RunUntil(() => completed.Count == 1);
        // No bundle is written for "Nowhere", so the active scene stays "Main" and that name
        // reaches the callback. The log line still carries the requested name, so callers cannot
        // take the callback as proof that their scene was loaded.
        InFrame(() => AssetModule.SynLoadScene("Nowhere", false, completed.Add));
        RunUntil(() => completed.Count == 2);

        Assert.Equal(["Main", "Main"], completed);
        Assert.Equal(1, Log.Count("Finished loading scene Nowhere in "));
    }
}
