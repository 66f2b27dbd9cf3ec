/*
 * Checks the two ways TableRowTools fills a table: copying rows between unrelated row types, and
 * replacing a table with rows from an online parameter. The online tests script the SDK's answer
 * through NativeSdkStandIn before the call, and the host is disposed after each test.
 */
using Platform.Hosting;
using Platform.NativeSdk;
using Proj_Pelloway.Config;

namespace GameFramework.Tests.Config;

public sealed class TableRowToolsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    private sealed class Source
    {
        public int Key { get; set; }
        public string Title { get; set; } = string.Empty;
        public int Price { get; set; }
    }

    /// <summary>
    /// Shares no property name with Source, only the order and types, so Key goes to Id, Title to
    /// Label and Price to Cost. Reordering either class breaks the copy test.
    /// </summary>
    private sealed class Target
    {
        public int Id { get; set; }
        public string Label { get; set; } = string.Empty;
        public int Cost { get; set; }
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Rows_are_copied_by_property_position_and_a_repeated_key_is_skipped()
    {
        var source = new Dictionary<object, Source>
        {
            ["x"] = new() { Key = 3, Title = "three", Price = 30 },
            ["y"] = new() { Key = 3, Title = "again", Price = 99 },
        };
        // The entry under 9 must be gone afterwards, so the copy empties the target first. The new
        // key is 3, from the first property, not the source's "x" or "y".
        var target = new Dictionary<object, Target> { [9] = new() };

        TableRowTools.CopyTableRows(target, source);

        var row = Assert.Single(target);
        Assert.Equal((3, "three", 30), ((int)row.Key, row.Value.Label, row.Value.Cost));
    }

    /// <summary>
    /// With null no answer is set at all. Missing, empty or broken text leaves the one old row; two
    /// valid rows replace it, giving 2 and not 3.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("[]", 1)]
    [InlineData("[{\"id\":", 1)]
    [InlineData("[{\"id\":5,\"name\":\"online\"},{\"id\":6}]", 2)]
    public void An_online_parameter_replaces_the_table_only_when_it_holds_rows(string? online, int rowsAfter)
    {
        if (online is not null)
        {
            NativeSdkStandIn.SetAnswer("getOnlineConfigParams", online);
        }
        var table = new Dictionary<object, SampleRow> { [1] = new() { id = 1 } };

        TableRowTools.OverrideTableFromOnline(table, "TableParam");

        Assert.Equal(rowsAfter, table.Count);
        Assert.Equal(rowsAfter == 2, table.ContainsKey(5));
    }

    [Fact]
    public void An_online_row_without_a_key_is_skipped()
    {
        NativeSdkStandIn.SetAnswer("getOnlineConfigParams", "[{\"key\":\"a\"},{\"key\":null}]");
        var table = new Dictionary<object, NamedRow>();

        TableRowTools.OverrideTableFromOnline(table, "TableParam");

        Assert.Equal(["a"], table.Keys);
    }
}
