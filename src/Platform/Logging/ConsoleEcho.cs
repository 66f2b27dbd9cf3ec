namespace Platform.Logging;

/// <summary>
/// Echoes log lines to a console: plain lines to the output, warnings and errors to the error stream, each with
/// its markup rendered for what the stream is attached to.
/// </summary>
public sealed class ConsoleEcho(TextWriter output, TextWriter errors, bool outputIsTerminal, bool errorsIsTerminal)
{
    /// <summary>The process's own console, its streams checked for redirection now.</summary>
    public static ConsoleEcho ForConsole() =>
        new(Console.Out, Console.Error, !Console.IsOutputRedirected, !Console.IsErrorRedirected);

    public void Write(string message, LogSeverity severity)
    {
        var toOutput = severity == LogSeverity.Info;
        var writer = toOutput ? output : errors;
        writer.WriteLine(ConsoleMarkup.Render(message, toOutput ? outputIsTerminal : errorsIsTerminal));
    }
}
