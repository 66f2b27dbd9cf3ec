/*
 * Subscribes to the static engine log event after the host is built and unsubscribes before the
 * host goes, so host start-up and shutdown lines stay out of Lines.
 */
using Platform.Hosting;
using Platform.Logging;

namespace GameFramework.Tests.Core;

/// <summary>A headless host with the framework's static state reset, and every engine log line captured.</summary>
public class CoreFixture : IDisposable
{
    protected CoreFixture()
    {
        Host = new HeadlessHost();
        EngineLog.MessageLogged += Capture;
    }

    protected HeadlessHost Host { get; }

    protected List<(string Text, LogSeverity Severity)> Lines { get; } = new();

    protected IEnumerable<string> LinesContaining(string text) =>
        Lines.Select(l => l.Text).Where(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        EngineLog.MessageLogged -= Capture;
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Capture(string text, string stackTrace, LogSeverity severity)
    {
        // Lines can arrive from worker threads and List is not thread-safe. Readers take no lock,
        // so writers must be finished first.
        lock (Lines)
        {
            Lines.Add((text, severity));
        }
    }
}
