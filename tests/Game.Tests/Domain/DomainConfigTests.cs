/*
 * Covers loading the domain table and looking values up in it. Serve installs a fetcher that
 * records the requested location and returns a prepared task, LoadAndRun starts the load and runs
 * a few frames so its continuation can finish, and GetDomainValue then reads the result. Outcomes
 * are judged by the lookup value, the recorded log lines and the list of fetched locations.
 */
using System.Text;
using GameFramework.Tests.Support;
using Platform.Hosting;
using Platform.Logging;
using Platform.Scene;

namespace GameFramework.Tests.Domain;

public sealed class DomainConfigTests : IDisposable
{
    private const string Location = "https://config.example.test/domain.txt";
    /// <summary>
    /// Rows 1 and 3 share the same GN and BN, so a lookup for "login" reveals which duplicate wins.
    /// </summary>
    private const string Table = """
        {"Datas":[
          {"id":"1","GN":"Pello","BN":"login","D":"","TD":"https://td-old","RD":"https://rd-old"},
          {"id":"2","GN":"Pello","BN":"pay","D":"","TD":"https://td-pay","RD":"https://rd-pay"},
          {"id":"3","GN":"Pello","BN":"login","D":"","TD":"https://td-new","RD":"https://rd-new"}
        ]}
        """;

    private readonly HeadlessHost _host = new();
    private readonly EngineLogRecorder _log = new();
    private readonly List<string> _fetched = new();

    public DomainConfigTests()
    {
        GameFrameWorkMono.DomainConfigLocation = Location;
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Produces a body the loader can decipher: UTF-8 text encrypted with the same key constant the
    /// game uses for data files.
    /// </summary>
    private static byte[] Enciphered(string text) => XXTEAHelper.Encrypt(Encoding.UTF8.GetBytes(text), GameConst.DataFileKey);

    private void Serve(Task<byte[]> reply) => WorldServices.Current.Set<IDomainTableFetcher>(new ServedTable(_fetched, reply));

    private void LoadAndRun(Task<byte[]> reply)
    {
        Serve(reply);
        GameFrameWorkMono.LoadDomainConfig();
        _host.RunFrames(3);
    }

    /// <summary>
    /// RTD answers from the RD column, not TD. Keys are compared with case, so "Login" finds no
    /// row, and a lookup without a match gives an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData(DType.TD, "login", "https://td-new")]
    [InlineData(DType.RTD, "login", "https://rd-new")]
    [InlineData(DType.RTD, "pay", "https://rd-pay")]
    [InlineData(DType.RD, "login", "")]
    [InlineData(DType.TD, "Login", "")]
    [InlineData(DType.TD, "", "")]
    public void The_last_row_matching_both_keys_answers(DType mode, string bizKey, string expected)
    {
        LoadAndRun(Task.FromResult(Enciphered(Table)));

        Assert.Equal(expected, GameFrameWorkMono.GetDomainValue("Pello", mode, bizKey));
        Assert.Equal(1, _log.Count("加载域名表成功"));
        Assert.Equal([Location], _fetched);
    }

    [Fact]
    public void Lookups_before_the_download_finishes_answer_empty()
    {
        // The unfinished task holds the load open across frames, so the first lookup runs with no
        // table.
        var pending = new TaskCompletionSource<byte[]>();
        LoadAndRun(pending.Task);
        Assert.Equal("", GameFrameWorkMono.GetDomainValue("Pello", DType.TD, "login"));

        pending.SetResult(Enciphered(Table));
        _host.RunFrames(2);
        Assert.Equal("https://td-new", GameFrameWorkMono.GetDomainValue("Pello", DType.TD, "login"));
    }

    /// <summary>
    /// The three bodies fail at different stages: plain text at deciphering, broken JSON at
    /// parsing, and "null" as valid JSON that yields no table.
    /// </summary>
    public static TheoryData<byte[]> BadBodies => new()
    {
        Encoding.UTF8.GetBytes("not enciphered at all"),
        Enciphered("{\"Datas\":[ broken"),
        Enciphered("null"),
    };

    [Theory]
    [MemberData(nameof(BadBodies))]
    public void A_body_that_does_not_decipher_or_parse_keeps_the_old_table(byte[] body)
    {
        // A good load comes first, so the lookup can tell a kept table from a cleared one. The
        // single error then belongs to the second load.
        LoadAndRun(Task.FromResult(Enciphered(Table)));
        LoadAndRun(Task.FromResult(body));

        Assert.Equal(1, _log.Count("加载域名错误:", LogSeverity.Error));
        Assert.Equal("https://td-new", GameFrameWorkMono.GetDomainValue("Pello", DType.TD, "login"));
    }

    [Fact]
    public void A_failed_request_stops_silently()
    {
        LoadAndRun(Task.FromException<byte[]>(new HttpRequestException("offline")));

        Assert.Equal(1, _log.Count("加载域名表：ReadDomainConfig"));
        // Silent here means without an error entry; the ordinary loading line is still logged
        // once.
        Assert.Equal(0, _log.Count("加载域名", LogSeverity.Error));
        Assert.Equal("", GameFrameWorkMono.GetDomainValue("Pello", DType.TD, "login"));
    }

    [Theory]
    [InlineData("http://config.example.test/domain.txt")]
    [InlineData("")]
    [InlineData("config/domain.txt")]
    public void Only_an_https_location_is_fetched(string location)
    {
        // Replaces the https location set by the constructor. The reply would be valid, so only
        // the location can cause the refusal, which must come before the fetcher is called.
        GameFrameWorkMono.DomainConfigLocation = location;
        LoadAndRun(Task.FromResult(Enciphered(Table)));

        Assert.Empty(_fetched);
        Assert.Equal(1, _log.Count("加载域名错误:", LogSeverity.Error));
    }

    private sealed class ServedTable(List<string> fetched, Task<byte[]> reply) : IDomainTableFetcher
    {
        public Task<byte[]> Fetch(string location)
        {
            fetched.Add(location);
            return reply;
        }
    }
}
