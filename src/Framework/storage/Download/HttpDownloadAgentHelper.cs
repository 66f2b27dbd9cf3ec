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

    private readonly byte[] m_CachedBytes = new byte[ReceiveBufferSize];
    private ConcurrentQueue<byte[]> m_ReceivedChunks = new();
    private EngineWebRequest? m_Request;
    private int m_DeliveredLength;
    private bool m_Disposed;
    private EventHandler<DownloadAgentHelperUpdateBytesEventArgs>? m_UpdateBytes;
    private EventHandler<DownloadAgentHelperUpdateLengthEventArgs>? m_UpdateLength;
    private EventHandler<DownloadAgentHelperCompleteEventArgs>? m_Complete;
    private EventHandler<DownloadAgentHelperErrorEventArgs>? m_Error;

    public override event EventHandler<DownloadAgentHelperUpdateBytesEventArgs> DownloadAgentHelperUpdateBytes
    {
        add => m_UpdateBytes += value;
        remove => m_UpdateBytes -= value;
    }

    public override event EventHandler<DownloadAgentHelperUpdateLengthEventArgs> DownloadAgentHelperUpdateLength
    {
        add => m_UpdateLength += value;
        remove => m_UpdateLength -= value;
    }

    public override event EventHandler<DownloadAgentHelperCompleteEventArgs> DownloadAgentHelperComplete
    {
        add => m_Complete += value;
        remove => m_Complete -= value;
    }

    public override event EventHandler<DownloadAgentHelperErrorEventArgs> DownloadAgentHelperError
    {
        add => m_Error += value;
        remove => m_Error -= value;
    }

    private bool HasAllHandlers => m_UpdateBytes is not null && m_UpdateLength is not null && m_Complete is not null && m_Error is not null;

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
        m_Request?.Dispose();
        m_Request = null;
        m_ReceivedChunks = new ConcurrentQueue<byte[]>();
        m_DeliveredLength = 0;
        Array.Clear(m_CachedBytes);
    }

    public override void Shutdown()
    {
        Dispose();
        SceneObject.Destroy(SceneObject);
    }

    public void Dispose()
    {
        if (m_Disposed)
        {
            return;
        }
        m_Disposed = true;
        m_Request?.Dispose();
        m_Request = null;
    }

    protected override void OnUpdate()
    {
        if (m_Request is not { } request)
        {
            return;
        }
        // Every chunk is queued before the request reads as done, so looking first and draining after misses none.
        var done = request.IsDone;
        DeliverReceivedChunks();
        if (!done || m_Request != request)
        {
            return;
        }
        if (request.IsNetworkError || request.IsHttpError)
        {
            var args = DownloadAgentHelperErrorEventArgs.Create(request.ResponseCode == RangeNotSatisfiableErrorCode, request.Error ?? "Unknown error.");
            Raise(m_Error, args);
        }
        else
        {
            Raise(m_Complete, DownloadAgentHelperCompleteEventArgs.Create(m_DeliveredLength));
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
        var chunks = m_ReceivedChunks;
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
        m_Request = request;
        request.Send();
    }

    private void DeliverReceivedChunks()
    {
        while (m_Request is not null && m_ReceivedChunks.TryDequeue(out var chunk))
        {
            for (var offset = 0; offset < chunk.Length && m_Request is not null; offset += ReceiveBufferSize)
            {
                var length = Math.Min(ReceiveBufferSize, chunk.Length - offset);
                Buffer.BlockCopy(chunk, offset, m_CachedBytes, 0, length);
                OnReceive(length);
            }
        }
    }

    private void OnReceive(int length)
    {
        if (length < 1 || m_Request is null)
        {
            return;
        }
        m_DeliveredLength += length;
        Raise(m_UpdateBytes, DownloadAgentHelperUpdateBytesEventArgs.Create(m_CachedBytes, 0, length));
        Raise(m_UpdateLength, DownloadAgentHelperUpdateLengthEventArgs.Create(length));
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
