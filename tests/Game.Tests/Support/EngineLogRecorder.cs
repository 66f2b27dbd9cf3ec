/*
 * Subscribes to the engine log on construction and keeps each message with its severity until
 * disposed. Handler, readers and Clear lock the same list, so a line logged on another thread
 * cannot disturb a read.
 */
using Platform.Logging;

namespace GameFramework.Tests.Support;

/// <summary>Collects the engine log's lines while it lives.</summary>
public sealed class EngineLogRecorder : IDisposable
{
    private readonly List<(string Message, LogSeverity Severity)> _lines = new();

    public EngineLogRecorder()
    {
        EngineLog.MessageLogged += OnMessage;
    }

    public IReadOnlyList<(string Message, LogSeverity Severity)> Lines
    {
        get
        {
            lock (_lines)
            {
                // A copy, so callers can enumerate it while new lines arrive.
                return _lines.ToArray();
            }
        }
    }

    /// <summary>How many lines contain the text.</summary>
    public int Count(string text) => Lines.Count(line => line.Message.Contains(text, StringComparison.Ordinal));

    public int Count(string text, LogSeverity severity) =>
        Lines.Count(line => line.Severity == severity && line.Message.Contains(text, StringComparison.Ordinal));

    public void Clear()
    {
        lock (_lines)
        {
            _lines.Clear();
        }
    }

    /// <summary>
    /// The event holds a reference to this recorder, which would go on collecting lines from later
    /// tests if it stayed subscribed.
    /// </summary>
    public void Dispose() => EngineLog.MessageLogged -= OnMessage;

    private void OnMessage(string message, string stackTrace, LogSeverity severity)
    {
        lock (_lines)
        {
            _lines.Add((message, severity));
        }
    }
}
