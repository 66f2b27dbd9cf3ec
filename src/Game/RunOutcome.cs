using System.Text.RegularExpressions;
using Platform.Logging;

namespace Proj_Pelloway;

/// <summary>
/// What the program tells whoever started it. The first fault that kept the run from its work is kept until the end,
/// then written as one line on standard error; the first error logged before it says why.
/// </summary>
public sealed partial class RunOutcome : IDisposable
{
    public const int Ran = 0;
    public const int Failed = 1;
    public const int BadCommandLine = 2;

    public const string Meanings = "Exit status: 0 the game ran, 1 it could not start or do what was asked (one line on standard error says what), 2 the command line was wrong.";

    private string? _failure;
    private string? _firstError;

    public RunOutcome() => EngineLog.MessageLogged += OnLogged;

    public bool HasFailed => _failure is not null;

    /// <summary>Keeps the failure unless an earlier one is kept.</summary>
    public void Fail(string what) => _failure ??= what;

    /// <summary>Keeps the start chain's failure, with the first error that came before it.</summary>
    public void StartFailed(string reason) =>
        Fail("Pelloway could not start: " + reason + (_firstError is null || _firstError.EndsWith(reason, StringComparison.Ordinal) ? string.Empty : " (" + _firstError + ")"));

    /// <summary>The exit code; a failure's line goes to <paramref name="errors"/>.</summary>
    public int Finish(TextWriter errors)
    {
        if (_failure is null)
        {
            return Ran;
        }
        errors.WriteLine(_failure);
        return Failed;
    }

    public void Dispose() => EngineLog.MessageLogged -= OnLogged;

    private void OnLogged(string message, string stackTrace, LogSeverity severity)
    {
        if (severity == LogSeverity.Error && _firstError is null)
        {
            _firstError = LoggerStamp().Replace(ConsoleMarkup.Render(message, ansi: false).Split('\n')[0], string.Empty);
        }
    }

    /// <summary>The logger's "[HH:mm:ss:fff-frame]" in front of a line, which says nothing in a one-line summary.</summary>
    [GeneratedRegex(@"^\[\d\d:\d\d:\d\d:\d{3}-\d*\]")]
    private static partial Regex LoggerStamp();
}
