/*
 * Checks the log viewer's state without drawing it: counting, collapsing, filtering, the memory
 * budget, saving, copying and stored settings. Entries come in two ways: AddLog puts one in at
 * once, while lines from the engine log wait in a queue until DrainThreadedLogs moves them over.
 * The constructor initializes the window under test and Dispose shuts it down. Tests change its
 * public fields directly, and CalculateCurrentLog must then rebuild the visible list when entries
 * are already there.
 */
using GameFramework.Debugger;
using Platform.Files;
using Platform.Input;
using Platform.Logging;
using Xunit;
using static GameFramework.Debugger.ReporterWindow;

namespace GameFramework.Tests.Debugger;

public sealed class ReporterWindowTests : ConsoleFixture
{
    private readonly ReporterWindow _reporter = new();

    public ReporterWindowTests() => _reporter.Initialize();

    public override void Dispose()
    {
        // Comes before the base cleanup because shutting down stores settings and still needs the
        // environment. The settings test has shut down this window itself by then, so a second
        // call must be harmless.
        _reporter.Shutdown();
        base.Dispose();
    }

    [Fact]
    public void Equal_pairs_collapse_into_one_counted_row_and_another_trace_is_another_pair()
    {
        _reporter.AddLog("same", "trace", _LogType.Log);
        _reporter.AddLog("same", "trace", _LogType.Log);
        _reporter.AddLog("same", "other trace", _LogType.Log);

        // Three entries form two pairs of message and trace: the trace is part of what makes
        // entries equal.
        Assert.Equal(3, _reporter.numOfLogs);
        Assert.Equal(2, _reporter.numOfCollapsedLogs);
        _reporter.collapse = true;
        // Changing the flag does not alter the visible list until it is rebuilt.
        _reporter.CalculateCurrentLog();
        Assert.Equal([2, 1], _reporter.currentLog.Select(l => l.count));
        // In collapsed mode a repeat finds its row and adds no new one, so two rows remain
        // although four entries exist.
        _reporter.AddLog("same", "trace", _LogType.Log);
        Assert.Equal(2, _reporter.currentLog.Count);
        _reporter.collapse = false;
        _reporter.CalculateCurrentLog();
        Assert.Equal(4, _reporter.currentLog.Count);
    }

    [Fact]
    public void The_filter_matches_the_message_in_any_case_never_the_trace_and_no_type_outside_the_five_is_hidden()
    {
        _reporter.filterText = "boom";
        _reporter.showError = false;

        _reporter.AddLog("A BOOM here", "", _LogType.Log);
        _reporter.AddLog("quiet", "boom in the trace", _LogType.Log);
        _reporter.AddLog("boom error", "", _LogType.Error);
        // A type with no switch of its own stays visible, yet it is counted as an error.
        _reporter.AddLog("boom odd", "", (_LogType)7);

        Assert.Equal(["A BOOM here", "boom odd"], _reporter.currentLog.Select(l => l.condition));
        // Hidden entries are counted too: "boom error" and the odd one make 2.
        Assert.Equal(2, _reporter.numOfLogsError);
    }

    [Fact]
    public void Passing_the_budget_clears_everything_and_the_budget_line_comes_next()
    {
        // About a kilobyte: the short entry stays below it and the message of a thousand
        // characters goes past it.
        _reporter.maxSize = 0.001f;
        _reporter.AddLog("small", "", _LogType.Log);

        _reporter.AddLog(new string('x', 1000), "", _LogType.Warning);

        Assert.Empty(_reporter.logs);
        Assert.Equal(0, _reporter.numOfLogs + _reporter.numOfLogsWarning);
        Assert.Equal(1, Log.Count("Memory Usage Reach0.001 mb So It is Cleared"));
        // The notice went through the engine log and was still queued when the lists were cleared,
        // so it becomes the first entry of the fresh list.
        _reporter.DrainThreadedLogs();
        Assert.Equal("Memory Usage Reach0.001 mb So It is Cleared", Assert.Single(_reporter.logs).condition);
    }

    [Fact]
    public void Saving_writes_every_entry_with_its_type_message_and_trace_and_an_empty_list_an_empty_file()
    {
        var path = Path.Combine(Home, SaveFileName);
        _reporter.SaveLogs();
        Assert.Equal("", File.ReadAllText(path));
        // Hides plain entries from view; saving must write them all the same.
        _reporter.showLog = false;
        _reporter.AddLog("one", "t1", _LogType.Log);
        _reporter.AddLog("one", "t1", _LogType.Log);

        _reporter.SaveLogs();

        // Inside an entry the parts are joined by a bare line feed, while each entry ends with the
        // platform's line break. The repeated entry is written twice, not once with a count.
        var expected = "Log\none\nt1" + Environment.NewLine + "Log\none\nt1" + Environment.NewLine;
        Assert.Equal(expected, File.ReadAllText(path));
        Assert.Equal(2, Log.Count("Saving logs to " + AppFolders.PersistentDataPath + "/logs.txt"));
    }

    [Fact]
    public void A_save_that_cannot_write_is_logged_and_the_page_stays()
    {
        // A folder with the file's name makes the write fail on any platform.
        Directory.CreateDirectory(Path.Combine(Home, SaveFileName, "blocker"));
        _reporter.AddLog("one", "", _LogType.Log);

        _reporter.SaveLogs();

        Assert.Equal(1, Log.Count("ReporterWindow: cannot save", LogSeverity.Error));
        Assert.Single(_reporter.logs);
    }

    [Fact]
    public void Copy_gives_the_selected_message_two_line_breaks_and_trace_or_says_none_is_selected()
    {
        Assert.Equal(NoLogSelected, _reporter.CopyText());
        _reporter.AddLog("message", "trace", _LogType.Error);
        _reporter.selectedLog = _reporter.logs[0];

        Assert.Equal("message" + Environment.NewLine + Environment.NewLine + "trace", _reporter.CopyText());
    }

    [Fact]
    public void Lines_from_any_thread_wait_for_the_main_thread_and_an_uncaught_exception_arrives_as_an_exception()
    {
        var thread = new Thread(() => EngineLog.Warning("from a worker"));
        thread.Start();
        // Waiting for the worker fixes the order: its warning is queued before the exception, so
        // they arrive at indexes 0 and 1.
        thread.Join();
        CrashReportAgent.Report(MakeException());

        Assert.Empty(_reporter.logs);
        _reporter.DrainThreadedLogs();

        Assert.Equal(_LogType.Warning, _reporter.logs[0].logType);
        var crash = _reporter.logs[1];
        Assert.Equal(_LogType.Exception, crash.logType);
        Assert.StartsWith("未处理的异常：", crash.condition, StringComparison.Ordinal);
        Assert.Contains(nameof(MakeException), crash.stacktrace, StringComparison.Ordinal);
    }

    /// <summary>
    /// The scale is the width divided by 1080 and does not go above 1: 720 gives 0.6667, 1440 stays
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(720, 0.6667f)]
    [InlineData(1080, 1f)]
    [InlineData(1440, 1f)]
    public void Entering_scales_the_toolbar_to_the_screen_width(int width, float scale)
    {
        Host.ScreenWidth = width;
        Host.RunFrame();

        _reporter.OnEnter();

        Assert.Equal(scale, _reporter.scale, 4);
        Assert.Equal(1, Log.Count("EnterReporter"));
    }

    [Fact]
    public void The_settings_are_read_back_after_shutdown_and_a_missing_scene_reads_as_the_bundle_scene()
    {
        _reporter.showTime = true;
        _reporter.filterText = "abc";
        // Settings are written at shutdown, so this must come before the second window reads them.
        _reporter.Shutdown();

        var again = new ReporterWindow();
        again.Initialize();

        Assert.True(again.showTime);
        Assert.Equal("abc", again.filterText);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, EnginePrefs.Current.GetInt("Reporter_show", -1));
        Assert.False(EnginePrefs.Current.HasKey("Reporter_collapse"));
        Assert.Equal("AssetBundleScene", new Sample { loadedScene = Sample.NoIndexedScene }.GetSceneName());
        again.Shutdown();
    }

    private static Exception MakeException()
    {
        try
        {
            // Thrown and caught rather than just created, because an exception gets its stack
            // trace on being thrown, and the test looks for this method's name there.
            throw new InvalidOperationException("nobody caught me");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }
}
