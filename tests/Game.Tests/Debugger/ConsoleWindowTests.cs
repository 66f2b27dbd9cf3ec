/*
 * Drives a ConsoleWindow on its own, without a DebuggerSystem: lines go in through EngineLog and
 * the tests read back the nodes, counts, switches and selection it keeps. The constructor clears
 * the shared reference pool and then initialises the window, which collects the lines logged from
 * then on. Dispose shuts the window down before the fixture tears down the host and its folder.
 */
using GameFramework.Debugger;
using Platform.Files;
using Platform.Logging;
using Xunit;

namespace GameFramework.Tests.Debugger;

public sealed class ConsoleWindowTests : ConsoleFixture
{
    private readonly ConsoleWindow _console = new();

    public ConsoleWindowTests()
    {
        // The pool is static, so counts left by earlier tests would otherwise upset the exact
        // numbers expected of LogNode.
        ReferencePool.ClearAll();
        _console.Initialize();
    }

    public override void Dispose()
    {
        _console.Shutdown();
        base.Dispose();
    }

    [Fact]
    public void A_hundred_and_fifty_lines_leave_the_last_hundred_and_give_the_fifty_evicted_back_to_the_pool()
    {
        for (var i = 0; i < 150; i++)
        {
            EngineLog.Info("line " + i);
        }

        Assert.Equal(100, _console.LogNodes.Count);
        Assert.Equal("line 50", _console.LogNodes.First().LogMessage);
        var pool = ReferencePool.GetAllReferencePoolInfos().Single(p => p.Type == typeof(LogNode));
        // Each evicted node went back and was taken again by the next line.
        Assert.Equal(50, pool.ReleaseReferenceCount);
        Assert.Equal(100, pool.UsingReferenceCount);
    }

    [Fact]
    public void An_assert_is_kept_coloured_and_counted_as_an_error()
    {
        EngineLog.Assert("checked");

        var node = Assert.Single(_console.LogNodes);
        Assert.Equal(EngineLogType.Error, node.LogType);
        // ErrorCount is read only after this recount, which counts the assert because its node is
        // stored with type Error.
        _console.RefreshCount();
        Assert.Equal(1, _console.ErrorCount);
        Assert.Contains("<color=#ff0000ff>", _console.RowText(node), StringComparison.Ordinal);
    }

    [Fact]
    public void Missing_keys_switch_everything_on_and_only_a_changed_switch_is_written()
    {
        Assert.True(_console.LockScroll && _console.InfoFilter && _console.WarningFilter && _console.ErrorFilter && _console.FatalFilter);
        // An update with the switches as loaded stores no key, so a missing key keeps meaning
        // "on".
        _console.OnUpdate(0f, 0f);
        Assert.False(EnginePrefs.Current.HasKey(ConsoleWindow.LockScrollKey));

        _console.InfoFilter = false;
        _console.OnUpdate(0f, 0f);

        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, EnginePrefs.Current.GetInt(ConsoleWindow.InfoFilterKey, -1));
        Assert.False(EnginePrefs.Current.HasKey(ConsoleWindow.WarningFilterKey));
    }

    /// <summary>
    /// The second number is how many lines come back: asking for 5 of 3 yields all three, and
    /// asking for 2 yields "b" and "c".
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 2)]
    public void Recent_lines_are_the_last_ones_oldest_first(int count, int expected)
    {
        EngineLog.Info("a");
        EngineLog.Info("b");
        EngineLog.Info("c");
        var results = new List<LogNode>();

        _console.GetRecentLogs(results, count);

        Assert.Equal(new[] { "a", "b", "c" }[^expected..], results.Select(n => n.LogMessage));
    }

    [Fact]
    public void Recent_lines_refuse_a_missing_list_and_a_count_below_one()
    {
        // The list starts with one entry so that a refused call which cleared or extended it would
        // be noticed.
        var results = new List<LogNode> { LogNode.Create(EngineLogType.Log, "kept", "") };

        _console.GetRecentLogs(results, 0);
        _console.GetRecentLogs(null);

        Assert.Equal("kept", Assert.Single(results).LogMessage);
        Assert.Equal(1, Log.Count("Count is invalid.", LogSeverity.Error));
        Assert.Equal(1, Log.Count("Results is invalid.", LogSeverity.Error));
    }

    [Fact]
    public void Copy_puts_the_message_two_line_breaks_and_the_trace_and_clicking_the_selected_row_again_deselects()
    {
        EngineLog.Warning("careful");
        var node = Assert.Single(_console.LogNodes);

        Assert.Equal("careful" + Environment.NewLine + Environment.NewLine + node.StackTrack, ConsoleWindow.CopyText(node));
        _console.OnRowToggled(node, true);
        Assert.Same(node, _console.SelectedNode);
        // A row reports its new toggle state; false for the selected node clears the selection.
        _console.OnRowToggled(node, false);
        Assert.Null(_console.SelectedNode);
    }
}
