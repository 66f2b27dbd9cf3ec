/*
 * Streams one HTTP transfer at a time and reports it through four events, all of which need a
 * handler before Download sends anything. Each Download overload chooses a byte range, and Send
 * replaces the current request. OnReceive then raises the bytes and length events per chunk, and
 * OnUpdate raises completion or error. A finished request stays in m_Request, and OnUpdate reports
 * its end on each frame that finds it there, so Reset or another Download must follow.
 */
using Platform.Net;
using Platform.Scene;

namespace GameFramework.Download;

/// <summary>Downloads over HTTP: a streaming GET whose chunks arrive on the main thread in one reused 4096-byte
/// buffer; the end or the error is reported at the first frame after it.</summary>
public sealed class HttpDownloadAgentHelper : DownloadAgentHelperBase, IDisposable
{
    public const int ReceiveBufferSize = 4096;

    /// <summary>
    /// Shared by successive requests and handed to the bytes event itself, so a handler must use or
    /// copy the data before it returns.
    /// </summary>
    private readonly byte[] m_CachedBytes = new byte[ReceiveBufferSize];
    private HttpStreamRequest? m_Request;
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
            // An open-ended range: fromPosition 4096 gives "bytes=4096-", which asks for
            // everything from that offset on.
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
        // HTTP ranges include both ends, so 0 and 99 give "bytes=0-99", which is 100 bytes.
        Send(downloadUri, string.Format(System.Globalization.CultureInfo.InvariantCulture, "bytes={0}-{1}", fromPosition, toPosition));
    }

    /// <summary>
    /// Handlers and the disposed flag stay as they are, so the helper can start another download
    /// afterwards.
    /// </summary>
    public override void Reset()
    {
        m_Request?.Dispose();
        m_Request = null;
        Array.Clear(m_CachedBytes);
    }

    public override void Shutdown()
    {
        Dispose();
        SceneObject.Destroy(SceneObject);
    }

    public void Dispose()
    {
        // Shutdown disposes and then destroys the object, whose OnDestroyed calls Dispose again;
        // the flag makes that second call do nothing.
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
        // Skips both no request and an unfinished one; the local keeps the request reachable if a
        // handler clears m_Request.
        if (m_Request is not { IsDone: true } request)
        {
            return;
        }
        if (request.IsNetworkError || request.IsHttpError)
        {
            // The first argument is true only when the response code says the requested range
            // cannot be satisfied.
            var args = DownloadAgentHelperErrorEventArgs.Create(request.ResponseCode == RangeNotSatisfiableErrorCode, request.Error ?? "Unknown error.");
            Raise(m_Error, args);
        }
        else
        {
            Raise(m_Complete, DownloadAgentHelperCompleteEventArgs.Create((int)request.DownloadedBytes));
        }
    }

    protected override void OnDestroyed() => Dispose();

    private void Send(string downloadUri, string? range)
    {
        // Ends the previous transfer first, so two requests never share the buffer.
        m_Request?.Dispose();
        m_Request = new HttpStreamRequest(downloadUri, m_CachedBytes, OnReceive);
        if (range is not null)
        {
            m_Request.SetRequestHeader("Range", range);
        }
        m_Request.Send();
    }

    private void OnReceive(byte[] buffer, int length)
    {
        // A null request means Reset or Dispose has run, so a late chunk is dropped, as is an
        // empty one.
        if (length < 1 || m_Request is null)
        {
            return;
        }
        Raise(m_UpdateBytes, DownloadAgentHelperUpdateBytesEventArgs.Create(buffer, 0, length));
        // Carries this chunk's size, not a running total: chunks of 4096 and 1000 bytes raise
        // 4096, then 1000.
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
            // Returns the arguments to the pool even when a handler throws; handlers must not keep
            // them after returning.
            ReferencePool.Release(args);
        }
    }
}
