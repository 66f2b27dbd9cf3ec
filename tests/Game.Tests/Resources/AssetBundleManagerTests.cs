using Platform.Bundles;
using Platform.Hosting;
using Platform.Logging;
using Platform.Scene;
using GameFramework.Tests.Support;

namespace GameFramework.Tests.Resources;

public sealed class AssetBundleManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PackedContent _packed = new(encipher: true);
    private readonly EngineLogRecorder _log = new();

    public AssetBundleManagerTests()
    {
        AssetBundleManager.BundleServices = _packed.Services();
        AssetBundleManager.Initialize();
        var manifest = AssetBundleManager.LoadManifest("Proj_Pelloway");
        Assert.True(_host.RunUntil(manifest.IsDone, 10));
        Assert.NotNull(AssetBundleManager.AssetBundleManifestObject);
    }

    public void Dispose()
    {
        _log.Dispose();
        AssetBundleManager.BundleServices = null;
        _packed.Dispose();
        _host.Dispose();
    }

    private static LoadedAssetBundle? Loaded(string name) => AssetBundleManager.LoadedBundles.GetValueOrDefault(name);

    private void RunSeconds(float seconds) => _host.RunFrames((int)Math.Ceiling(seconds / HeadlessHost.DefaultFrameTime));

    [Fact]
    public void Three_bundles_sharing_a_loading_dependency_open_it_once_with_count_3_and_unload_it_after_the_delay()
    {
        var operations = PackedContent.Materials.Select(m => AssetBundleManager.LoadAssetAsync(m, m, typeof(MaterialContent))).ToList();

        Assert.True(_host.RunUntil(() => operations.All(o => o.IsDone()), 20));
        Assert.All(operations, o => Assert.Equal("shared", o.GetAsset<MaterialContent>()!.Texture));
        var texture = Loaded(PackedContent.Texture)!;
        Assert.Equal(3, texture.m_ReferencedCount);
        Assert.Single(ContentBundle.AllOpen, b => b.Name == PackedContent.Texture);

        foreach (var material in PackedContent.Materials)
        {
            AssetBundleManager.UnloadAssetBundle(material);
        }
        Assert.Equal(0, texture.m_ReferencedCount);
        RunSeconds(59f);
        Assert.Same(texture, Loaded(PackedContent.Texture));
        RunSeconds(1.5f);
        Assert.Null(Loaded(PackedContent.Texture));
        Assert.True(texture.m_AssetBundle.IsUnloaded);
        Assert.All(operations, o => Assert.False(BundleAsset.IsAlive(o.GetAsset<MaterialContent>())));
    }

    [Fact]
    public void A_bundle_referenced_again_within_the_delay_is_not_reopened()
    {
        var first = AssetBundleManager.LoadAssetBundleAsync(PackedContent.Template);
        Assert.True(_host.RunUntil(first.IsDone, 10));
        var bundle = first.GetAssetBundle()!;
        var spawnTime = bundle.m_SpawnTime;
        AssetBundleManager.UnloadAssetBundle(PackedContent.Template);
        RunSeconds(30f);

        var again = AssetBundleManager.LoadAssetBundleAsync(PackedContent.Template);
        Assert.Equal(0f, again.Progress());
        _host.RunFrame();
        RunSeconds(61f);

        Assert.True(again.IsDone());
        Assert.Equal(1f, again.Progress());
        Assert.Same(bundle, again.GetAssetBundle());
        Assert.Equal((1, spawnTime, LoadedAssetBundle.NotQueued), (bundle.m_ReferencedCount, bundle.m_SpawnTime, bundle.m_retrieveStartTime));
        Assert.False(bundle.m_AssetBundle.IsUnloaded);
    }

    [Fact]
    public void Every_request_on_a_loading_bundle_takes_a_reference_and_extra_releases_stop_at_zero()
    {
        var first = AssetBundleManager.LoadAssetAsync(PackedContent.Template, "MainUI", typeof(TemplateContent));
        var second = AssetBundleManager.LoadAssetAsync(PackedContent.Template, "MainUI", typeof(TemplateContent));
        Assert.True(_host.RunUntil(() => first.IsDone() && second.IsDone(), 10));
        var bundle = Loaded(PackedContent.Template)!;
        Assert.Equal(2, bundle.m_ReferencedCount);

        AssetBundleManager.UnloadAssetBundle(PackedContent.Template);
        RunSeconds(61f);
        Assert.Same(bundle, Loaded(PackedContent.Template));

        AssetBundleManager.UnloadAssetBundle(PackedContent.Template);
        AssetBundleManager.UnloadAssetBundle(PackedContent.Template);
        Assert.Equal(0, bundle.m_ReferencedCount);
        RunSeconds(61f);
        Assert.Null(Loaded(PackedContent.Template));
    }

    [Fact]
    public void Configuration_bundles_are_fetched_and_deciphered_whole_and_others_open_from_byte_512()
    {
        var config = AssetBundleManager.LoadAssetAsync(PackedContent.Config, "LevelConfig", typeof(TextContent));
        var template = AssetBundleManager.LoadAssetAsync(PackedContent.Template, "MainUI", typeof(TemplateContent));

        Assert.IsType<EncryptedWebAssetBundleLoadRequest>(AssetBundleManager.GetLoadingRequest(PackedContent.Config));
        Assert.IsType<FileAssetBundleLoadRequest>(AssetBundleManager.GetLoadingRequest(PackedContent.Template));
        Assert.Equal(0f, config.Progress());
        Assert.True(_host.RunUntil(() => config.IsDone() && template.IsDone(), 10));
        Assert.Equal("[{\"id\":1,\"score\":30}]", config.GetAsset<TextContent>()!.Text);
        Assert.Equal("{\"name\":\"MainUI\"}", template.GetAsset<TemplateContent>()!.Text);
        Assert.Equal(1f, config.Progress());
    }

    [Fact]
    public void Operations_on_a_name_the_manifest_lacks_end_with_an_error()
    {
        var asset = AssetBundleManager.LoadAssetAsync("ui/nothing.object.gbundle", "Nothing", typeof(TemplateContent));
        var bundle = AssetBundleManager.LoadAssetBundleAsync("ui/nothing.object.gbundle");
        var level = AssetBundleManager.LoadLevelAsync("scene/nothing.scene.gbundle", "Nothing", isAdditive: false);

        Assert.True(_host.RunUntil(() => asset.IsDone() && bundle.IsDone() && level.IsDone(), 5));
        Assert.Null(asset.GetAsset<TemplateContent>());
        Assert.Null(bundle.GetAssetBundle());
        Assert.True(_log.Count("ui/nothing.object.gbundle", LogSeverity.Error) > 0);
    }

    [Fact]
    public void A_truncated_bundle_file_fails_cleanly_and_loads_once_repaired()
    {
        var path = _packed.StoredPath(PackedContent.Template);
        var good = File.ReadAllBytes(path);
        File.WriteAllBytes(path, good[..530]);

        var broken = AssetBundleManager.LoadAssetAsync(PackedContent.Template, "MainUI", typeof(TemplateContent));
        Assert.True(_host.RunUntil(broken.IsDone, 10));
        Assert.Null(broken.GetAsset<TemplateContent>());
        Assert.True(_log.Count(PackedContent.Template + " is not a valid asset bundle.", LogSeverity.Error) > 0);

        File.WriteAllBytes(path, good);
        var repaired = AssetBundleManager.LoadAssetAsync(PackedContent.Template, "MainUI", typeof(TemplateContent));
        Assert.True(_host.RunUntil(repaired.IsDone, 10));
        Assert.NotNull(repaired.GetAsset<TemplateContent>());
    }

    [Fact]
    public void A_failed_dependency_ends_the_dependent_operation()
    {
        File.WriteAllBytes(_packed.StoredPath(PackedContent.Texture), new byte[600]);

        var operation = AssetBundleManager.LoadAssetAsync(PackedContent.Materials[0], "a", typeof(MaterialContent));
        Assert.True(_host.RunUntil(operation.IsDone, 10));
        var again = AssetBundleManager.LoadAssetBundleAsync(PackedContent.Materials[0]);
        Assert.Null(AssetBundleManager.GetLoadingRequest(PackedContent.Materials[0]));
        Assert.True(_host.RunUntil(again.IsDone, 10));

        Assert.Null(operation.GetAsset<MaterialContent>());
        Assert.Null(again.GetAssetBundle());
        Assert.True(_log.Count(PackedContent.Texture, LogSeverity.Error) > 1);
    }

    [Fact]
    public void Unloading_all_but_a_keep_list_keeps_the_manifest_bundle_and_the_dependencies_of_kept_ones()
    {
        var material = AssetBundleManager.LoadAssetBundleAsync(PackedContent.Materials[0]);
        var config = AssetBundleManager.LoadAssetBundleAsync(PackedContent.Config);
        Assert.True(_host.RunUntil(() => material.IsDone() && config.IsDone(), 10));
        var keep = new List<string> { PackedContent.Materials[0] };

        AssetBundleManager.ManagerObject!.GetComponent<AssetBundleManager>()!.UnloadBundlesExcept(keep);

        Assert.Equal(new[] { PackedContent.Materials[0], PackedContent.Texture, "Proj_Pelloway" }.Order(), AssetBundleManager.LoadedBundles.Keys.Order());
        Assert.Contains("Proj_Pelloway", keep);
        Assert.NotNull(AssetBundleManager.AssetBundleManifestObject);
    }

    [Fact]
    public void A_level_operation_waits_until_its_scene_may_activate()
    {
        SceneBuilderFake.Use(_ => new SceneObject("LevelRoot"));
        var operation = (AssetBundleLoadLevelOperation)AssetBundleManager.LoadLevelAsync(PackedContent.Scene, "Main", isAdditive: true);
        Assert.True(_host.RunUntil(() => operation.Request is not null, 10));
        operation.Request!.AllowSceneActivation = false;
        _host.RunFrames(5);
        Assert.False(operation.IsDone());

        operation.Request.AllowSceneActivation = true;
        Assert.True(_host.RunUntil(operation.IsDone, 5));
        Assert.NotNull(SceneObject.Find("LevelRoot"));
        Assert.NotNull(AssetBundleManager.ManagerObject);
    }

    [Fact]
    public void A_release_while_closed_for_unloading_changes_nothing()
    {
        var operation = AssetBundleManager.LoadAssetBundleAsync(PackedContent.Template);
        Assert.True(_host.RunUntil(operation.IsDone, 10));
        AssetBundleManager.CloseAutoUnLoadAssetBundle = true;

        AssetBundleManager.UnloadAssetBundle(PackedContent.Template);

        Assert.Equal(1, Loaded(PackedContent.Template)!.m_ReferencedCount);
    }

    [Fact]
    public void Force_unload_and_shutdown_close_bundles_at_once()
    {
        var operation = AssetBundleManager.LoadAssetBundleAsync(PackedContent.Template);
        Assert.True(_host.RunUntil(operation.IsDone, 10));
        var bundle = operation.GetAssetBundle()!;

        AssetBundleManager.ForceUnloadAssetBundle(PackedContent.Template);
        Assert.True(bundle.m_AssetBundle.IsUnloaded);

        AssetBundleManager.Shutdown();
        Assert.Empty(ContentBundle.AllOpen);
        Assert.Null(AssetBundleManager.AssetBundleManifestObject);
        _host.RunFrame();
        Assert.Null(AssetBundleManager.ManagerObject);

        AssetBundleManager.Initialize();
        var late = AssetBundleManager.LoadAssetAsync(PackedContent.Template, "MainUI", typeof(TemplateContent));
        Assert.Equal(1, _log.Count(AssetBundleManager.MissingManifestError, LogSeverity.Error));
        Assert.True(_host.RunUntil(late.IsDone, 5));
        Assert.Null(late.GetAsset<TemplateContent>());
    }
}
