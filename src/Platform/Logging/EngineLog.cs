namespace Platform.Logging;

/// <summary>The engine's log: three severities and an event that sees every line, from any thread.</summary>
public static class EngineLog
{
    /// <summary>Raised on the thread that wrote the line, after the line is written.</summary>
    public static event Action<string, string, LogSeverity>? MessageLogged;

    /// <summary>Whether lines are echoed to standard output/error. The program turns it on; tests leave it off.</summary>
    public static bool EchoToConsole { get; set; }

    public static void Info(string message) => Write(message, LogSeverity.Info);

    public static void Warning(string message) => Write(message, LogSeverity.Warning);

    public static void Error(string message) => Write(message, LogSeverity.Error);

    public static void Write(string message, LogSeverity severity)
    {
        var stackTrace = severity == LogSeverity.Info ? string.Empty : Environment.StackTrace;
        if (EchoToConsole)
        {
            var writer = severity == LogSeverity.Info ? Console.Out : Console.Error;
            writer.WriteLine(message);
        }
        MessageLogged?.Invoke(message, stackTrace, severity);
    }
}
