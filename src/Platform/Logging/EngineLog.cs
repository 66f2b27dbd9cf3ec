using Platform.Threading;

namespace Platform.Logging;

/// <summary>The engine's log: three severities and five types, with events that see every line.</summary>
public static class EngineLog
{
    /// <summary>Raised on the thread that wrote the line, after the line is written.</summary>
    public static event Action<string, string, LogSeverity>? MessageLogged;

    /// <summary>Every line with its type, raised on the thread that wrote it.</summary>
    public static event Action<string, string, EngineLogType>? LogMessageReceivedThreaded;

    /// <summary>Every line with its type, on the main thread: at once there, at the next pump from other threads.</summary>
    public static event Action<string, string, EngineLogType>? LogMessageReceived;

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

    /// <summary>An error line of the type Assert.</summary>
    public static void Assert(string message) => Write(message, CallerTrace(), LogSeverity.Error, EngineLogType.Assert);

    /// <summary>An error line of the type Exception, carrying the exception's own trace.</summary>
    public static void Exception(string message, Exception exception) =>
        Write(message, exception.StackTrace ?? string.Empty, LogSeverity.Error, EngineLogType.Exception);

    public static void Write(string message, LogSeverity severity)
    {
        var stackTrace = severity == LogSeverity.Info ? string.Empty : CallerTrace();
        Write(message, stackTrace, severity, TypeOf(severity));
    }

    public static EngineLogType TypeOf(LogSeverity severity) => severity switch
    {
        LogSeverity.Warning => EngineLogType.Warning,
        LogSeverity.Error => EngineLogType.Error,
        _ => EngineLogType.Log,
    };

    private static void Write(string message, string stackTrace, LogSeverity severity, EngineLogType type)
    {
        Echo?.Write(message, severity);
        MessageLogged?.Invoke(message, stackTrace, severity);
        LogMessageReceivedThreaded?.Invoke(message, stackTrace, type);
        if (LogMessageReceived is null)
        {
            return;
        }
        if (MainThread.IsCurrent)
        {
            LogMessageReceived.Invoke(message, stackTrace, type);
        }
        else
        {
            MainThread.Post(() => LogMessageReceived?.Invoke(message, stackTrace, type));
        }
    }

    /// <summary>The trace from the caller of the logging method. Method names only: reading source lines from the
    /// debug symbols costs tens of milliseconds at the first warning.</summary>
    private static string CallerTrace() => new System.Diagnostics.StackTrace(2, fNeedFileInfo: false).ToString();
}
