using Platform.Hosting;

namespace GameFramework.Tests.Support;

/// <summary>Base of tests that run frames: a fresh headless host, and so a fresh world and clock, per test.</summary>
public abstract class HeadlessTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
