namespace Platform.Logging;

/// <summary>The engine's log: three severities and an event that sees every line, from any thread.</summary>
public static class EngineLog
{
    /// <summary>Raised on the thread that wrote the line, after the line is written.</summary>
    public static event Action<string, string, LogSeverity>? MessageLogged;

    /// <summary>Whether lines are echoed to standard output/error. The program turns it on; tests leave it off.</summary>
    public static bool EchoToConsole
    {
        get => Echo is not null;
        set => Echo = value ? ConsoleEcho.ForConsole() : null;
    }

    /// <summary>Where lines are echoed, if anywhere. The stored and sent text is never the echo's rendering.</summary>
    public static ConsoleEcho? Echo { get; set; }

    public static void Info(string message) => Write(message, LogSeverity.Info);

    public static void Warning(string message) => Write(message, LogSeverity.Warning);

    public static void Error(string message) => Write(message, LogSeverity.Error);

    public static void Write(string message, LogSeverity severity)
    {
        // Method names only: reading source lines from the debug symbols costs tens of milliseconds at the first warning.
        var stackTrace = severity == LogSeverity.Info ? string.Empty : new System.Diagnostics.StackTrace(1, fNeedFileInfo: false).ToString();
        Echo?.Write(message, severity);
        MessageLogged?.Invoke(message, stackTrace, severity);
    }
}
