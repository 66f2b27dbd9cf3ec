/*
 * Checks the console's plain calculations by calling them directly with numbers: byte counts as
 * text, the frame rate counter, and the limits on window scale and size. No console is started;
 * only the refused interval needs a log recorder, because the refusal shows as an error line.
 */
using GameFramework.Debugger;
using GameFramework.Tests.Support;
using Xunit;

namespace GameFramework.Tests.Debugger;

[EngineFree]
public sealed class ConsoleFormatTests
{
    /// <summary>
    /// Units step by 1024, so 1536 gives 1.50 KB. Values below 1024, negative ones included, stay
    /// in bytes, and long.MaxValue, one short of 8 x 2^60, rounds to 8.00 EB.
    /// </summary>
    [Theory]
    [InlineData(1023L, "1023 Bytes")]
    [InlineData(1024L, "1.00 KB")]
    [InlineData(1536L, "1.50 KB")]
    [InlineData(1048576L, "1.00 MB")]
    [InlineData(-5L, "-5 Bytes")]
    [InlineData(3L << 40, "3.00 TB")]
    [InlineData(long.MaxValue, "8.00 EB")]
    public void Byte_counts_read_in_the_largest_unit_with_two_decimals(long bytes, string text) =>
        Assert.Equal(text, ScrollableDebuggerWindowBase.GetByteLengthString(bytes));

    [Fact]
    public void The_frame_rate_of_fifth_second_frames_comes_after_the_third_and_carries_the_overshoot()
    {
        var counter = new FpsCounter(0.5f);

        counter.Update(0.2f, 0.2f);
        counter.Update(0.2f, 0.2f);
        Assert.Equal(0f, counter.CurrentFps);
        // Brings the elapsed time to 0.6 s, past the 0.5 s interval: 3 frames / 0.6 s = 5. The 0.1
        // s overshoot shortens the next interval to 0.4 s.
        counter.Update(0.2f, 0.2f);

        Assert.Equal(5f, counter.CurrentFps, 3);
        Assert.Equal(0.4f, counter.TimeLeft, 3);
    }

    [Fact]
    public void A_bad_interval_is_refused_with_an_error_line()
    {
        using var log = new EngineLogRecorder();
        var counter = new FpsCounter(0.5f);

        counter.UpdateInterval = 0f;

        Assert.Equal(0.5f, counter.UpdateInterval);
        Assert.Equal(1, log.Count("FpsCounter:Update interval is invalid."));
    }

    [Theory]
    [InlineData(4f, true, 4f)]
    [InlineData(0.5f, false, 0.5f)]
    public void The_scale_row_stays_within_its_bounds_when_held_at_an_end(float scale, bool plus, float expected) =>
        Assert.Equal(expected, SettingsWindow.ClampScale(scale + (plus ? SettingsWindow.ScaleStep : -SettingsWindow.ScaleStep)));

    /// <summary>
    /// The third row fixes the order: 50 is raised to 100 and then cut to 80, where the reverse
    /// order would return 100.
    /// </summary>
    [Theory]
    [InlineData(5000f, 700f, 700f)]
    [InlineData(50f, 700f, 100f)]
    [InlineData(50f, 80f, 80f)]
    public void A_size_is_clamped_with_the_lower_bound_first(float value, float upper, float expected) =>
        Assert.Equal(expected, SettingsWindow.ClampSize(value, upper));
}
