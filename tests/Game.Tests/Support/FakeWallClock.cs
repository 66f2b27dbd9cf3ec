using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Tests.Support;

/// <summary>A wall clock that reads a test's function, registered as the run's clock.</summary>
internal sealed class FakeWallClock(Func<DateTime> now) : IWallClock
{
    public DateTime Now => now();

    public DateTime UtcNow => now().ToUniversalTime();

    public static void Use(Func<DateTime> now) => WorldServices.Current.Set<IWallClock>(new FakeWallClock(now));
}
