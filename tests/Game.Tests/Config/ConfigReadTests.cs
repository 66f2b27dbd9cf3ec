/*
 * Checks how ConfigRead turns the text assets of a bundle into rows. Most tests put one text into
 * an in-memory bundle with UseTable, which sets the static ConfigRead.configRes, then call a
 * reader and compare both the rows and the error lines caught by _log. Readers, counters and the
 * parse-mode flag are static, so a test sets them up before it reads, and Dispose unloads the
 * bundles before the next test. Several tests also compare startedReads with finishedReads,
 * because a read that fails must still count as finished.
 */
using GameFramework.Tests.Bundles;
using GameFramework.Tests.Support;
using Platform.Bundles;
using Platform.Logging;

namespace GameFramework.Tests.Config;

[Serializable]
public sealed class SampleRow : BaseConfig
{
    public int id;
    public string name = string.Empty;
    public List<ListArrayInt>? steps;

    public override object UniqueID => id;
}

/// <summary>A table keyed by a string id, which a row may leave out.</summary>
[Serializable]
public sealed class NamedRow : BaseConfig
{
    public string? key;

    /// <summary>
    /// The ! only silences the compiler. A row without a key really returns null here, and the skip
    /// tests depend on that.
    /// </summary>
    public override object UniqueID => key!;
}

public sealed class ConfigReadTests : HeadlessTest
{
    /// <summary>
    /// The second row leaves out steps and carries an unknown member, extra, so a test that reads
    /// this text also shows that neither stops the parse.
    /// </summary>
    private const string TwoRows = "[{\"id\":1,\"name\":\"a\",\"steps\":[{\"datas\":[1,2]}]},{\"id\":2,\"name\":\"b\",\"extra\":true}]";

    private readonly EngineLogRecorder _log = new();

    public override void Dispose()
    {
        ContentBundle.UnloadAll(unloadLoadedObjects: true);
        _log.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The asset name defaults to the row type's name, because the readers that take no name look
    /// the table up by it. Calling this again within a test replaces the table.
    /// </summary>
    private static void UseTable(string text, string name = nameof(SampleRow))
    {
        var bundle = ContentBundle.OpenFromMemory(new BundleWriter("data/config.gbundle").Add(name, BundleAssetKind.Text, BundleFixtures.Utf8(text)).ToBytes())!;
        ConfigRead.configRes = new ResourcesInfo("data/config.gbundle", bundle, null) { isReady = true };
    }

    /// <summary>
    /// Pairs each reader with a text it must cope with: a byte order mark and a word before the
    /// array, a bare array, and junk before an object whose Datas member holds the rows.
    /// </summary>
    public static TheoryData<string, Action<Dictionary<object, SampleRow>>> KeyedForms => new()
    {
        { "\uFEFFprefix " + TwoRows, ConfigRead.readConfig },
        { TwoRows, ConfigRead.ReloadConfig },
        { "junk {\"Datas\":" + TwoRows + "}", ConfigRead.readConfigByEngineJson },
    };

    [Theory]
    [MemberData(nameof(KeyedForms))]
    public void Every_text_form_gives_the_rows_by_key(string text, Action<Dictionary<object, SampleRow>> read)
    {
        UseTable(text);
        var rows = new Dictionary<object, SampleRow>();

        read(rows);

        // The cast unboxes the keys, so it also fails if a reader stores ids as anything but int.
        Assert.Equal([1, 2], rows.Keys.Cast<int>());
        Assert.Equal(("a", "b"), (rows[1].name, rows[2].name));
        Assert.Equal([1, 2], rows[1].steps![0].datas);
        Assert.DoesNotContain(_log.Lines, l => l.Severity == LogSeverity.Error);
    }

    [Fact]
    public void A_repeated_key_keeps_the_first_row_and_logs_one_line()
    {
        UseTable("[{\"id\":1,\"name\":\"first\"},{\"id\":1,\"name\":\"second\"}]");
        var rows = new Dictionary<object, SampleRow>();

        ConfigRead.readConfig(rows);

        Assert.Equal("first", Assert.Single(rows).Value.name);
        // The number in brackets is the repeated id, so the line names both the table and the key.
        Assert.Equal(1, _log.Count("表[SampleRow]中有相同键(1)", LogSeverity.Error));
    }

    /// <summary>
    /// The key is null either because the text says so or because the member is absent. The bad row
    /// sits between two good ones, so a reader that stopped at it would lose "b".
    /// </summary>
    public static TheoryData<string, Action<Dictionary<object, NamedRow>>> NullKeyForms => new()
    {
        { "[{\"key\":\"a\"},{\"key\":null},{\"key\":\"b\"}]", ConfigRead.readConfig },
        { "[{\"key\":\"a\"},{},{\"key\":\"b\"}]", ConfigRead.ReloadConfig },
        { "{\"Datas\":[{\"key\":\"a\"},{\"key\":null},{\"key\":\"b\"}]}", ConfigRead.readConfigByEngineJson },
    };

    /// <summary>The language tables build their dictionaries through the same rule: a null id is skipped, the lookup of the rest works.</summary>
    [Fact]
    public void A_language_row_whose_id_is_null_is_skipped_and_the_other_rows_are_kept()
    {
        var rows = new Dictionary<string, LangData>();

        // The list holds both a row with a null id and a null row, yet one error line is expected,
        // so the two together must not log it twice.
        ConfigRead.AddRows(rows, [new LangData { id = "a" }, new LangData { id = null! }, null, new LangData { id = "b" }], "语言表");

        Assert.Equal(["a", "b"], rows.Keys);
        Assert.Equal(1, _log.Count("表[语言表]中有键为空的行", LogSeverity.Error));
    }

    [Theory]
    [MemberData(nameof(NullKeyForms))]
    public void A_row_without_a_key_is_skipped_with_a_line_naming_the_table(string text, Action<Dictionary<object, NamedRow>> read)
    {
        UseTable(text, nameof(NamedRow));
        var rows = new Dictionary<object, NamedRow>();

        read(rows);

        Assert.Equal(["a", "b"], rows.Keys.Cast<string>());
        Assert.Equal(1, _log.Count("表[NamedRow]中有键为空的行", LogSeverity.Error));
        // Skipping a row must not leave the read counted as started but unfinished.
        Assert.Equal(ConfigRead.startedReads, ConfigRead.finishedReads);
    }

    /// <summary>
    /// A well-formed object without Datas is no error and logs nothing. An array that is never
    /// closed and a text without JSON each log one parse failure.
    /// </summary>
    [Theory]
    [InlineData("{\"Other\":[]}", "")]
    [InlineData("{\"Datas\":[{\"id\":1}", "解析失败")]
    [InlineData("no json here", "解析失败")]
    public void An_envelope_without_rows_or_a_broken_text_reads_nothing_and_still_finishes(string text, string logged)
    {
        ConfigRead.IsUserJsonUtility = true;
        UseTable(text);
        var rows = new Dictionary<object, SampleRow>();

        ConfigRead.readConfigByEngineJson(rows);
        // The wait is taken after the read and only its IsCompleted is checked, so a read that
        // never finishes fails the test instead of hanging it.
        var wait = ConfigRead.waitLoadComplate();

        Assert.Empty(rows);
        Assert.True(wait.IsCompleted);
        // The exact 1 needs counters that start at zero for this test.
        Assert.Equal(1, ConfigRead.finishedReads);
        Assert.Equal(logged.Length == 0 ? 0 : 1, _log.Count(logged, LogSeverity.Error));
    }

    /// <summary>
    /// UseTable is not called, so there is no bundle to read. The 8 expected lines are the three
    /// calls that fill a dictionary plus the five that return null.
    /// </summary>
    [Fact]
    public void Without_the_bundle_handle_every_reader_logs_and_gives_nothing()
    {
        var rows = new Dictionary<object, SampleRow>();

        ConfigRead.readConfig(rows);
        ConfigRead.readConfigByEngineJson(rows);
        ConfigRead.ReloadConfig(rows);

        Assert.Empty(rows);
        Assert.Null(ConfigRead.readConfig<SampleRow>());
        Assert.Null(ConfigRead.readConfigV<SampleRow>());
        Assert.Null(ConfigRead.readConfigVByEngineJson<SampleRow>());
        Assert.Null(ConfigRead.readConfigB<SampleRow>());
        Assert.Null(ConfigRead.ReadConfigList<SampleRow>("AudioConfig"));
        Assert.Equal(8, _log.Count("ResourcesInfo为NULL", LogSeverity.Error));
        Assert.Equal(ConfigRead.startedReads, ConfigRead.finishedReads);
    }

    [Fact]
    public void A_missing_table_is_logged_by_name_except_for_a_list_read_by_name()
    {
        // The bundle is there but holds another table, so the readers get past the handle check
        // and fail on the name.
        UseTable("[]", "OtherTable");

        ConfigRead.readConfig(new Dictionary<object, SampleRow>());
        var list = ConfigRead.ReadConfigList<SampleRow>("AudioConfig");

        Assert.Null(list);
        Assert.Equal(1, _log.Count("配置文件不存在SampleRow", LogSeverity.Error));
        // One line in total proves that the list reader returned null silently, since readConfig
        // accounts for the only line.
        Assert.Single(_log.Lines);
    }

    /// <summary>
    /// An empty array gives no row, hence a null name. In the other text the leading x is passed
    /// over and row 5 is ignored.
    /// </summary>
    [Theory]
    [InlineData("[]", null)]
    [InlineData("x[{\"id\":4,\"name\":\"four\"},{\"id\":5}]", "four")]
    public void The_single_row_reader_takes_the_first_row(string text, string? expected)
    {
        UseTable(text);

        Assert.Equal(expected, ConfigRead.readConfigV<SampleRow>()?.name);
    }

    [Fact]
    public void The_engine_form_reads_a_single_record()
    {
        UseTable("settings: {\"id\":9,\"name\":\"one\"}");

        Assert.Equal("one", ConfigRead.readConfigVByEngineJson<SampleRow>()!.name);
    }

    [Fact]
    public void Key_lines_are_keyed_between_the_first_colon_and_comma_and_the_last_piece_is_never_read()
    {
        // Splitting at ^ gives five pieces. The first two yield the keys 7, without its quotes,
        // and 8; the empty one is passed over without a line; {broken} has no colon or comma and
        // is logged; the last is dropped, so 9 is missing below.
        UseTable("{\"id\":\"7\",\"v\":1}^{\"id\":8,\"v\":2}^^{broken}^{\"id\":9,\"v\":3}");

        var lines = ConfigRead.readConfigB<SampleRow>()!;

        Assert.Equal(["7", "8"], lines.Keys);
        Assert.Equal("{\"id\":8,\"v\":2}", lines["8"]);
        Assert.Equal(1, _log.Count("配置文件SampleRow 中数据[{broken}]不合法", LogSeverity.Error));
        // A text without ^ is a single piece and therefore also the last one, so the result is
        // empty, not null.
        UseTable("{\"id\":1}");
        Assert.Empty(ConfigRead.readConfigB<SampleRow>()!);
    }

    [Fact]
    public void A_list_read_by_name_follows_the_parse_mode()
    {
        UseTable("{\"Datas\":" + TwoRows + "}", "AudioConfig");
        Assert.Null(ConfigRead.ReadConfigList<SampleRow>("AudioConfig"));

        // The same text gave null with the flag off and gives two rows with it on, so the flag has
        // to be set before the call.
        ConfigRead.IsUserJsonUtility = true;

        Assert.Equal(2, ConfigRead.ReadConfigList<SampleRow>("AudioConfig")!.Count);
    }
}
