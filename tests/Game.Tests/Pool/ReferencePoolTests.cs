using GameFramework.Tests.Support;
using Platform.Hosting;
using Platform.Logging;

namespace GameFramework.Tests.Pool;

public sealed class ReferencePoolTests : IDisposable
{
    private readonly EngineLogRecorder _log = new();

    public void Dispose()
    {
        ProcessState.Reset();
        _log.Dispose();
    }

    private sealed class Note : IReference
    {
        public string? Text { get; set; }

        public void Clear() => Text = null;
    }

    private abstract class AbstractNote : IReference
    {
        public void Clear() { }
    }

    private sealed class NotAReference
    {
    }

    private static ReferencePoolInfo InfoOf<T>() => ReferencePool.GetAllReferencePoolInfos().Single(i => i.Type == typeof(T));

    [Fact]
    public void Acquire_after_Add_takes_a_queued_record()
    {
        ReferencePool.Add<Note>(5);
        ReferencePool.Acquire<Note>();

        var info = InfoOf<Note>();
        Assert.Equal((4, 1, 1, 5), (info.UnusedReferenceCount, info.UsingReferenceCount, info.AcquireReferenceCount, info.AddReferenceCount));
    }

    [Fact]
    public void Acquire_on_an_empty_collection_makes_a_record_and_counts_it_as_added()
    {
        var note = ReferencePool.Acquire<Note>();
        note.Text = "x";
        ReferencePool.Release(note);

        Assert.Null(note.Text);
        var info = InfoOf<Note>();
        Assert.Equal((1, 0, 1, 1, 1), (info.UnusedReferenceCount, info.UsingReferenceCount, info.AcquireReferenceCount,
            info.ReleaseReferenceCount, info.AddReferenceCount));
        Assert.Same(note, ReferencePool.Acquire<Note>());
    }

    [Fact]
    public void Remove_takes_at_most_what_is_unused()
    {
        ReferencePool.Add<Note>(3);
        ReferencePool.Remove<Note>(5);
        ReferencePool.Add(typeof(Note), 2);
        ReferencePool.RemoveAll<Note>();

        var info = InfoOf<Note>();
        Assert.Equal((0, 5, 5), (info.UnusedReferenceCount, info.AddReferenceCount, info.RemoveReferenceCount));
    }

    [Fact]
    public void Strict_mode_raises_on_a_double_release()
    {
        ReferencePool.EnableStrictCheck = true;
        var note = ReferencePool.Acquire<Note>();
        ReferencePool.Release(note);

        var error = Assert.Throws<GameFrameworkException>(() => ReferencePool.Release(note));
        Assert.Equal("The reference has been released.", error.Message);
    }

    [Fact]
    public void Without_strict_mode_a_double_release_is_logged_and_skipped()
    {
        var note = ReferencePool.Acquire<Note>();
        ReferencePool.Release(note);
        ReferencePool.Release(note);

        Assert.Equal(1, _log.Count("The reference has been released", LogSeverity.Error));
        Assert.NotSame(ReferencePool.Acquire<Note>(), ReferencePool.Acquire<Note>());
        Assert.Equal(1, InfoOf<Note>().ReleaseReferenceCount);
    }

    [Fact]
    public void Releasing_null_raises()
    {
        var error = Assert.Throws<GameFrameworkException>(() => ReferencePool.Release(null!));
        Assert.Equal("Reference is invalid.", error.Message);
    }

    public static TheoryData<Type, string> BadTypes => new()
    {
        { typeof(AbstractNote), "Reference type is not a non-abstract class type." },
        { typeof(int), "Reference type is not a non-abstract class type." },
        { typeof(NotAReference), $"Reference type '{typeof(NotAReference).FullName}' is invalid." },
    };

    [Theory]
    [MemberData(nameof(BadTypes))]
    public void Strict_mode_checks_types_given_by_value(Type type, string message)
    {
        ReferencePool.EnableStrictCheck = true;
        var error = Assert.Throws<GameFrameworkException>(() => ReferencePool.Acquire(type));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Counters_stay_exact_under_several_threads()
    {
        Parallel.For(0, 8, _ =>
        {
            for (var i = 0; i < 500; i++)
            {
                ReferencePool.Release(ReferencePool.Acquire<Note>());
            }
        });

        var info = InfoOf<Note>();
        Assert.Equal((0, 4000, 4000), (info.UsingReferenceCount, info.AcquireReferenceCount, info.ReleaseReferenceCount));
        Assert.Equal(info.AddReferenceCount, info.UnusedReferenceCount);
    }

    [Fact]
    public void ClearAll_forgets_every_collection()
    {
        ReferencePool.Add<Note>(2);
        ReferencePool.ClearAll();
        Assert.Equal(0, ReferencePool.Count);
    }
}
