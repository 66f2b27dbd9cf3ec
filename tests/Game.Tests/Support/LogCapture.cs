/*
 * Gathers messages with their severity from construction until Dispose unsubscribes; an undisposed
 * capture stays subscribed and goes on collecting lines logged later.
 */
using Platform.Logging;

namespace GameFramework.Tests.Support;

/// <summary>Collects the engine log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(string Message, LogSeverity Severity)> _lines = new();

    public LogCapture() => EngineLog.MessageLogged += OnMessage;

    public IReadOnlyList<(string Message, LogSeverity Severity)> Lines => _lines;

    public IEnumerable<string> Errors => Of(LogSeverity.Error);

    public IEnumerable<string> Warnings => Of(LogSeverity.Warning);

    public void Dispose() => EngineLog.MessageLogged -= OnMessage;

    /// <summary>
    /// Evaluated lazily over the live list: enumerating again includes lines logged since, and a
    /// line logged during enumeration makes it throw.
    /// </summary>
    private IEnumerable<string> Of(LogSeverity severity) =>
        _lines.Where(line => line.Severity == severity).Select(line => line.Message);

    private void OnMessage(string message, string stackTrace, LogSeverity severity) => _lines.Add((message, severity));
}
