/*
 * Tests GpuCache with strings as the copies: the loader numbers each load and the unloader records
 * what it is given, so a copy's text tells whether it was made anew.
 */
using Platform.Desktop;

namespace GameFramework.Tests.PlayPlatform;

public sealed class GpuCacheTests
{
    private readonly List<string> _unloaded = new();
    private readonly GpuCache<string, string> _cache;
    private int _loads;

    public GpuCacheTests() => _cache = new GpuCache<string, string>(key => $"{key} #{++_loads}", _unloaded.Add);

    [Fact]
    public void Copies_are_made_once_and_freed_only_after_going_unused()
    {
        _cache.Get("truck", frame: 1);
        _cache.Get("piece", frame: 1);
        Assert.Equal("truck #1", _cache.Get("truck", frame: 500));

        // The truck was last used in frame 500 and the piece in frame 1, so only the piece falls
        // before 100.
        _cache.ReleaseUnusedSince(100);

        Assert.Equal(["piece #2"], _unloaded);
        Assert.True(_cache.TryGet("truck", 600, out _));
        Assert.False(_cache.TryGet("piece", 600, out _));
        Assert.Equal("piece #3", _cache.Get("piece", frame: 600)); // drawn again: made again
    }

    [Fact]
    public void Clearing_frees_everything()
    {
        _cache.Get("a", 1);
        _cache.Get("b", 2);

        _cache.Clear();

        Assert.Equal(2, _unloaded.Count);
        Assert.Equal(0, _cache.Count);
    }
}
