using System.Buffers;
using Platform.Threading;

namespace Platform.Net;

/// <summary>
/// A GET over HTTP whose body arrives in pieces. A background read fills pooled chunks and queues them to the
/// main thread, where each is copied into the caller's reusable buffer and handed to the receiver; the end of
/// the response follows the last chunk, so <see cref="IsDone"/> turns true only after every byte was delivered.
/// There is no timeout here: the owner bounds the request on the real clock and calls <see cref="Abort"/>.
/// </summary>
public sealed class HttpStreamRequest : IDisposable
{
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly byte[] _receiveBuffer;
    private readonly Action<byte[], int> _receive;
    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource _cancel = new();
    private MainThreadContext? _mainThread;
    private bool _aborted;

    /// <param name="receive">Called on the main thread with the buffer and the count of bytes it now holds.</param>
    public HttpStreamRequest(string url, byte[] receiveBuffer, Action<byte[], int> receive)
    {
        if (receiveBuffer.Length == 0)
        {
            throw new ArgumentException("The receive buffer is empty.", nameof(receiveBuffer));
        }
        Url = url;
        _receiveBuffer = receiveBuffer;
        _receive = receive;
    }

    public string Url { get; }

    public bool IsDone { get; private set; }

    public bool IsNetworkError { get; private set; }

    public bool IsHttpError { get; private set; }

    /// <summary>The HTTP status; 0 when no response arrived.</summary>
    public long ResponseCode { get; private set; }

    public string? Error { get; private set; }

    /// <summary>Bytes handed to the receiver so far.</summary>
    public long DownloadedBytes { get; private set; }

    public void SetRequestHeader(string name, string value) => _headers[name] = value;

    /// <summary>Starts the request; call on the main thread.</summary>
    public void Send()
    {
        if (_mainThread is not null)
        {
            throw new InvalidOperationException("The request was already sent.");
        }
        _mainThread = MainThread.Context;
        var token = _cancel.Token;
        _ = Task.Run(() => ReceiveAsync(token), token);
    }

    /// <summary>Stops the transfer; nothing more reaches the receiver and the request never completes.</summary>
    public void Abort()
    {
        if (_aborted)
        {
            return;
        }
        _aborted = true;
        _cancel.Cancel();
    }

    public void Dispose()
    {
        Abort();
        _cancel.Dispose();
    }

    private async Task ReceiveAsync(CancellationToken token)
    {
        long code = 0;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, Url);
            foreach (var (name, value) in _headers)
            {
                request.Headers.TryAddWithoutValidation(name, value);
            }
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            code = (long)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                var error = $"HTTP/1.1 {code} {response.ReasonPhrase}";
                PostToMain(() => Finish(code, httpError: true, networkError: false, error));
                return;
            }
            await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            await ReadBodyAsync(body, token).ConfigureAwait(false);
            PostToMain(() => Finish(code, httpError: false, networkError: false, null));
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or ArgumentException or NotSupportedException or OperationCanceledException)
        {
            var answered = code;
            PostToMain(() => Finish(answered, httpError: false, networkError: true, e.Message));
        }
    }

    private async Task ReadBodyAsync(Stream body, CancellationToken token)
    {
        while (true)
        {
            var chunk = ArrayPool<byte>.Shared.Rent(_receiveBuffer.Length);
            var read = await body.ReadAsync(chunk.AsMemory(0, _receiveBuffer.Length), token).ConfigureAwait(false);
            if (read == 0)
            {
                ArrayPool<byte>.Shared.Return(chunk);
                return;
            }
            PostToMain(() => Deliver(chunk, read));
        }
    }

    private void PostToMain(Action action) => _mainThread!.Post(_ => action(), null);

    private void Deliver(byte[] chunk, int length)
    {
        try
        {
            if (_aborted)
            {
                return;
            }
            Buffer.BlockCopy(chunk, 0, _receiveBuffer, 0, length);
            DownloadedBytes += length;
            _receive(_receiveBuffer, length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    private void Finish(long code, bool httpError, bool networkError, string? error)
    {
        if (_aborted)
        {
            return;
        }
        ResponseCode = code;
        IsHttpError = httpError;
        IsNetworkError = networkError;
        Error = error;
        IsDone = true;
    }
}
