/*
 * Checks the two places a log line goes besides the recorded lines: the console echo and the run's
 * log file. The constructor freezes the wall clock, so the stamps can be compared as whole
 * strings. Each test writes through CLog or EngineLog, then compares the writers, the files in a
 * temporary folder or the inherited Lines. The echo is static state, so it is set just around the
 * sample lines and cleared again on disposal.
 */
using GameFramework.Tests.Support;
using GameFramework.Tests.Core;
using GameFramework.Tests.Storage;
using Platform.Logging;
using Platform.Timing;

namespace GameFramework.Tests.Log;

/// <summary>The console echo and the run's log file, against the lines the logger stores and sends.</summary>
public sealed class LogOutputTests : CoreFixture, IDisposable
{
    private const string Esc = "\u001b";

    private readonly StringWriter _output = new();
    private readonly StringWriter _errors = new();
    private readonly TempFolder _folder = new();

    public LogOutputTests()
    {
        // These parts appear as 09:05:01:007 in the line's own stamp and as 2026-03-04
        // 09:05:01.007 in the file's stamp.
        FakeWallClock.Use(() => new DateTime(2026, 3, 4, 9, 5, 1, 7));
        GameFrameWorkMono.MainThreadId = 0;
    }

    /// <summary>
    /// Implemented explicitly so that disposal through the interface clears the static echo and
    /// deletes the folder before the inherited Dispose runs.
    /// </summary>
    void IDisposable.Dispose()
    {
        EngineLog.Echo = null;
        _folder.Dispose();
        Dispose();
    }

    private void WriteSample(bool terminal)
    {
        EngineLog.Echo = new ConsoleEcho(_output, _errors, terminal, terminal);
        CLog.Log(LogTAG.UI, "open");
        CLog.NetLog("x");
        CLog.Warning("w");
        // Detaching the echo here keeps later log lines out of the two writers, which are compared
        // in full.
        EngineLog.Echo = null;
    }

    private static string[] LinesOf(StringWriter writer) => writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The terminal row turns the hex colour into decimal parts: F1, EB, 0C becomes 241;235;12, and
    /// D9, 5B, A5 becomes 217;91;165.
    /// </summary>
    [Theory]
    [InlineData(true, $"[09:05:01:007-]{Esc}[38;2;241;235;12m[UI:] {Esc}[0mopen", $"[09:05:01:007-]{Esc}[38;2;217;91;165m[NetWork:]x{Esc}[0m")]
    [InlineData(false, "[09:05:01:007-][UI:] open", "[09:05:01:007-][NetWork:]x")]
    public void The_echo_renders_the_markup_on_a_terminal_and_strips_it_elsewhere_while_the_stored_line_keeps_it(
        bool terminal, string tagged, string coloured)
    {
        WriteSample(terminal);

        Assert.Equal([tagged, coloured], LinesOf(_output));
        Assert.Equal(["[09:05:01:007-]w"], LinesOf(_errors));
        Assert.Equal(
            ["[09:05:01:007-]<color=#F1EB0C>[UI:] </color>open", "[09:05:01:007-]<color=#D95BA5>[NetWork:]x</color>", "[09:05:01:007-]w"],
            Lines.Select(l => l.Text));
    }

    /// <summary>
    /// A named colour is stripped like a hex one, and eight hex digits are accepted. Bold tags, the
    /// two-digit #12 and the unclosed end tag stay as text.
    /// </summary>
    [Theory]
    [InlineData("plain text, <b>bold</b> and <color=red>named</color>", "plain text, <b>bold</b> and named")]
    [InlineData("<color=#12>short</color", "<color=#12>short</color")]
    [InlineData("<color=#FF800080>[SYS:]half</color>", "[SYS:]half")]
    public void Only_colour_tags_are_markup_to_the_echo(string text, string stripped)
    {
        Assert.Equal(stripped, ConsoleMarkup.Render(text, ansi: false));
    }

    [Fact]
    public void Each_run_writes_its_lines_masked_and_keeps_the_previous_runs_file_beside_it()
    {
        // The trailing slash matters, since the file names are appended to this string directly.
        var folder = _folder.File("Log/");
        using (EngineLogFile.Open(folder))
        {
            CLog.Log(LogTAG.UI, "first run");
        }
        // Opening the same folder again moves the first run's file to PreviousFileName and starts
        // an empty one.
        using (EngineLogFile.Open(folder))
        {
            CLog.NetLog("{\"token\":\"abc123\",\"password\":\"hunter2\"}");
        }
        // With both files disposed, this line must reach neither; the exact one-line comparisons
        // below would fail if it did.
        CLog.Log("after the file closed");

        var current = File.ReadAllLines(folder + EngineLogFile.FileName);
        Assert.Equal(["I 2026-03-04 09:05:01.007 [09:05:01:007-][NetWork:]{\"token\":\"******\",\"password\":\"******\"}"], current);
        Assert.Equal(["I 2026-03-04 09:05:01.007 [09:05:01:007-][UI:] first run"], File.ReadAllLines(folder + EngineLogFile.PreviousFileName));
    }

    [Fact]
    public void The_file_holds_plain_text_with_a_severity_and_a_time_on_every_line_channel_or_not()
    {
        var folder = _folder.File("Log/");
        using (EngineLogFile.Open(folder))
        {
            EngineLog.Info("初始化GameFrameWorkMono");
            CLog.Sys("system");
            CLog.Warning("careful");
            // Both \r\n and \n end a line here, so one error becomes three file lines, each with
            // its own severity and time.
            EngineLog.Error("failed\r\n   at Somewhere()\n   at Elsewhere()");
        }

        Assert.Equal(
            [
                "I 2026-03-04 09:05:01.007 初始化GameFrameWorkMono",
                "I 2026-03-04 09:05:01.007 [SYS:]system",
                "W 2026-03-04 09:05:01.007 [09:05:01:007-]careful",
                "E 2026-03-04 09:05:01.007 failed",
                "E 2026-03-04 09:05:01.007    at Somewhere()",
                "E 2026-03-04 09:05:01.007    at Elsewhere()",
            ],
            File.ReadAllLines(folder + EngineLogFile.FileName));
        Assert.Contains("<color=#FF8000>[SYS:]system</color>", Lines.Select(l => l.Text));
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_file_gives_a_warning_and_no_file()
    {
        // The path already belongs to a file, so no folder can be created there and Open has to
        // return null.
        var blocked = _folder.File("blocked");
        File.WriteAllText(blocked, "a file where the folder should be");

        Assert.Null(EngineLogFile.Open(blocked));
        Assert.Single(LinesContaining("日志文件无法写入"));
    }
}
