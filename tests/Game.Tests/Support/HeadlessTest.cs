using Platform.Hosting;

namespace GameFramework.Tests.Support;

/// <summary>Base of tests that run frames: a fresh headless host, and so a fresh world and clock, per test.</summary>
public abstract class HeadlessTest : IDisposable
{
    private bool _leftEngine;

    protected HeadlessHost Host { get; } = new();

    public virtual void Dispose()
    {
        if (!_leftEngine)
        {
            ReleaseEngine();
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Ends the test's part in the engine before the test ends and gives the engine to the next test; nothing after
    /// may touch the engine, this fixture's disposal included.
    /// </summary>
    protected void LeaveEngine()
    {
        _leftEngine = true;
        ReleaseEngine();
        EngineLease.GiveBack(this);
    }

    /// <summary>Lets go of what the test holds of the engine: its host, and whatever a fixture adds.</summary>
    protected virtual void ReleaseEngine() => Host.Dispose();
}
