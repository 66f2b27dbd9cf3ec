namespace Platform.Logging;

/// <summary>
/// Echoes log lines to a console: plain lines to the output, warnings and errors to the error stream, each with
/// its markup rendered for what the stream is attached to.
/// </summary>
public sealed class ConsoleEcho
{
    private readonly Lazy<Streams> _streams;

    public ConsoleEcho(TextWriter output, TextWriter errors, bool outputIsTerminal, bool errorsIsTerminal) =>
        _streams = new(new Streams(output, errors, outputIsTerminal, errorsIsTerminal));

    private ConsoleEcho(Func<Streams> open) => _streams = new(open);

    /// <summary>
    /// The process's own console, its streams opened and checked for redirection at the first line: a program
    /// echoes from its first statement, and opening them costs a start some milliseconds before it has a line.
    /// </summary>
    public static ConsoleEcho ForConsole() =>
        new(static () => new Streams(Console.Out, Console.Error, !Console.IsOutputRedirected, !Console.IsErrorRedirected));

    public void Write(string message, LogSeverity severity)
    {
        var streams = _streams.Value;
        var toOutput = severity == LogSeverity.Info;
        var writer = toOutput ? streams.Output : streams.Errors;
        writer.WriteLine(ConsoleMarkup.Render(message, toOutput ? streams.OutputIsTerminal : streams.ErrorsIsTerminal));
    }

    private sealed record Streams(TextWriter Output, TextWriter Errors, bool OutputIsTerminal, bool ErrorsIsTerminal);
}
