using System.Collections.Concurrent;
using Platform.Net;
using Platform.Scene;

namespace GameFramework.Download;

/// <summary>
/// Downloads over HTTP with a streaming GET. The transfer thread queues the body's chunks; each frame the main
/// thread hands them on through one reused 4096-byte buffer and, once the request is done and every chunk is
/// out, reports the end or the error. An error answer's body is not passed on.
/// </summary>
public sealed class HttpDownloadAgentHelper : DownloadAgentHelperBase, IDisposable
{
    public const int ReceiveBufferSize = 4096;

    private readonly byte[] _cachedBytes = new byte[ReceiveBufferSize];
    private ConcurrentQueue<byte[]> _receivedChunks = new();
    private EngineWebRequest? _request;
    private int _deliveredLength;
    private bool _disposed;
    private EventHandler<DownloadAgentHelperUpdateBytesEventArgs>? _updateBytes;
    private EventHandler<DownloadAgentHelperUpdateLengthEventArgs>? _updateLength;
    private EventHandler<DownloadAgentHelperCompleteEventArgs>? _complete;
    private EventHandler<DownloadAgentHelperErrorEventArgs>? _error;

    public override event EventHandler<DownloadAgentHelperUpdateBytesEventArgs> DownloadAgentHelperUpdateBytes
    {
        add => _updateBytes += value;
        remove => _updateBytes -= value;
    }

    public override event EventHandler<DownloadAgentHelperUpdateLengthEventArgs> DownloadAgentHelperUpdateLength
    {
        add => _updateLength += value;
        remove => _updateLength -= value;
    }

    public override event EventHandler<DownloadAgentHelperCompleteEventArgs> DownloadAgentHelperComplete
    {
        add => _complete += value;
        remove => _complete -= value;
    }

    public override event EventHandler<DownloadAgentHelperErrorEventArgs> DownloadAgentHelperError
    {
        add => _error += value;
        remove => _error -= value;
    }

    private bool HasAllHandlers => _updateBytes is not null && _updateLength is not null && _complete is not null && _error is not null;

    public override void Download(string downloadUri, object? userData)
    {
        if (!HasAllHandlers)
        {
            CLog.Error("Download agent helper handler is invalid.");
            return;
        }
        Send(downloadUri, null);
    }

    public override void Download(string downloadUri, int fromPosition, object? userData)
    {
        if (HasAllHandlers)
        {
            Send(downloadUri, string.Format(System.Globalization.CultureInfo.InvariantCulture, "bytes={0}-", fromPosition));
        }
    }

    public override void Download(string downloadUri, int fromPosition, int toPosition, object? userData)
    {
        if (!HasAllHandlers)
        {
            CLog.Error("Download agent helper handler is invalid.");
            return;
        }
        Send(downloadUri, string.Format(System.Globalization.CultureInfo.InvariantCulture, "bytes={0}-{1}", fromPosition, toPosition));
    }

    public override void Reset()
    {
        _request?.Dispose();
        _request = null;
        _receivedChunks = new ConcurrentQueue<byte[]>();
        _deliveredLength = 0;
        Array.Clear(_cachedBytes);
    }

    public override void Shutdown()
    {
        Dispose();
        SceneObject.Destroy(SceneObject);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _request?.Dispose();
        _request = null;
    }

    protected override void OnUpdate()
    {
        if (_request is not { } request)
        {
            return;
        }
        // Every chunk is queued before the request reads as done, so looking first and draining after misses none.
        var done = request.IsDone;
        DeliverReceivedChunks();
        if (!done || _request != request)
        {
            return;
        }
        if (request.IsNetworkError || request.IsHttpError)
        {
            var args = DownloadAgentHelperErrorEventArgs.Create(request.ResponseCode == RangeNotSatisfiableErrorCode, request.Error ?? "Unknown error.");
            Raise(_error, args);
        }
        else
        {
            Raise(_complete, DownloadAgentHelperCompleteEventArgs.Create(_deliveredLength));
        }
    }

    protected override void OnDestroyed() => Dispose();

    private void Send(string downloadUri, string? range)
    {
        Reset();
        var request = EngineWebRequest.Get(downloadUri);
        request.MaxResponseBytes = NetSetting.MaxDownloadBytes;
        request.MaxRedirects = NetSetting.DownloadMaxRedirects;
        // Each request fills its own queue, so an aborted transfer still finishing cannot feed the next one.
        var chunks = _receivedChunks;
        request.ReceiveHandler = new StreamingReceiveHandler(chunk =>
        {
            if (request.ResponseCode < 400)
            {
                chunks.Enqueue(chunk);
            }
        });
        if (range is not null)
        {
            request.SetRequestHeader("Range", range);
        }
        _request = request;
        request.Send();
    }

    private void DeliverReceivedChunks()
    {
        while (_request is not null && _receivedChunks.TryDequeue(out var chunk))
        {
            for (var offset = 0; offset < chunk.Length && _request is not null; offset += ReceiveBufferSize)
            {
                var length = Math.Min(ReceiveBufferSize, chunk.Length - offset);
                Buffer.BlockCopy(chunk, offset, _cachedBytes, 0, length);
                OnReceive(length);
            }
        }
    }

    private void OnReceive(int length)
    {
        if (length < 1 || _request is null)
        {
            return;
        }
        _deliveredLength += length;
        Raise(_updateBytes, DownloadAgentHelperUpdateBytesEventArgs.Create(_cachedBytes, 0, length));
        Raise(_updateLength, DownloadAgentHelperUpdateLengthEventArgs.Create(length));
    }

    private void Raise<T>(EventHandler<T>? handler, T args) where T : GameFrameworkEventArgs, IReference
    {
        try
        {
            handler?.Invoke(this, args);
        }
        finally
        {
            ReferencePool.Release(args);
        }
    }
}
