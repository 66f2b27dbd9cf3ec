using System.Runtime.InteropServices;
using Platform.Logging;
using Platform.Threading;

namespace Platform.Hosting;

/// <summary>
/// Ctrl+C and SIGTERM end the run as closing the window does: the host finishes its frame and quits, so the game
/// saves. A second Ctrl+C while that runs ends the process at once.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly GameHost _host;
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    public StopSignals(GameHost host)
    {
        _host = host;
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal)];
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1)
        {
            // Left to the default handling: the process ends now.
            return;
        }
        context.Cancel = true;
        var signal = context.Signal;
        MainThread.Context.Post(_ =>
        {
            EngineLog.Info($"{signal}: quitting after this frame.");
            _host.RequestQuit();
        }, null);
    }
}
