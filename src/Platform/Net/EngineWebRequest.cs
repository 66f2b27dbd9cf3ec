using System.Collections.Concurrent;

namespace Platform.Net;

/// <summary>
/// One HTTP GET or POST, or one read of a local file ("file://" URL or bare path), run in the background and
/// polled from the main thread: <see cref="IsDone"/>, then the code, the error flags and text, and the body
/// through the receive handler. There is no time limit here; callers time requests out and <see cref="Abort"/>.
/// </summary>
public sealed class EngineWebRequest : IDisposable
{
    private const int ChunkSize = 16 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseCookies = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private static readonly ConcurrentDictionary<EngineWebRequest, byte> InFlight = new();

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
        InFlight[this] = 0;
        Completion = Task.Run(IsFileUrl(Url) ? ReadFileAsync : TransferAsync);
        Completion.ContinueWith(_ => InFlight.TryRemove(this, out var _), TaskScheduler.Default);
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
        Task.WaitAll(InFlight.Keys.Select(request => request.Completion).ToArray(), timeout);

    /// <summary>Whether the address names a local file rather than an HTTP resource.</summary>
    public static bool IsFileUrl(string url) =>
        !url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) && !url.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    private async Task TransferAsync()
    {
        try
        {
            using var request = BuildRequest();
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _cancel.Token);
            ResponseCode = (int)response.StatusCode;
            ResponseHeaders = ReadHeaders(response);
            ReceiveHandler.ContentLength = response.Content.Headers.ContentLength;
            await using var stream = await response.Content.ReadAsStreamAsync(_cancel.Token);
            await PumpAsync(stream);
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
            await PumpAsync(stream);
            ResponseCode = 200;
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

    private HttpRequestMessage BuildRequest()
    {
        var request = new HttpRequestMessage(Method == "POST" ? HttpMethod.Post : HttpMethod.Get, Url);
        if (UploadData != null)
        {
            request.Content = new ByteArrayContent(UploadData);
        }
        foreach (var (name, value) in _headers)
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

    private async Task PumpAsync(Stream stream)
    {
        var buffer = new byte[ChunkSize];
        int read;
        while ((read = await stream.ReadAsync(buffer, _cancel.Token)) > 0)
        {
            ReceiveHandler.ReceiveData(buffer.AsSpan(0, read));
            Interlocked.Add(ref _receivedBytes, read);
        }
        ReceiveHandler.CompleteContent();
    }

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
}
