/*
 * Drives the download manager from AddDownload to its success or failure event. Most transfers use
 * a loopback server whose replies Answer picks from the path, while ScriptedHelper replaces the
 * transport where a test needs exact control over the reported bytes. The constructor collects
 * outcomes in _successes and _failures, and Finish runs frames until either has an entry.
 * Downloads advance only while the host runs frames, so tests may inspect queued tasks before the
 * first one.
 */
using System.Globalization;
using System.Text;
using GameFramework.Download;
using GameFramework.Tests.Net;
using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;

namespace GameFramework.Tests.Download;

public sealed class DownloadManagerTests : HeadlessTest
{
    private readonly LoopbackServer _server = new(Answer);
    private readonly TempFolder _folder = new();
    private readonly EngineLogRecorder _log = new();
    private readonly DownloadManager _manager;
    private readonly List<string> _failures = new();
    private readonly List<int> _successes = new();

    public DownloadManagerTests()
    {
        // Loopback transfers take real milliseconds while frames are free; a tiny frame keeps the real-time
        // limit far away unless a test asks for it.
        Host.FrameTime = 0.0001f;
        // The manager is a shared instance, not one built per test, so Dispose has to shut it down
        // before the next test uses it.
        _manager = DownloadManager.Instance;
        _manager.DownloadFailure += (_, e) => _failures.Add(e.ErrorMessage);
        _manager.DownloadSuccess += (_, e) => _successes.Add(e.CurrentLength);
    }

    public override void Dispose()
    {
        // The manager stops first, while its server and host still exist. The folder goes last,
        // once nothing should be using the files in it.
        _manager.Shutdown();
        _server.Dispose();
        _log.Dispose();
        base.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_download_streams_into_the_temp_file_and_then_replaces_the_target_in_a_new_folder()
    {
        var target = _folder.File("deep/er/file.bin");
        var temp = DownloadPaths.TempPath(target);
        var url = Url("file/20000");
        // Each update records whether the temp and target files exist. The pair (true, false) on
        // every update proves that the target appears only after the transfer.
        var duringTransfer = new List<(bool Temp, bool Target)>();
        _manager.DownloadUpdate += (_, _) => duringTransfer.Add((File.Exists(temp), File.Exists(target)));

        var id = _manager.AddDownload(target, url);
        Assert.Equal(id, _manager.HaveDownTask(url));
        Finish();

        Assert.Equal([20000], _successes);
        Assert.NotEmpty(duringTransfer);
        Assert.All(duringTransfer, seen => Assert.Equal((true, false), seen));
        Assert.Equal(BodyBytes(20000), File.ReadAllBytes(target));
        Assert.False(File.Exists(temp));
        // For a uri, -1 means that no task is registered, so a finished download must have dropped
        // its entry.
        Assert.Equal(-1, _manager.HaveDownTask(url));
        // No Range header means the body was requested from its beginning and not as a
        // continuation.
        Assert.Null(Assert.Single(_server.Requests).Header("Range"));
    }

    [Fact]
    public void A_stale_temp_file_is_deleted_at_start_and_an_old_target_is_replaced()
    {
        var target = _folder.File("file.bin");
        File.WriteAllText(target, "old target");
        File.WriteAllText(DownloadPaths.TempPath(target), "stale partial download");
        // Measured inside the start event, because the temp file is gone by the end. Length 0
        // shows that the 22 stale characters were dropped before any new byte arrived;
        // FileInfo.Length would throw if the file were missing.
        long? tempAtStart = null;
        _manager.DownloadStart += (_, _) => tempAtStart = new FileInfo(DownloadPaths.TempPath(target)).Length;

        _manager.AddDownload(target, Url("file/5"));
        Finish();

        Assert.Equal(0, tempAtStart);
        Assert.Equal(BodyBytes(5), File.ReadAllBytes(target));
    }

    /// <summary>
    /// Status 416 means the requested range cannot be satisfied, and it is the one case here where
    /// the temp file is removed. After 500 or 404 it stays on disk, but the target is never
    /// created.
    /// </summary>
    [Theory]
    [InlineData(416, false)]
    [InlineData(500, true)]
    [InlineData(404, true)]
    public void An_http_error_fails_the_task_and_only_416_deletes_the_temp_file(int status, bool tempKept)
    {
        var target = _folder.File("file.bin");
        var url = Url("status/" + status);

        _manager.AddDownload(target, url);
        Finish();

        Assert.Contains(status.ToString(CultureInfo.InvariantCulture), Assert.Single(_failures));
        Assert.Equal(tempKept, File.Exists(DownloadPaths.TempPath(target)));
        Assert.False(File.Exists(target));
        Assert.Equal(-1, _manager.HaveDownTask(url));
    }

    [Fact]
    public void The_real_time_limit_bounds_the_whole_download()
    {
        // Each frame now counts as 100 seconds, so the limit is passed within a few frames
        // although the server never answers.
        Host.FrameTime = 100f;
        var target = _folder.File("slow.bin");

        _manager.AddDownload(target, Url("slow"));
        Assert.True(Host.RunUntil(() => _failures.Count > 0, 10));

        Assert.Equal(["Timeout"], _failures);
        Assert.Equal(1, _log.Count("任务超时了="));
        Assert.True(File.Exists(DownloadPaths.TempPath(target)));
        Assert.False(File.Exists(target));
    }

    [Fact]
    public void The_pool_never_holds_more_agents_than_its_capacity()
    {
        // No frame runs in this test, so all 25 tasks are still waiting while the agent count has
        // stopped at 20. The number after the question mark keeps the uris distinct.
        for (var i = 0; i < 25; i++)
        {
            _manager.AddDownload(_folder.File(i + ".bin"), Url("file/1?" + i));
        }

        Assert.Equal(20, _manager.TotalAgentCount);
        Assert.Equal(25, _manager.WaitingTaskCount);
    }

    [Fact]
    public void Removed_downloads_leave_no_entry_behind_so_the_uri_can_start_again()
    {
        var url = Url("file/1");
        var first = _manager.AddDownload(_folder.File("a.bin"), url);
        var second = _manager.AddDownload(_folder.File("b.bin"), url);
        // With two tasks on one uri, the lookup keeps answering with the first.
        Assert.Equal(first, _manager.HaveDownTask(url));

        Assert.True(_manager.RemoveDownload(first));
        // Removing the first task clears the uri's entry even though the second is still queued,
        // which lets the third task claim it.
        Assert.Equal(-1, _manager.HaveDownTask(url));
        var third = _manager.AddDownload(_folder.File("c.bin"), url);
        Assert.Equal(third, _manager.HaveDownTask(url));
        _manager.RemoveAllDownloads();

        Assert.Equal(-1, _manager.HaveDownTask(url));
        // This overload takes a task id and answers whether it is present, unlike the uri overload
        // that returns an id or -1.
        Assert.False(_manager.HaveDownTask(second));
    }

    [Fact]
    public void A_body_shorter_than_the_reported_length_ends_as_a_failure_with_the_helper_reset()
    {
        var helper = new ScriptedHelper();
        // The helper is registered before the task is added, so that an agent using it is there to
        // take the download.
        _manager.AddDownloadAgentHelper(helper);
        var target = _folder.File("file.bin");
        _manager.AddDownload(target, "http://127.0.0.1:9/x");
        // One frame starts the task. The address needs no listener, because the scripted Download
        // methods do nothing.
        Host.RunFrame();

        helper.Deliver([1, 2, 3]);
        // Three bytes were delivered but seven are reported, and this mismatch must turn the
        // completion into a failure.
        helper.Complete(7);
        Host.RunFrames(2);

        Assert.Equal(["Internal download error."], _failures);
        Assert.True(helper.Resets > 0);
        Assert.False(File.Exists(target));
        Assert.Equal(0, _manager.WorkingAgentCount);
    }

    [Theory]
    [InlineData("", "http://x", "Download path is invalid.")]
    [InlineData("a.bin", "", "Download uri is invalid.")]
    public void An_empty_path_or_uri_is_refused(string path, string uri, string message)
    {
        Assert.Equal(message, Assert.Throws<GameFrameworkException>(() => _manager.AddDownload(path, uri)).Message);
    }

    /// <summary>"/file/N" answers N bytes of text, "/status/C" answers status C, "/slow" never answers.</summary>
    private static ScriptedReply Answer(RecordedRequest request)
    {
        // Splitting "/file/20000" gives "file" and "20000": the first part picks the kind of
        // reply, the second its size or status.
        var parts = request.Path.Trim('/').Split('/');
        return parts[0] switch
        {
            "file" => new ScriptedReply(200, Body(int.Parse(parts[1], CultureInfo.InvariantCulture))),
            "status" => new ScriptedReply(int.Parse(parts[1], CultureInfo.InvariantCulture), "error"),
            _ => ScriptedReply.Silent,
        };
    }

    /// <summary>
    /// Cycles through the alphabet, so index 25 is 'z' and index 26 is 'a' again. The letters are
    /// ASCII, which makes the character count equal to the byte count.
    /// </summary>
    private static string Body(int length) => string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + i % 26)));

    private static byte[] BodyBytes(int length) => Encoding.UTF8.GetBytes(Body(length));

    private string Url(string path) => _server.BaseUrl + "/" + path;

    /// <summary>
    /// Stops at the first recorded outcome, so it suits tests with one download. The bound turns a
    /// hang into a failed assertion with a message.
    /// </summary>
    private void Finish() => Assert.True(Host.RunUntil(() => _successes.Count + _failures.Count > 0, 2_000_000), "the download never ended");

    /// <summary>A transport the test drives by hand.</summary>
    private sealed class ScriptedHelper : IDownloadAgentHelper
    {
        public event EventHandler<DownloadAgentHelperUpdateBytesEventArgs>? DownloadAgentHelperUpdateBytes;

        public event EventHandler<DownloadAgentHelperUpdateLengthEventArgs>? DownloadAgentHelperUpdateLength;

        public event EventHandler<DownloadAgentHelperCompleteEventArgs>? DownloadAgentHelperComplete;

        public event EventHandler<DownloadAgentHelperErrorEventArgs>? DownloadAgentHelperError;

        /// <summary>
        /// Counts Reset calls, so a test can see that the agent released the helper after a
        /// failure.
        /// </summary>
        public int Resets { get; private set; }

        /// <summary>
        /// Raises the bytes event and then the length event for the same chunk. Neither has any
        /// effect until an agent has subscribed.
        /// </summary>
        public void Deliver(byte[] bytes)
        {
            DownloadAgentHelperUpdateBytes?.Invoke(this, DownloadAgentHelperUpdateBytesEventArgs.Create(bytes, 0, bytes.Length));
            DownloadAgentHelperUpdateLength?.Invoke(this, DownloadAgentHelperUpdateLengthEventArgs.Create(bytes.Length));
        }

        public void Complete(int length) => DownloadAgentHelperComplete?.Invoke(this, DownloadAgentHelperCompleteEventArgs.Create(length));

        public void Fail(string message) => DownloadAgentHelperError?.Invoke(this, DownloadAgentHelperErrorEventArgs.Create(false, message));

        /// <summary>
        /// Starting a download does nothing, so progress and completion come only from Deliver,
        /// Complete and Fail.
        /// </summary>
        public void Download(string downloadUri, object? userData) { }

        public void Download(string downloadUri, int fromPosition, object? userData) { }

        public void Download(string downloadUri, int fromPosition, int toPosition, object? userData) { }

        public void Reset() => Resets++;

        public void Shutdown() { }
    }
}
