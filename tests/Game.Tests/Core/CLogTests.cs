/*
 * Checks the exact text and severity of the lines CLog sends to the engine log, and which lines
 * its tag mask and on/off switch hold back. The constructor fixes the clock and the frame count so
 * that prefixes can be compared literally. CoreFixture collects the output in Lines, which the
 * tests compare whole, so an unexpected extra line fails them too.
 */
using GameFramework.Tests.Support;
using Platform.Logging;
using Platform.Rendering;
using Platform.Timing;

namespace GameFramework.Tests.Core;

public sealed class CLogTests : CoreFixture
{
    public CLogTests()
    {
        // Gives the prefix [09:05:01:007-, with milliseconds padded to three digits; the date does
        // not appear.
        FakeWallClock.Use(() => new DateTime(2026, 3, 4, 9, 5, 1, 7));
        EngineTime.FrameCount = 1234;
    }

    /// <summary>
    /// A line carries the frame number only when its thread matches this id. Tests that skip this
    /// call therefore expect nothing between the dash and the bracket.
    /// </summary>
    private void OnMainThread() => GameFrameWorkMono.MainThreadId = Environment.CurrentManagedThreadId;

    [Fact]
    public void A_main_thread_line_carries_time_frame_and_yellow_label()
    {
        OnMainThread();

        CLog.Log(LogTAG.UI, "open", null, 3);

        Assert.Equal([("[09:05:01:007-1234]<color=#F1EB0C>[UI:] </color>open, null, 3", LogSeverity.Info)], Lines);
    }

    [Fact]
    public void A_line_from_another_thread_has_no_frame_number()
    {
        OnMainThread();

        var worker = new Thread(() => CLog.NetLog("x"));
        worker.Start();
        // Joining makes sure the worker's line is in before Lines is read, which happens without a
        // lock.
        worker.Join();

        Assert.Equal([("[09:05:01:007-]<color=#D95BA5>[NetWork:]x</color>", LogSeverity.Info)], Lines);
    }

    [Fact]
    public void Before_the_framework_initialises_no_line_carries_a_frame_number()
    {
        CLog.GFLog("a");
        CLog.Warning("b");

        Assert.All(Lines, l => Assert.StartsWith("[09:05:01:007-]", l.Text, StringComparison.Ordinal));
    }

    /// <summary>
    /// The calls are wrapped in lambdas so that they run inside the test, after the clock is set.
    /// An empty colour falls back to yellow, a green of 0.5 becomes 80 in hex (127.5 rounded up to
    /// 128), and Sys and LogProcedure write no time prefix.
    /// </summary>
    public static TheoryData<Action, string> Writers => new()
    {
        { () => CLog.Log("m"), "[09:05:01:007-]<color=#F1EB0C>[GameTAG1:] </color>m" },
        { () => CLog.UntaggedLog("m"), "[09:05:01:007-]<color=#F1EB0C>[0:] </color>m" },
        { () => CLog.ReportLog("m"), "[09:05:01:007-]<color=#00FF00>[Report:]m</color>" },
        { () => CLog.LogByColor(LogTAG.Ads, "", "m"), "[09:05:01:007-]<color=#F1EB0C>[Ads:] </color>m" },
        { () => CLog.LogByColor(new Rgba(1f, 0.5f, 0f, 1f), "m"), "[09:05:01:007-]<color=#FF8000>[GameTAG1:]m</color>" },
        { () => CLog.GFLog(), "[09:05:01:007-]<color=#F1EB0C>[GFDefault:] </color>" },
        { () => CLog.Sys("a", 1), "<color=#FF8000>[SYS:]a, 1</color>" },
        { () => CLog.LogProcedure("p"), "<color=#4688BC>[Fsm:]p</color>" },
    };

    [Theory]
    [MemberData(nameof(Writers))]
    public void Each_writer_builds_its_line(Action write, string line)
    {
        write();

        Assert.Equal([line], Lines.Select(l => l.Text));
    }

    [Fact]
    public void The_detailed_bundle_channel_waits_for_a_wider_mask_and_a_combined_tag_is_dropped()
    {
        CLog.Log(LogTAG.AssetBundlesDetailed, "hidden");
        // UI alone would pass the mask, but combined with a blocked tag it is dropped.
        CLog.Log(LogTAG.UI | LogTAG.AssetBundlesDetailed, "hidden");
        Assert.Empty(Lines);

        // This replaces the mask instead of adding to it: UI lines stop from here on, while
        // untagged lines still pass.
        CLog.ActiveLogTag(LogTAG.AssetBundlesDetailed);
        CLog.Log(LogTAG.AssetBundlesDetailed, "shown");
        CLog.Log(LogTAG.UI, "now hidden");
        CLog.UntaggedLog("always");

        Assert.Equal(
            ["[09:05:01:007-]<color=#F1EB0C>[AssetBundlesDetailed:] </color>shown", "[09:05:01:007-]<color=#F1EB0C>[0:] </color>always"],
            Lines.Select(l => l.Text));
    }

    [Fact]
    public void Switching_logging_off_writes_the_notice_and_keeps_only_errors()
    {
        // The notice itself is still written, without a time prefix; after it only Error gets
        // through.
        CLog.SetIsShowLog(false);
        CLog.Log("no");
        CLog.Warning("no");
        CLog.Sys("no");
        CLog.LogProcedure("no");
        CLog.Error("yes");

        Assert.Equal([("关闭日志", LogSeverity.Info), ("[09:05:01:007-]yes", LogSeverity.Error)], Lines);
    }

    [Fact]
    public void Warnings_go_out_as_engine_warnings()
    {
        CLog.Warning("careful", 2);

        Assert.Equal([("[09:05:01:007-]careful, 2", LogSeverity.Warning)], Lines);
    }

    [Fact]
    public void ObjectsToString_puts_the_prefix_first()
    {
        Assert.Equal("p:1, null", CLog.ObjectsToString([1, null], "p:"));
        Assert.Equal("", CLog.ObjectsToString([], null));
    }
}
