using System.Text.RegularExpressions;
using Platform.Hosting;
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

    public static readonly string Meanings = $"Exit status: {Ran} the game ran, {Failed} it could not start or do what was asked, {BadCommandLine} the command line was wrong, "
        + $"{ProgramExit.AlreadyRunningCode} another Pelloway runs on the data folder, {ProgramExit.DataFolderUnusableCode} the data folder cannot be used; one line on standard error says what failed.";

    private string? _failure;
    private string? _firstError;

    public RunOutcome() => EngineLog.MessageLogged += OnLogged;

    public bool HasFailed => _failure is not null;

    /// <summary>Keeps the failure unless an earlier one is kept.</summary>
    public void Fail(string what) => _failure ??= what;

    /// <summary>The exit code; a failure's line goes to <paramref name="errors"/>. A failed start counts first.</summary>
    public int Finish(TextWriter errors)
    {
        if (StartFailure.Current is { } start)
        {
            _failure = $"Pelloway could not start: {start.What} [{start.File}]" + (_firstError is null || _firstError.Contains(start.What, StringComparison.Ordinal) ? string.Empty : $" ({_firstError})");
        }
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
