using GameFramework.Tests.Support;
using Platform.Logging;

namespace GameFramework.Tests.Pool;

public sealed class LinkedListAndListPoolTests : IDisposable
{
    private readonly EngineLogRecorder _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void A_removed_node_is_reused_by_the_next_insertion()
    {
        var list = new GameFrameworkLinkedList<string>();
        var first = list.AddLast("a");
        list.AddLast("b");

        list.Remove(first);
        Assert.Equal(1, list.CachedNodeCount);
        Assert.Null(first.Value);

        var reused = list.AddBefore(list.First!, "c");
        Assert.Same(first, reused);
        Assert.Equal(0, list.CachedNodeCount);
        Assert.Equal(["c", "b"], list.ToArray());
    }

    [Fact]
    public void Clear_caches_every_node_and_ClearCachedNodes_drops_them()
    {
        var list = new GameFrameworkLinkedList<int>();
        list.AddLast(1);
        list.AddLast(2);
        list.AddFirst(0);

        list.Clear();
        Assert.Empty(list);
        Assert.Equal(3, list.CachedNodeCount);

        list.ClearCachedNodes();
        Assert.Equal(0, list.CachedNodeCount);
    }

    [Theory]
    [InlineData(true, "First is invalid.")]
    [InlineData(false, "Last is invalid.")]
    public void Removing_an_end_of_an_empty_list_raises(bool first, string message)
    {
        var list = new GameFrameworkLinkedList<int>();
        var error = Assert.Throws<GameFrameworkException>(() =>
        {
            if (first) list.RemoveFirst(); else list.RemoveLast();
        });
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Remove_by_value_takes_the_first_match_only()
    {
        var list = new GameFrameworkLinkedList<int>();
        foreach (var value in new[] { 1, 2, 1 })
        {
            list.AddLast(value);
        }

        Assert.True(list.Remove(1));
        Assert.False(list.Remove(7));
        Assert.Equal([2, 1], list.ToArray());
    }

    [Fact]
    public void A_released_list_comes_back_empty()
    {
        var list = ListPool<int>.Get();
        list.Add(3);
        ListPool<int>.Release(list);

        var again = ListPool<int>.Get();
        Assert.Same(list, again);
        Assert.Empty(again);
        ListPool<int>.Release(again);
    }

    [Fact]
    public void Releasing_a_list_twice_logs_once_and_never_hands_it_to_two_callers()
    {
        var list = ListPool<string>.Get();
        ListPool<string>.Release(list);
        ListPool<string>.Release(list);

        Assert.Equal(1, _log.Count("Internal error. Trying to destroy object that is already released to pool.", LogSeverity.Error));
        var a = ListPool<string>.Get();
        var b = ListPool<string>.Get();
        Assert.NotSame(a, b);
        ListPool<string>.Release(a);
        ListPool<string>.Release(b);
    }

    [Fact]
    public void A_set_released_twice_is_not_shared_either()
    {
        var set = HashSetPool<int>.Get();
        set.Add(1);
        HashSetPool<int>.Release(set);
        HashSetPool<int>.Release(set);

        var a = HashSetPool<int>.Get();
        var b = HashSetPool<int>.Get();
        Assert.NotSame(a, b);
        Assert.Empty(a);
    }

    [Fact]
    public void Simple_pool_counts_active_and_inactive_items()
    {
        var pool = new SimpleObjectPool<List<int>>(null, null);
        var a = pool.Get();
        pool.Get();
        pool.Release(a);

        Assert.Equal((2, 1, 1), (pool.countAll, pool.countActive, pool.countInactive));
    }
}
