using System.Collections.Concurrent;

namespace Platform.Net;

/// <summary>
/// One HTTP GET or POST, or one read of a local file ("file://" URL or bare path), run in the background and
/// polled from the main thread: <see cref="IsDone"/>, then the code, the error flags and text, and the body
/// through the receive handler. There is no time limit here; callers time requests out and <see cref="Abort"/>.
/// Redirects are followed only when the caller allows some (<see cref="MaxRedirects"/>), and a hop to another
/// host carries none of the caller's headers but the plain ones, so a login token or cookie never leaves its
/// host. A body larger than <see cref="MaxResponseBytes"/> fails the request.
/// </summary>
public sealed class EngineWebRequest : IDisposable
{
    private const int ChunkSize = 16 * 1024;

    /// <summary>The cap of a request whose caller sets none.</summary>
    public const long DefaultMaxResponseBytes = 16L * 1024 * 1024;

    /// <summary>Headers that may follow a redirect to another host; every other one may be a credential.</summary>
    private static readonly HashSet<string> s_plainHeaders = new(StringComparer.OrdinalIgnoreCase)
    {
        "Accept", "Accept-Language", "Content-Type", "Range", "User-Agent",
    };

    private static readonly ConcurrentDictionary<EngineWebRequest, byte> s_inFlight = new();

    private readonly List<KeyValuePair<string, string>> _headers = new();
    private readonly CancellationTokenSource _cancel = new();
    private volatile bool _isDone;
    private long _receivedBytes;
    private bool _started;

    private EngineWebRequest(string url, string method, byte[]? body)
    {
        Url = url;
        Method = method;
        UploadData = body;
    }

    public string Url { get; }

    /// <summary>"GET" or "POST".</summary>
    public string Method { get; }

    public byte[]? UploadData { get; }

    public ReceiveHandler ReceiveHandler { get; set; } = new MemoryReceiveHandler();

    /// <summary>Redirects the request may follow; with none, a redirect answer is an HTTP error.</summary>
    public int MaxRedirects { get; set; }

    /// <summary>The largest body taken; a larger one (announced or received) fails the request.</summary>
    public long MaxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    /// <summary>The address that answered, after any redirects followed.</summary>
    public string FinalUrl { get; private set; } = string.Empty;

    public bool IsDone => _isDone;

    /// <summary>Completes when the transfer has ended, in any way; completed before <see cref="Send"/>.</summary>
    public Task Completion { get; private set; } = Task.CompletedTask;

    /// <summary>The transfer failed: no connection, a broken stream, an unreadable file or an abort.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>The server answered with a status of 400 or more.</summary>
    public bool IsHttpError { get; private set; }

    public string? Error { get; private set; }

    /// <summary>The HTTP status code; 200 for a file read; 0 before an answer.</summary>
    public int ResponseCode { get; private set; }

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = new Dictionary<string, string>();

    public long DownloadedBytes => Interlocked.Read(ref _receivedBytes);

    /// <summary>Fraction of the body received: 0 while the length is unknown, 1 when done.</summary>
    public float DownloadProgress
    {
        get
        {
            if (_isDone)
            {
                return 1f;
            }
            var length = ReceiveHandler.ContentLength;
            return length is > 0 ? Math.Min(1f, DownloadedBytes / (float)length.Value) : 0f;
        }
    }

    /// <summary>The body when the receive handler keeps it in memory; empty otherwise.</summary>
    public byte[] DownloadedData => ReceiveHandler is MemoryReceiveHandler memory ? memory.Data : [];

    public static EngineWebRequest Get(string url) => new(url, "GET", null);

    public static EngineWebRequest Post(string url, byte[] body) => new(url, "POST", body);

    /// <summary>Sets a request header; a later value for the same name replaces the earlier one.</summary>
    public void SetRequestHeader(string name, string value)
    {
        _headers.RemoveAll(pair => string.Equals(pair.Key, name, StringComparison.OrdinalIgnoreCase));
        _headers.Add(new KeyValuePair<string, string>(name, value));
    }

    public void Send()
    {
        if (_started)
        {
            throw new InvalidOperationException("A web request can be sent once.");
        }
        _started = true;
        s_inFlight[this] = 0;
        Completion = Task.Run(IsFileUrl(Url) ? ReadFileAsync : TransferAsync);
        Completion.ContinueWith(_ => s_inFlight.TryRemove(this, out var _), TaskScheduler.Default);
    }

    /// <summary>Stops the transfer; the request ends as a network error unless it had already ended.</summary>
    public void Abort()
    {
        if (!_isDone)
        {
            _cancel.Cancel();
        }
    }

    /// <summary>Aborts a transfer under way and disposes the receive handler when it holds resources.</summary>
    public void Dispose()
    {
        Abort();
        (ReceiveHandler as IDisposable)?.Dispose();
    }

    /// <summary>Waits (on the calling thread) until every transfer under way has ended; false when the time ran out.</summary>
    public static bool WaitForTransfers(TimeSpan timeout) =>
        Task.WaitAll(s_inFlight.Keys.Select(request => request.Completion).ToArray(), timeout);

    /// <summary>Whether the address names a local file rather than an HTTP resource.</summary>
    public static bool IsFileUrl(string url) =>
        !url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) && !url.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    private async Task TransferAsync()
    {
        try
        {
            using var response = await SendFollowingRedirectsAsync();
            if (response is null)
            {
                return;
            }
            ResponseCode = (int)response.StatusCode;
            ResponseHeaders = ReadHeaders(response);
            ReceiveHandler.ContentLength = response.Content.Headers.ContentLength;
            if (ReceiveHandler.ContentLength > MaxResponseBytes)
            {
                FailTooLarge();
                return;
            }
            await using var stream = await response.Content.ReadAsStreamAsync(_cancel.Token);
            if (!await PumpAsync(stream))
            {
                return;
            }
            if (ResponseCode >= 400)
            {
                Fail(http: true, $"HTTP/1.1 {ResponseCode} {response.ReasonPhrase}");
            }
        }
        catch (OperationCanceledException)
        {
            Fail(http: false, "Request aborted");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            Fail(http: false, e.Message);
        }
        finally
        {
            _isDone = true;
        }
    }

    private async Task ReadFileAsync()
    {
        var path = Url.StartsWith("file://", StringComparison.OrdinalIgnoreCase) ? Uri.UnescapeDataString(Url["file://".Length..]) : Url;
        try
        {
            await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, ChunkSize, useAsync: true);
            ReceiveHandler.ContentLength = stream.Length;
            if (stream.Length > MaxResponseBytes)
            {
                FailTooLarge();
                return;
            }
            if (await PumpAsync(stream))
            {
                ResponseCode = 200;
            }
        }
        catch (OperationCanceledException)
        {
            Fail(http: false, "Request aborted");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fail(http: false, "Cannot read file: " + e.Message);
        }
        finally
        {
            _isDone = true;
        }
    }

    /// <summary>
    /// The final answer, having followed up to <see cref="MaxRedirects"/> redirects; null (the request failed)
    /// for a redirect not followed, one too many, or one back to an address already visited.
    /// </summary>
    private async Task<HttpResponseMessage?> SendFollowingRedirectsAsync()
    {
        var url = new Uri(Url);
        var method = Method == "POST" ? HttpMethod.Post : HttpMethod.Get;
        var headers = _headers;
        var visited = new HashSet<string> { url.AbsoluteUri };
        for (var hops = 0; ; hops++)
        {
            FinalUrl = url.AbsoluteUri;
            using var request = BuildRequest(url, method, headers);
            var response = await SharedClient.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _cancel.Token);
            if (RedirectTarget(response, url) is not { } next)
            {
                return response;
            }
            ResponseCode = (int)response.StatusCode;
            response.Dispose();
            var refusal = hops >= MaxRedirects ? (MaxRedirects == 0 ? "not followed" : "one too many")
                : IsFileUrl(next.AbsoluteUri) ? "not http"
                : !visited.Add(next.AbsoluteUri) ? "a loop" : null;
            if (refusal is not null)
            {
                Fail(http: true, $"HTTP/1.1 {ResponseCode} redirect to {next.GetLeftPart(UriPartial.Path)} refused: {refusal}");
                return null;
            }
            if (!string.Equals(next.Authority, url.Authority, StringComparison.OrdinalIgnoreCase) || next.Scheme != url.Scheme)
            {
                headers = headers.Where(pair => s_plainHeaders.Contains(pair.Key)).ToList();
            }
            if (ResponseCode == 303 || (ResponseCode is 301 or 302 && method == HttpMethod.Post))
            {
                method = HttpMethod.Get;
            }
            url = next;
        }
    }

    private static Uri? RedirectTarget(HttpResponseMessage response, Uri from)
    {
        var code = (int)response.StatusCode;
        if (code is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } location)
        {
            return null;
        }
        return location.IsAbsoluteUri ? location : new Uri(from, location);
    }

    private HttpRequestMessage BuildRequest(Uri url, HttpMethod method, List<KeyValuePair<string, string>> headers)
    {
        var request = new HttpRequestMessage(method, url);
        if (UploadData != null && method == HttpMethod.Post)
        {
            request.Content = new ByteArrayContent(UploadData);
        }
        foreach (var (name, value) in headers)
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                // Content headers (Content-Type and the like) live on the body; a GET gets an empty one to carry them.
                request.Content ??= new ByteArrayContent([]);
                request.Content.Headers.Remove(name);
                request.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }
        return request;
    }

    /// <summary>Hands the body to the receive handler; false (the request failed) once it passes the cap.</summary>
    private async Task<bool> PumpAsync(Stream stream)
    {
        var buffer = new byte[ChunkSize];
        int read;
        while ((read = await stream.ReadAsync(buffer, _cancel.Token)) > 0)
        {
            if (DownloadedBytes + read > MaxResponseBytes)
            {
                FailTooLarge();
                return false;
            }
            ReceiveHandler.ReceiveData(buffer.AsSpan(0, read));
            Interlocked.Add(ref _receivedBytes, read);
        }
        ReceiveHandler.CompleteContent();
        return true;
    }

    private void FailTooLarge() => Fail(http: false, $"Response body larger than the cap of {MaxResponseBytes} bytes");

    private void Fail(bool http, string error)
    {
        IsHttpError = http;
        IsNetworkError = !http;
        Error = error;
    }

    private static Dictionary<string, string> ReadHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var pair in response.Headers.Concat<KeyValuePair<string, IEnumerable<string>>>(response.Content.Headers))
        {
            headers[pair.Key] = string.Join(", ", pair.Value);
        }
        return headers;
    }

    /// <summary>The one client, made at the first request over the network: most runs read only local files, which need no sockets.</summary>
    private static class SharedClient
    {
        public static readonly HttpClient Client = new(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }
}
