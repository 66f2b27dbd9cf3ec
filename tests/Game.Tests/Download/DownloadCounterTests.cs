/*
 * Checks the download speed counter over a sliding time window, and the argument checks of the
 * counter and of the received-bytes event. Time advances only through the second argument of
 * Update, so no real waiting is involved.
 */
using GameFramework.Tests.Support;
using GameFramework.Download;

namespace GameFramework.Tests.Download;

[EngineFree]
public sealed class DownloadCounterTests
{
    [Fact]
    public void The_speed_follows_the_last_ten_seconds_and_falls_to_zero_when_nothing_arrives()
    {
        var counter = new DownloadCounter(1f, 10f);
        counter.RecordDownloadedLength(3000);
        counter.Update(0f, 1f);
        Assert.Equal(3000f, counter.CurrentSpeed);

        counter.RecordDownloadedLength(1000);
        counter.Update(0f, 1f);
        // Two seconds now hold 3000 + 1000 bytes, so the speed is 4000 / 2 = 2000.
        Assert.Equal(2000f, counter.CurrentSpeed);

        // Ten empty seconds push both samples out of the ten-second window.
        for (var second = 0; second < 10; second++)
        {
            counter.Update(0f, 1f);
        }
        Assert.Equal(0f, counter.CurrentSpeed);
        Assert.Equal(0, counter.SampleCount);
    }

    [Theory]
    [InlineData(0f, 10f, "Update interval is invalid.")]
    [InlineData(1f, -1f, "Record interval is invalid.")]
    public void Intervals_must_be_positive(float update, float record, string message)
    {
        Assert.Equal(message, Assert.Throws<GameFrameworkException>(() => new DownloadCounter(update, record)).Message);
    }

    /// <summary>
    /// With four bytes, offset 4 is already past the last index 3, and offset 2 with length 3 would
    /// end at 5. A zero length is refused too.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1, "Create DownloadAgentHelperUpdateBytesEventArgs: Bytes is invalid.")]
    [InlineData(true, 4, 1, "Create DownloadAgentHelperUpdateBytesEventArgs: Offset is invalid.")]
    [InlineData(true, 2, 3, "Create DownloadAgentHelperUpdateBytesEventArgs: Length is invalid.")]
    [InlineData(true, 0, 0, "Create DownloadAgentHelperUpdateBytesEventArgs: Length is invalid.")]
    public void Received_bytes_are_checked(bool hasBytes, int offset, int length, string message)
    {
        var bytes = hasBytes ? new byte[4] : null;

        Assert.Equal(message, Assert.Throws<GameFrameworkException>(() => DownloadAgentHelperUpdateBytesEventArgs.Create(bytes, offset, length)).Message);
    }
}
