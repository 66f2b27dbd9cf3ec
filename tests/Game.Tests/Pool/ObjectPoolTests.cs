using GameFramework.Tests.Support;
using Platform.Timing;

namespace GameFramework.Tests.Pool;

public sealed class ObjectPoolTests : HeadlessTest
{
    private readonly EngineLogRecorder _log = new();
    private readonly ObjectPoolManager _manager = new();
    private DateTime _now = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    public ObjectPoolTests() => FakeWallClock.Use(() => _now);

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }

    private sealed class Item(string name, int priority = 0) : ObjectBase(name, new object(), priority)
    {
        public bool Released { get; private set; }

        protected internal override void Release() => Released = true;
    }

    /// <summary>Registers free items, a second of the fake clock apart, so the first is the oldest.</summary>
    private List<Item> RegisterFree(ObjectPool<Item> pool, params int[] priorities)
    {
        var items = new List<Item>();
        foreach (var priority in priorities)
        {
            var item = new Item("item", priority);
            pool.Register(item, spawned: false);
            items.Add(item);
            _now = _now.AddSeconds(1);
        }
        return items;
    }

    [Fact]
    public void Registering_beyond_the_capacity_releases_the_lowest_priority_free_objects_oldest_first()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Item>("Items", capacity: 2);
        var free = RegisterFree(pool, 1, 0, 0);
        var inUse = new Item("item");

        pool.Register(inUse, spawned: true);

        Assert.Equal([false, true, true], free.Select(i => i.Released));
        Assert.False(inUse.Released);
        Assert.Equal(2, pool.Count);
        Assert.Equal(2, _log.Count("Object pool 'GameFramework.Tests.Pool.ObjectPoolTests+Item.Items' release 'item'."));
    }

    [Fact]
    public void Setting_the_capacity_to_its_own_value_releases_nothing_and_lower_releases_at_once()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Item>(capacity: 3);
        var items = RegisterFree(pool, 0, 0, 0);

        pool.Capacity = 3;
        Assert.Equal(3, pool.Count);
        pool.Capacity = 1;

        Assert.Equal([true, true, false], items.Select(i => i.Released));
        Assert.Throws<GameFrameworkException>(() => pool.Capacity = -1);
        Assert.Throws<GameFrameworkException>(() => pool.ExpireTime = -1f);
    }

    [Fact]
    public void An_expired_object_goes_at_the_next_release_even_under_capacity()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Item>(expireTime: 60f);
        var items = RegisterFree(pool, 0, 0);

        _now = _now.AddSeconds(58.5);
        pool.Release();

        Assert.Equal([true, false], items.Select(i => i.Released));
    }

    [Fact]
    public void Locked_and_in_use_objects_are_never_released()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Item>(capacity: 0, expireTime: 1f);
        var locked = new Item("locked");
        var inUse = new Item("busy");
        pool.Register(locked, spawned: true);
        pool.SetLocked(locked.Target, true);
        pool.Unspawn(locked.Target);
        pool.Register(inUse, spawned: true);

        _now = _now.AddHours(1);
        pool.ReleaseAllUnused();
        pool.Release();

        Assert.False(locked.Released || inUse.Released);
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void Unspawn_of_an_unknown_target_throws_except_on_an_empty_pool()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Item>();
        pool.Unspawn(new object());
        pool.Register(new Item("a"), spawned: true);

        var error = Assert.Throws<GameFrameworkException>(() => pool.Unspawn(new object()));
        Assert.Equal("Can not find target in object pool 'GameFramework.Tests.Pool.ObjectPoolTests+Item'.", error.Message);
        Assert.Equal("Target is invalid.", Assert.Throws<GameFrameworkException>(() => pool.Unspawn(null!)).Message);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_second_spawn_of_the_only_object_gives_null_unless_the_pool_spawns_many(bool multiSpawn, bool secondIsSame)
    {
        var pool = multiSpawn ? _manager.CreateMultiSpawnObjectPool<Item>() : _manager.CreateSingleSpawnObjectPool<Item>();
        var item = new Item("a");
        pool.Register(item, spawned: false);

        Assert.Same(item, pool.Spawn("a"));
        Assert.Equal(secondIsSame, ReferenceEquals(item, pool.Spawn("a")));
        Assert.Null(pool.Spawn("b"));
    }

    [Fact]
    public void Pools_release_on_their_own_after_the_interval_of_real_time()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Item>("Timed", expireTime: 10f);
        var item = RegisterFree(pool, 0)[0];

        _manager.Update(100f, 9.5f);
        Assert.Equal(0, _log.Count("auto release start."));
        _now = _now.AddSeconds(10);
        _manager.Update(0f, 0.5f);

        Assert.True(item.Released);
        Assert.Equal(1, _log.Count("Object pool 'GameFramework.Tests.Pool.ObjectPoolTests+Item.Timed' auto release start."));
        Assert.Equal(1, _log.Count("Object pool 'GameFramework.Tests.Pool.ObjectPoolTests+Item.Timed' auto release complete."));
    }

    [Fact]
    public void The_manager_files_pools_by_full_name_and_refuses_bad_types_and_repeats()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Item>("A", priority: 5);
        _manager.CreateMultiSpawnObjectPool(typeof(Item), "B", priority: 1);

        Assert.True(_manager.HasObjectPool("GameFramework.Tests.Pool.ObjectPoolTests+Item.A"));
        Assert.Same(pool, _manager.GetObjectPool<Item>("A"));
        Assert.Equal(["B", "A"], _manager.GetAllObjectPools(sort: true).Select(p => p.Name));
        Assert.Equal("Object type is invalid.", Assert.Throws<GameFrameworkException>(() => _manager.CreateSingleSpawnObjectPool(null!)).Message);
        Assert.Equal("Object type 'System.String' is invalid.", Assert.Throws<GameFrameworkException>(() => _manager.CreateSingleSpawnObjectPool(typeof(string))).Message);
        Assert.Equal("Already exist object pool 'GameFramework.Tests.Pool.ObjectPoolTests+Item.A'.",
            Assert.Throws<GameFrameworkException>(() => _manager.CreateMultiSpawnObjectPool<Item>("A")).Message);
        Assert.Equal("Capacity is invalid.", Assert.Throws<GameFrameworkException>(() => _manager.CreateSingleSpawnObjectPool<Item>("C", capacity: -1)).Message);
        Assert.Equal("Object pool is invalid.", Assert.Throws<GameFrameworkException>(() => _manager.DestroyObjectPool((ObjectPoolBase)null!)).Message);
    }

    [Fact]
    public void Destroying_a_pool_and_shutting_the_manager_down_release_every_object()
    {
        var first = _manager.CreateSingleSpawnObjectPool<Item>("A");
        var second = _manager.CreateSingleSpawnObjectPool<Item>("B");
        var a = new Item("a");
        var b = new Item("b");
        first.Register(a, spawned: true);
        second.Register(b, spawned: false);

        Assert.True(_manager.DestroyObjectPool(first));
        Assert.False(_manager.DestroyObjectPool<Item>("A"));
        Assert.True(a.Released);
        _manager.Shutdown();

        Assert.True(b.Released);
        Assert.Equal(0, _manager.Count);
    }

    [Fact]
    public void An_object_needs_a_target()
    {
        var error = Assert.Throws<GameFrameworkException>(() => new Item2("named"));
        Assert.Equal("Target 'named' is invalid.", error.Message);
    }

    private sealed class Item2(string name) : ObjectBase(name, null!)
    {
        protected internal override void Release() { }
    }
}
