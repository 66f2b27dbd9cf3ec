/*
 * Checks FixedItemSpec, which parses the same five-field text but returns null for a bad entry,
 * and whose ParseList drops such entries. The recorder shows that each refusal is logged.
 */
using Platform.Hosting;
using Platform.Logging;
using GameFramework.Tests.Support;
using Proj_Pelloway;
using Xunit;

namespace GameFramework.Tests.Play;

public sealed class FixedItemSpecTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly EngineLogRecorder _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void FiveIntegerFieldsGiveAPiece() =>
        Assert.Equal(new FixedItemSpec(3, 1, new CellPos(0, 2, 4)), FixedItemSpec.Parse("3|1|0|2|4"));

    [Theory]
    [InlineData("3|1|0|0")]
    [InlineData("3|1|0|0|0|0")]
    [InlineData("3|a|0|0|0")]
    [InlineData("3|1|0|0|1.5")]
    [InlineData("")]
    public void OtherStringsAreLoggedWithTheirTextAndSkipped(string text)
    {
        Assert.Null(FixedItemSpec.Parse(text));
        // The message ends with the refused text, so the faulty entry can be found in the config.
        Assert.Equal(1, _log.Count("配置错误" + text, LogSeverity.Error));
    }

    [Fact]
    public void AListKeepsItsValidPiecesInOrder()
    {
        // The bad middle entry is left out without ending the parse, so ids 3 and 5 remain.
        var specs = FixedItemSpec.ParseList(["3|0|0|0|4", "bad", "5|2|1|0|0"]);
        Assert.Equal([3, 5], specs.Select(s => s.ItemId));
        Assert.Equal(1, _log.Count("配置错误bad"));
    }
}
