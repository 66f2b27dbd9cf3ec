/*
 * Runs web requests against local files and a loopback server and checks how they end. Each test
 * builds a request, sends it, waits on Completion and then reads the result from the request
 * itself, because failures are reported there and not thrown. The waits are bounded, so a request
 * that hangs fails its test instead of blocking the run.
 */
using System.Text;
using GameFramework.Tests.Net;
using GameFramework.Tests.Storage;
using Platform.Net;

namespace GameFramework.Tests.Platform;

public sealed class EngineWebRequestTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_local_file_is_read_from_a_file_url_or_a_bare_path(bool asFileUrl)
    {
        var path = _folder.File("packaged.txt");
        File.WriteAllText(path, "packaged text");

        // Both forms must lead to the same file: one with the file scheme in front, one as a plain
        // path.
        var request = EngineWebRequest.Get(asFileUrl ? "file://" + path : path);
        request.Send();
        request.Completion.Wait(TimeSpan.FromSeconds(5));

        // The result of the wait is not looked at, so this is the check that catches a timeout.
        Assert.True(request.IsDone);
        Assert.False(request.IsNetworkError);
        Assert.Equal("packaged text", Encoding.UTF8.GetString(request.DownloadedData));
        Assert.Equal(1f, request.DownloadProgress);
    }

    [Fact]
    public void A_missing_file_is_a_network_error_with_a_text()
    {
        var request = EngineWebRequest.Get(_folder.File("missing.txt"));
        request.Send();
        request.Completion.Wait(TimeSpan.FromSeconds(5));

        Assert.True(request.IsNetworkError);
        // A file that cannot be read counts as a network error, so callers handle it like a failed
        // download.
        Assert.StartsWith("Cannot read file", request.Error);
    }

    [Fact]
    public void A_streaming_handler_gets_the_whole_body_in_chunks_and_the_response_headers_are_kept()
    {
        // 100,000 ASCII characters are as many bytes, so the string's length can be compared with
        // the bytes received.
        var body = new string('x', 100_000);
        using var server = new LoopbackServer(_ => ScriptedReply.Json(body));
        var received = new MemoryStream();
        var completed = false;

        var request = EngineWebRequest.Get(server.BaseUrl + "/big");
        // The handler appends each chunk as it comes; the second callback marks the end of the
        // body and must have run before Completion does.
        request.ReceiveHandler = new StreamingReceiveHandler(chunk => received.Write(chunk), () => completed = true);
        request.SetRequestHeader("Range", "bytes=0-");
        request.Send();
        request.Completion.Wait(TimeSpan.FromSeconds(5));

        Assert.Equal((200, body.Length, true), (request.ResponseCode, (int)received.Length, completed));
        Assert.Equal(body.Length.ToString(), request.ResponseHeaders["Content-Length"]);
        Assert.Equal("bytes=0-", Assert.Single(server.Requests).Header("Range"));
        // With a streaming handler the body goes to the handler alone and is not buffered in the
        // request as well.
        Assert.Empty(request.DownloadedData);
    }

    [Fact]
    public void An_aborted_request_ends_as_a_network_error()
    {
        using var server = new LoopbackServer(_ => ScriptedReply.Silent);
        var request = EngineWebRequest.Get(server.BaseUrl + "/never");
        request.Send();
        // Waits until the server holds the request, so that the abort hits one under way and not
        // one still to be sent.
        Assert.True(SpinWait.SpinUntil(() => server.HeldCount == 1, TimeSpan.FromSeconds(5)));

        request.Abort();
        request.Completion.Wait(TimeSpan.FromSeconds(5));

        Assert.True(request.IsDone);
        Assert.True(request.IsNetworkError);
        Assert.Equal("Request aborted", request.Error);
    }
}
