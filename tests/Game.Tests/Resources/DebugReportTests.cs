/*
 * Checks how a debug report is built, written and read back. Snapshot takes a frame number, a list
 * of bundles with spawn time and reference count, a dependency table and a lookup that answers
 * null for a bundle that is not loaded. Serialize and Deserialize then carry the report to and
 * from UTF-8 JSON. The input is passed in as arguments, so no module has to be started, and the
 * expected JSON is compared as exact text.
 */
using System.Text;
using GameFramework.Tests.Support;
using Platform.Logging;

namespace GameFramework.Tests.Resources;

public sealed class DebugReportTests
{
    private static readonly Dictionary<string, string[]> s_noDependencies = new();

    [Fact]
    public void A_manager_without_bundles_gives_an_empty_report()
    {
        var report = DebugReport.Snapshot(42, [], s_noDependencies, _ => null);

        Assert.Empty(report.ProviderInfos);
        Assert.Equal(42, report.FrameCount);
        Assert.Equal(0, report.BundleCount);
        Assert.Equal(0, report.AssetCount);
    }

    [Fact]
    public void Dependencies_carry_their_count_when_loaded_and_status_5_when_not()
    {
        // The two dependencies take different paths: the lookup answers 3 for the atlas and null
        // for the font, which must still be listed, with count 0 and the not-loaded status.
        var dependencies = new Dictionary<string, string[]> { ["ui/main.object.gbundle"] = ["atlas/a.gbundle", "font/f.gbundle"] };
        var loadedCounts = new Dictionary<string, int> { ["atlas/a.gbundle"] = 3 };

        var report = DebugReport.Snapshot(
            7,
            [("ui/main.object.gbundle", 1.5f, 2), ("atlas/a.gbundle", 0.25f, 3)],
            dependencies,
            name => loadedCounts.TryGetValue(name, out var count) ? count : null);

        // Counts the listed bundles, so the font, known only as a dependency, does not make it
        // three.
        Assert.Equal(2, report.BundleCount);
        var main = report.ProviderInfos[0];
        // DependCount is 2 because it includes the dependency that is not loaded; the spawn time
        // 1.5f is held as text.
        Assert.Equal(("ui/main.object.gbundle", "1.5", 2, 2, 0), (main.BundleName, main.SpawnTime, main.RefCount, main.DependCount, main.Status));
        Assert.Collection(main.DependBundleInfos!,
            loaded => Assert.Equal(("atlas/a.gbundle", 3, 0), (loaded.BundleName, loaded.RefCount, loaded.Status)),
            missing => Assert.Equal(("font/f.gbundle", 0, DependBundle.NotLoadedStatus), (missing.BundleName, missing.RefCount, missing.Status)));
        // The atlas has no entry in the dependency table, which gives a count of zero and an empty
        // list, not null.
        Assert.Equal(0, report.ProviderInfos[1].DependCount);
        Assert.Empty(report.ProviderInfos[1].DependBundleInfos!);
    }

    [Fact]
    public void Serialising_writes_compact_json_without_dependency_lists_and_reads_back_the_scalars()
    {
        var dependencies = new Dictionary<string, string[]> { ["a"] = ["b"] };
        var report = DebugReport.Snapshot(9, [("a", 2f, 1)], dependencies, _ => null);

        var bytes = DebugReport.Serialize(report);
        var back = DebugReport.Deserialize(bytes);

        // Exact text pins property order and the lack of whitespace. DependCount stays 1 although
        // the list it counts is left out, and 2f is written as "2".
        Assert.Equal(
            """{"ProviderInfos":[{"BundleName":"a","DependCount":1,"SpawnTime":"2","RefCount":1,"Status":0}],"FrameCount":9,"BundleCount":1,"AssetCount":0}""",
            Encoding.UTF8.GetString(bytes));
        var provider = Assert.Single(back.ProviderInfos);
        Assert.Equal(("a", 1, "2", 1, 0), (provider.BundleName, provider.DependCount, provider.SpawnTime, provider.RefCount, provider.Status));
        // After reading back, the list is null while the count is still 1, so a reader must take
        // the number from DependCount.
        Assert.Null(provider.DependBundleInfos);
        Assert.Equal((9, 1, 0), (back.FrameCount, back.BundleCount, back.AssetCount));
    }

    /// <summary>
    /// The inputs are no bytes, a JSON null, an object cut off midway and an array in place of an
    /// object. Each must end in an empty report and one logged error, not an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"FrameCount\":")]
    [InlineData("[1,2]")]
    public void Bytes_that_hold_no_report_give_an_empty_report_and_an_error(string text)
    {
        using var log = new EngineLogRecorder();

        var report = DebugReport.Deserialize(Encoding.UTF8.GetBytes(text));

        Assert.Empty(report.ProviderInfos);
        Assert.Equal(1, log.Count("资源调试报告无法读取", LogSeverity.Error));
    }

    [Fact]
    public void Providers_sort_ordinally_with_absent_names_first()
    {
        var providers = new[] { "b", "B", null, "a", "A", "_" }.Select(name => new DebugProviderInfo { BundleName = name }).ToList();

        providers.Sort();

        // In ordinal order the underscore (0x5F) falls between the capitals and the small letters;
        // a culture-aware comparison would mix the cases.
        Assert.Equal([null, "A", "B", "_", "a", "b"], providers.Select(p => p.BundleName));
        Assert.True(providers[1].Compare(providers[1], providers[2]) < 0);
    }
}
