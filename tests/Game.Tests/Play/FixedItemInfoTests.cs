/*
 * Checks that FixedItemInfo.TryParse reads an item id, a turn count and a cell from five integers
 * split by bars. The host and log recorder live for one test, so error counts start afresh.
 */
using Platform.Hosting;
using Platform.Logging;
using GameFramework.Tests.Support;
using Proj_Pelloway;
using Xunit;

namespace GameFramework.Tests.Play;

public sealed class FixedItemInfoTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly EngineLogRecorder _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void FiveIntegerFieldsGiveAPiece()
    {
        Assert.True(FixedItemInfo.TryParse("3|1|0|2|4", out var info));
        Assert.Equal(new FixedItemInfo(3, 1, new CellPos(0, 2, 4)), info);
        Assert.DoesNotContain(_log.Lines, l => l.Severity == LogSeverity.Error);
    }

    /// <summary>
    /// Too few fields, too many, a letter, a decimal and an empty string must each fail.
    /// </summary>
    [Theory]
    [InlineData("3|1|0|0")]
    [InlineData("3|1|0|0|0|0")]
    [InlineData("3|a|0|0|0")]
    [InlineData("3|1|0|0|1.5")]
    [InlineData("")]
    public void OtherStringsAreLoggedWithTheirTextAndRefused(string text)
    {
        Assert.False(FixedItemInfo.TryParse(text, out _));
        Assert.Equal(1, _log.Count("配置错误" + text, LogSeverity.Error));
    }
}
