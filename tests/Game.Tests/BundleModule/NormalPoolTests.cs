/*
 * Checks the pool of scene objects over both of its template sources, the asset-bundle module and
 * the resources module, chosen by the last argument of CreateObjectPool. Spawn hands out a waiting
 * copy or makes a new one, UnSpawn parks a copy under the pool's root, and DestroyObjectPool
 * releases everything. The pool must be created before the first Spawn.
 */
using Platform.Scene;

namespace GameFramework.Tests.BundleModule;

public sealed class NormalPoolTests : AssetbundleModuleFixture
{
    private readonly SceneObject _root;
    private readonly NormalPool _pool = new();

    public NormalPoolTests()
    {
        _root = new SceneObject("PoolRoot");
        GameFrameEntry.GetModule<ObjectPoolManager>();
        InitModule();
    }

    private SceneObject? SpawnByCallback(string assetName)
    {
        // A list rather than a single variable tells a callback with null apart from a callback
        // that has not come yet.
        var results = new List<SceneObject?>();
        InFrame(() => _pool.Spawn(assetName, results.Add));
        RunUntil(() => results.Count == 1);
        return results[0];
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_given_back_waits_inactive_under_the_root_and_comes_back_active_under_its_old_parent(bool fromResources)
    {
        _pool.CreateObjectPool("Screens", 10, 60f, _root.Transform, fromResources);
        var holder = new SceneObject("Holder");
        var copy = SpawnByCallback("UI/LoadingUI")!;
        // Moved away from where it was spawned, so that the parent restored later can be told from
        // the pool root.
        copy.Transform.SetParent(holder.Transform, keepWorldPlacement: false);

        _pool.UnSpawn(copy);
        Assert.False(copy.ActiveSelf);
        Assert.Same(_root.Transform, copy.Transform.Parent);
        var again = Await(() => _pool.Spawn("UI/LoadingUI"));

        Assert.Same(copy, again);
        Assert.True(copy.ActiveSelf);
        Assert.Same(holder.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void With_the_resources_source_a_second_copy_is_made_from_the_handle_already_loaded()
    {
        _pool.CreateObjectPool("Screens", 10, 60f, _root.Transform, fromResourcesModule: true);
        var first = SpawnByCallback("UI/LoadingUI");
        SceneObject? second = null;

        // Runs outside a frame and no frame follows: with the template already loaded, the copy
        // must be delivered before Spawn returns.
        _pool.Spawn("UI/LoadingUI", copy => second = copy);

        Assert.NotNull(second);
        Assert.NotSame(first, second);
        // One loaded template serves both copies, while the pool counts the copies themselves.
        Assert.Single(_pool.LoadedTemplates);
        Assert.Equal(2, _pool.Pool!.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_template_that_fails_to_load_calls_back_with_null(bool fromResources)
    {
        _pool.CreateObjectPool("Screens", 10, 60f, _root.Transform, fromResources);

        Assert.Null(SpawnByCallback("UI/Missing"));
        // The awaitable form gives null here instead of throwing as the module's LoadPrefab does,
        // and a failed load leaves no entry in the pool.
        Assert.Null(Await(() => _pool.Spawn("UI/Missing")));
        Assert.Equal(0, _pool.Pool!.Count);
    }

    [Fact]
    public void Destroying_the_pool_releases_its_copies_its_root_and_its_templates()
    {
        _pool.CreateObjectPool("Screens", 10, 60f, _root.Transform, fromResourcesModule: true);
        var copy = SpawnByCallback("UI/LoadingUI")!;

        // The copy is still in use, as it was not given back, and is destroyed all the same. The
        // root passed in by the caller goes too, so the pool owns it from creation on.
        _pool.DestroyObjectPool();
        Host.RunFrame();

        Assert.False(SceneObject.IsAlive(copy));
        Assert.False(SceneObject.IsAlive(_root));
        Assert.Empty(_pool.LoadedTemplates);
        Assert.False(GameFrameEntry.GetModule<ObjectPoolManager>().HasObjectPool<PooledSceneObject>("Screens"));
    }
}
