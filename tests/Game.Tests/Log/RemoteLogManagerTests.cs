/*
 * Runs RemoteLogManager against a loopback collector and inspects the JSON it posts. The
 * constructor points NetSetting at the collector and sets the device answers before a test touches
 * the manager. Tests then log lines, advance frames by hand and read Posts, while _reply decides
 * how the collector answers. Retry, overflow and shutdown are provoked by changing that delegate.
 */
using GameFramework.Tests.Support;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using GameFramework.Tests.Net;
using Platform.Logging;
using Platform.NativeSdk;
using Platform.Timing;

namespace GameFramework.Tests.Log;

public sealed class RemoteLogManagerTests : NetTest
{
    private const string Success = "{\"code\":\"0\",\"msg\":\"\"}";
    private const string Failure = "{\"code\":\"1\",\"msg\":\"bad\"}";

    private readonly LoopbackServer _collector;
    /// <summary>
    /// Replaced by tests to script the answers; the default accepts each payload.
    /// </summary>
    private Func<ScriptedReply> _reply = () => ScriptedReply.Json(Success);

    public RemoteLogManagerTests()
    {
        // The lambda looks up _reply at each request, so a test can change the answers after the
        // server has started.
        _collector = new LoopbackServer(_ => _reply());
        NetSetting.RemoteLogHost = _collector.BaseUrl;
        NativeSdkStandIn.SetAnswer("getDeviceId", "dev-1");
        NativeSdkStandIn.SetAnswer("getVersionName", "1.2.3");
        NativeSdkStandIn.SetAnswer("getPackageName", "pkg.test");
    }

    private IReadOnlyList<RecordedRequest> Posts => _collector.RequestsTo(NetSetting.RemoteLogPath).ToList();

    public override void Dispose()
    {
        _collector.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Lines_go_in_one_batch_a_second_with_the_record_members_in_order_and_no_secret()
    {
        RemoteLogManager.Instance.Init();
        // One frame before logging lets the first batch leave without the lines below, so they are
        // looked for in Posts[1].
        Host.RunFrame();
        CLog.Log("hello collector");
        EngineLog.Info("设置Header[token]：tok-secret-1");
        EngineLog.Warning("收到服务器响应:[{\"token\":\"tok-secret-2\"}]");

        RunSettledFrames(80);

        Assert.Equal(3, Posts.Count);
        Assert.All(Posts, post => Assert.Equal(("POST", "application/json"), (post.Method, post.Header("Content-Type"))));
        // Covers two shapes of secret: a token in a header message and one inside a JSON reply.
        Assert.DoesNotContain(Posts, post => post.BodyText.Contains("tok-secret"));
        var batch = JsonDocument.Parse(Posts[1].Body).RootElement;
        Assert.Equal(["uuid", "data"], batch.EnumerateObject().Select(member => member.Name));
        // The uuid is 32 lower-case hex digits followed directly by at least one decimal digit.
        Assert.Matches(new Regex("^[0-9a-f]{32}[0-9]+$"), batch.GetProperty("uuid").GetString());
        var record = batch.GetProperty("data").EnumerateArray().First(item => item.GetProperty("message").GetString()!.Contains("hello collector"));
        Assert.Equal(["time", "appver", "pkg", "dev_id", "message"], record.EnumerateObject().Select(member => member.Name));
        Assert.Equal(("1.2.3", "pkg.test", "dev-1"), (record.GetProperty("appver").GetString(), record.GetProperty("pkg").GetString(), record.GetProperty("dev_id").GetString()));
        Assert.StartsWith(NetSetting.RemoteLogEnginePrefix + "Log", record.GetProperty("message").GetString());
        Assert.Matches(new Regex(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}$"), record.GetProperty("time").GetString());
    }

    [Fact]
    public void The_record_time_is_written_the_same_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Thai culture defaults to the Buddhist calendar, where 2026 is written 2569, so a
            // time formatted with the current culture would fail the comparison.
            CultureInfo.CurrentCulture = new CultureInfo("th-TH");
            FakeWallClock.Use(() => new DateTime(2026, 12, 30, 10, 5, 0));
            RemoteLogManager.Instance.Init();
            Host.RunFrame();
            CLog.Log("dated line");

            RunSettledFrames(80);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        var records = Posts.SelectMany(post => JsonDocument.Parse(post.Body).RootElement.GetProperty("data").EnumerateArray());
        var record = records.First(item => item.GetProperty("message").GetString()!.Contains("dated line"));
        Assert.Equal("2026-12-30 10:05:00", record.GetProperty("time").GetString());
    }

    /// <summary>
    /// The first row is plain http to an address outside loopback, the second has no endpoint at
    /// all. Init must leave the manager inactive with nothing in flight for both.
    /// </summary>
    [Theory]
    [InlineData("http://192.0.2.7")]
    [InlineData("")]
    public void An_endpoint_that_is_neither_https_nor_loopback_keeps_the_manager_off(string host)
    {
        NetSetting.RemoteLogHost = host;
        RemoteLogManager.Instance.Init();

        Host.RunFrames(40);

        Assert.False(RemoteLogManager.Instance.IsActive);
        Assert.Equal(0, RemoteLogManager.Instance.SendingCount);
    }

    [Fact]
    public void A_failed_payload_is_posted_again_before_any_new_batch()
    {
        var answered = 0;
        // Only the first request is refused; the counter is raised atomically because the server
        // may ask for replies on other threads.
        _reply = () => ScriptedReply.Json(Interlocked.Increment(ref answered) == 1 ? Failure : Success);
        RemoteLogManager.Instance.Init();

        RunSettledFrames(80);

        Assert.Equal(3, Posts.Count);
        // The retry repeats the refused body exactly, uuid included, and a different batch follows
        // only after it is accepted.
        Assert.Equal(Posts[0].BodyText, Posts[1].BodyText);
        Assert.NotEqual(Posts[1].BodyText, Posts[2].BodyText);
    }

    /// <summary>
    /// A missing msg is as good as an empty one. A non-empty msg fails even with code 0, a code of
    /// 1 fails even with an empty msg, and a reply that can't be parsed fails too.
    /// </summary>
    [Theory]
    [InlineData(true, "{\"code\":\"0\"}")]
    [InlineData(false, "{\"code\":\"0\",\"msg\":\"late\"}")]
    [InlineData(false, "{\"code\":\"1\",\"msg\":\"\"}")]
    [InlineData(false, "not json")]
    public void Only_code_zero_without_a_message_counts_as_success(bool success, string reply)
    {
        _reply = () => ScriptedReply.Json(reply);
        RemoteLogManager.Instance.Init();

        // Two frames are enough for the first batch to be sent and answered, but too few for a
        // second post.
        RunSettledFrames(2);

        Assert.Single(Posts);
        // A refused payload stays in the pending store for a retry, so the count is 1 after a
        // failure and 0 after a success.
        Assert.Equal(success ? 0 : 1, RemoteLogManager.Instance.PendingCount);
    }

    [Theory]
    [InlineData(false, true, 3)]
    [InlineData(false, false, 0)]
    public void With_logging_off_nothing_is_captured_and_empty_batches_follow_their_setting(bool showLog, bool sendEmpty, int posts)
    {
        // Logging goes off before Init, so no line is captured at startup either and the data
        // arrays stay empty.
        CLog.SetIsShowLog(showLog);
        NetSetting.RemoteLogSendsEmptyBatches = sendEmpty;
        RemoteLogManager.Instance.Init();

        RunSettledFrames(80);

        Assert.Equal(posts, Posts.Count);
        Assert.All(Posts, post => Assert.Equal(0, JsonDocument.Parse(post.Body).RootElement.GetProperty("data").GetArrayLength()));
    }

    [Fact]
    public void Too_many_posts_in_flight_hold_new_ones_and_overflowing_failures_stop_the_manager_after_thirty_seconds()
    {
        // Requests are held without an answer, so the posts in flight pile up until the manager
        // stops adding to them.
        _reply = () => ScriptedReply.Silent;
        var manager = RemoteLogManager.Instance;
        Host.RunFrames(25 * 30);
        // The held count is reached on the server's side, so the test waits for it instead of
        // reading it once. The limit lets one post more than MaxSending through.
        Assert.True(SpinWait.SpinUntil(() => _collector.HeldCount == RemoteLogManager.MaxSending + 1, TimeSpan.FromSeconds(10)));
        Assert.Equal(RemoteLogManager.MaxSending + 1, manager.SendingCount);
        Assert.True(Log.Count("远程日志：发送数据过多") > 0);

        // The delegate changes before the held requests are released, so retries sent afterwards
        // are refused as well and the pending store can only fill up.
        _reply = () => ScriptedReply.Json(Failure);
        _collector.ReleaseHeld(ScriptedReply.Json(Failure));
        Assert.True(RunUntilSettled(() => Log.Count("远程日志：已经超过最大失败存储容量") == 1));
        Assert.Equal(RemoteLogManager.MaxPending, manager.PendingCount);
        // Overflow alone doesn't stop the manager; it is still active here and goes off only
        // during the frames that follow.
        Assert.True(manager.IsActive);

        RunSettledFrames(31 * 30);

        Assert.False(manager.IsActive);
        Assert.Equal(1, Log.Count("远程日志:发送消息失败次数过多，停止远程日志模块"));
    }

    [Fact]
    public void Lines_written_on_other_threads_while_batches_are_built_all_arrive_once()
    {
        RemoteLogManager.Instance.Init();
        Host.RunFrame();

        // Four writers with 250 lines each give 1000 different messages, so the total reveals a
        // lost line and the distinct count a duplicated one.
        var writers = Enumerable.Range(0, 4).Select(thread => Task.Run(() =>
        {
            for (var line = 0; line < 250; line++)
            {
                EngineLog.Info($"thread-line {thread}-{line}");
            }
        })).ToArray();
        // Frames run while the writers are still busy, so batches are built as new lines come in.
        while (!Task.WhenAll(writers).IsCompleted)
        {
            RunSettledFrames(30);
        }
        // These frames send what was logged after the last batch of the loop.
        RunSettledFrames(60);

        var messages = Posts.SelectMany(post => JsonDocument.Parse(post.Body).RootElement.GetProperty("data").EnumerateArray())
            .Select(item => item.GetProperty("message").GetString()!).Where(message => message.Contains("thread-line ")).ToList();
        Assert.Equal(1000, messages.Count);
        Assert.Equal(1000, messages.Distinct().Count());
    }
}
